using Hexpop.Engine;
using Hexpop.Game.Animation;

namespace Hexpop.Game.Level.Characters;

/// <summary>The companion figure beside the launcher: idles, gives a thumbs-up, and flies off on its jetpack when the goal is met.</summary>
public sealed class Companion(FigureRig rig)
{
    public const float ThumbsUpSeconds = 2.5f;
    public const float FlightDelay = 2.8f;

    Sequence? backToIdle;
    bool goalReached;

    public FigureRig Rig { get; } = rig;

    public void Idle() => Rig.Play("idle", true);

    /// <summary>"thumbs_up" from its beginning, then "idle" again; none once the goal is met, the flight comes instead.</summary>
    public void ThumbsUp()
    {
        if (goalReached)
        {
            return;
        }
        backToIdle?.Kill();
        Rig.Play("thumbs_up", false);
        backToIdle = Tweens.DelayedCall(ThumbsUpSeconds, Idle).SetTarget(Rig.Node);
    }

    public void GoalReached()
    {
        goalReached = true;
        backToIdle?.Kill();
        Tweens.DelayedCall(FlightDelay, () => Rig.Play("jetpack_fly", true)).SetTarget(Rig.Node);
    }
}
