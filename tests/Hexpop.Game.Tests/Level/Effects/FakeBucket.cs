using Hexpop.Engine;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Effects;

/// <summary>A bucket that only remembers when it scored and how often it was charged.</summary>
public sealed class FakeBucket(Node node) : IBucket
{
    public Node Node { get; } = node;
    public List<double> ScoredAt { get; } = [];
    public int Charges { get; private set; }

    public void AddScore() => ScoredAt.Add(EngineLoop.Current.Clock.Time);

    public void AddSkill() => Charges++;

    /// <summary>Puts fake buckets 1, 2, 4 and 5 in a row below the field.</summary>
    public static Dictionary<int, FakeBucket> Row(Board board)
    {
        var buckets = new Dictionary<int, FakeBucket>();
        foreach (var n in new[] { 1, 2, 4, 5 })
        {
            var node = board.Node.AddChild("bucket" + n);
            node.Position = new System.Numerics.Vector3((n - 3) * 1.4f, -5f, 0f);
            buckets[n] = new FakeBucket(node);
            board.Buckets[n] = buckets[n];
        }
        return buckets;
    }
}
