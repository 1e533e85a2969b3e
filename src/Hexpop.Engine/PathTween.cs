/*
 * Begin turns the curve into a table of sample points and the distance travelled up to each; Apply
 * finds the wanted distance in that table and places the node between two neighbouring samples.
 * Begin has to run before Apply, which reads the table's last entry.
 */
using System.Numerics;

namespace Hexpop.Engine;

/// <summary>
/// Moves a node along a smooth curve (Catmull-Rom) from where it stands through the waypoints, at constant speed:
/// the eased progress is a share of the curve's length.
/// </summary>
public sealed class PathTween : ValueTween
{
    readonly Node node;
    readonly Vector3[] waypoints;
    readonly bool local;
    readonly int resolution;
    Vector3[] samples = [];
    float[] distances = [];

    internal PathTween(Node node, Vector3[] waypoints, float duration, bool local, int resolution)
        : base(duration, node)
    {
        if (waypoints.Length == 0)
        {
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        }
        this.node = node;
        // Copied, so later changes to the caller's array do not bend the path.
        this.waypoints = [.. waypoints];
        this.local = local;
        this.resolution = Math.Max(1, resolution);
    }

    private protected override void Begin()
    {
        var points = new Vector3[waypoints.Length + 1];
        points[0] = local ? node.LocalPosition : node.Position;
        waypoints.CopyTo(points, 1);
        var segments = points.Length - 1;
        // The node's own position adds a point, so three waypoints make three segments; at
        // resolution 10 that is 31 samples.
        samples = new Vector3[(segments * resolution) + 1];
        distances = new float[samples.Length];
        for (var s = 0; s < segments; s++)
        {
            // The segment runs from p1 to p2, while p0 and p3 shape its tangents. At the path's
            // ends the missing neighbour is replaced by the end point itself.
            var p0 = points[Math.Max(s - 1, 0)];
            var p1 = points[s];
            var p2 = points[s + 1];
            var p3 = points[Math.Min(s + 2, points.Length - 1)];
            for (var i = 0; i < resolution; i++)
            {
                samples[(s * resolution) + i] = CatmullRom(p0, p1, p2, p3, (float)i / resolution);
            }
        }
        // The loops stop short of the last segment's end, so the final waypoint is stored here
        // exactly.
        samples[^1] = points[^1];
        for (var i = 1; i < samples.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }
    }

    private protected override void Apply(float t)
    {
        var total = distances[^1];
        // Clamping keeps an overshooting ease on the path.
        var wanted = Math.Clamp(t, 0f, 1f) * total;
        var i = Array.BinarySearch(distances, wanted);
        if (i < 0)
        {
            // On a miss the complement is the index of the first larger distance. With distances
            // 0, 2, 6 and wanted 3, i is 2 and f is (3 - 2) / 4 = 0.25.
            i = ~i;
        }
        Vector3 p;
        if (i <= 0)
        {
            p = samples[0];
        }
        else if (i >= samples.Length)
        {
            p = samples[^1];
        }
        else
        {
            var span = distances[i] - distances[i - 1];
            var f = span > 0f ? (wanted - distances[i - 1]) / span : 1f;
            p = Vector3.Lerp(samples[i - 1], samples[i], f);
        }
        if (local)
        {
            node.LocalPosition = p;
        }
        else
        {
            node.Position = p;
        }
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
