using Hexpop.Engine;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>Hands out the draws a test queues, in order; once they run out every draw is the lowest allowed value.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<int> draws = new();

    /// <summary>Every range asked for, in order, so a test can see which draws were made.</summary>
    public List<(int A, int B)> Asked { get; } = [];

    public ScriptedRandom Then(params int[] values)
    {
        foreach (var v in values)
        {
            draws.Enqueue(v);
        }
        return this;
    }

    public int Between(int a, int b)
    {
        Asked.Add((a, b));
        if (draws.Count == 0)
        {
            return Math.Min(a, b);
        }
        var v = draws.Dequeue();
        Assert.InRange(v, Math.Min(a, b), Math.Max(a, b));
        return v;
    }

    public float Value() => 0f;

    public float Range(float a, float b) => a;
}
