namespace Hexpop.Engine;

/// <summary>Runs every tween once a frame.</summary>
public sealed class TweenRunner
{
    internal void Step(float dt, float realDt)
    {
        _ = dt;
        _ = realDt;
    }
}
