using Hexpop.Game.Map;
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The trail across one map page, in pixels of the page's 1024 x 1024 picture (origin top-left, y down): a
/// serpentine that enters at the bottom edge and leaves at the top, the page's level buttons at equal steps along
/// it, and three path markers on the way from each button to the next. Its turns are round and wide, so buttons
/// on either side of a turn stay apart.
/// </summary>
public sealed class MapTrail
{
    // Spacing of the trail's sample points, in picture pixels.
    const float Step = 2f;
    const int MarkersPerLevel = 3;

    readonly float[] lengths;

    MapTrail(IReadOnlyList<SKPoint> curve, float[] lengths, IReadOnlyList<SKPoint> buttons, IReadOnlyList<SKPoint[]> markers)
    {
        Curve = curve;
        this.lengths = lengths;
        Buttons = buttons;
        Markers = markers;
    }

    /// <summary>The trail's centre line, densely sampled from the bottom to the top.</summary>
    public IReadOnlyList<SKPoint> Curve { get; }

    /// <summary>The level buttons, first level first.</summary>
    public IReadOnlyList<SKPoint> Buttons { get; }

    /// <summary>For each button, the markers walked past on the way to the next level (none after the page's last).</summary>
    public IReadOnlyList<SKPoint[]> Markers { get; }

    public float Length => lengths[^1];

    /// <param name="shape">The page's rows, swing, centre, tilt and wave.</param>
    /// <param name="levels">Buttons on the page.</param>
    /// <param name="endsHere">The last page: the trail stops at its last button instead of leaving the picture.</param>
    public static MapTrail Build(MapTrailShape shape, int levels, bool endsHere)
    {
        var curve = Serpentine(shape, endsHere, out var firstButton, out var lastButton);
        var lengths = new float[curve.Count];
        for (var i = 1; i < curve.Count; i++)
        {
            lengths[i] = lengths[i - 1] + SKPoint.Distance(curve[i - 1], curve[i]);
        }
        var first = lengths[firstButton];
        var last = lengths[lastButton];
        var step = (last - first) / Math.Max(1, levels - 1);
        var trail = new MapTrail(curve, lengths, [], []);
        var buttons = new List<SKPoint>();
        var markers = new List<SKPoint[]>();
        for (var n = 0; n < levels; n++)
        {
            var at = first + (n * step);
            buttons.Add(trail.PointAt(at));
            // The last level of a page walks on to the next page, which the page change shows instead.
            var to = n < levels - 1 ? at + step : at;
            var points = new SKPoint[to > at ? MarkersPerLevel : 0];
            for (var k = 0; k < points.Length; k++)
            {
                points[k] = trail.PointAt(at + ((to - at) * (k + 1) / (MarkersPerLevel + 1)));
            }
            markers.Add(points);
        }
        return new MapTrail(curve, lengths, buttons, markers);
    }

    /// <summary>
    /// Up from below the bottom edge, then rows from side to side joined by round turns, each row a little wavy
    /// and all leaning alike, then up and out at the top (or up to its end on the last page). The indexes of the
    /// start of the first row and the end of the last, where the first and last buttons go, come back too.
    /// </summary>
    static List<SKPoint> Serpentine(MapTrailShape shape, bool endsHere, out int firstButton, out int lastButton)
    {
        var points = new List<SKPoint>();
        var bottom = MapPageGeometry.PictureSize - shape.Margin;
        var gap = (bottom - shape.TopRowY) / (shape.Rows - 1);
        var ry = gap / 2f;
        var rx = MathF.Min(ry, shape.Amplitude * 0.45f);
        var half = shape.Amplitude - rx;
        var side = shape.StartLeft ? -1f : 1f;
        float RowY(int row, float x) =>
            bottom - (row * gap) + (shape.Tilt * x / half) + (shape.Wave * MathF.Sin(MathF.PI * (x + half) / half));
        void Add(float x, float y) => points.Add(new SKPoint(shape.CentreX + x, y));

        var entryX = side * half;
        for (var y = MapPageGeometry.PictureSize + 40f; y > RowY(0, entryX); y -= Step)
        {
            Add(entryX, y);
        }
        firstButton = points.Count;
        for (var row = 0; row < shape.Rows; row++)
        {
            for (var x = side * half; side > 0 ? x >= -half : x <= half; x -= side * Step)
            {
                Add(x, RowY(row, x));
            }
            side = -side;
            if (row == shape.Rows - 1)
            {
                break;
            }
            // A round turn at this end, up to the next row.
            var endX = side * half;
            var from = RowY(row, endX);
            var to = RowY(row + 1, endX);
            for (var a = 0f; a <= MathF.PI; a += Step / ry)
            {
                Add(endX + (side * rx * MathF.Sin(a)), from + ((to - from) * (1f - MathF.Cos(a)) / 2f));
            }
        }
        lastButton = points.Count - 1;
        var exitX = side * half;
        var top = endsHere ? shape.EndY : -40f;
        for (var y = RowY(shape.Rows - 1, exitX) - Step; y > top; y -= Step)
        {
            Add(exitX, y);
        }
        if (endsHere)
        {
            lastButton = points.Count - 1;
        }
        return points;
    }

    /// <summary>The first sample at or above the height (the trail climbs steadily).</summary>
    static int FirstBelow(IReadOnlyList<SKPoint> curve, float y)
    {
        var i = 0;
        while (i < curve.Count - 1 && curve[i].Y > y)
        {
            i++;
        }
        return i;
    }

    /// <summary>How far along the trail it first reaches a height.</summary>
    public float DistanceAtHeight(float y) => lengths[FirstBelow(Curve, y)];

    /// <summary>The point at a distance along the trail from its start.</summary>
    public SKPoint PointAt(float distance)
    {
        var i = Array.BinarySearch(lengths, distance);
        if (i >= 0)
        {
            return Curve[i];
        }
        i = ~i;
        if (i <= 0)
        {
            return Curve[0];
        }
        if (i >= lengths.Length)
        {
            return Curve[^1];
        }
        var f = (distance - lengths[i - 1]) / (lengths[i] - lengths[i - 1]);
        var a = Curve[i - 1];
        var b = Curve[i];
        return new SKPoint(a.X + ((b.X - a.X) * f), a.Y + ((b.Y - a.Y) * f));
    }
}
