using Hexpop.Engine;

namespace Hexpop.Game.shot;

/// <summary>
/// The match, removal and drop logic of a turn. The camera follow hands control back here when it arrives;
/// what the turn does then comes with the match rules.
/// </summary>
public sealed class RemoveController : Behaviour
{
    public static RemoveController? Instance;

    /// <summary>Flying-object levels: the piece's flight has started, so the camera keeps near it.</summary>
    public static bool bwhileturestart;

    /// <summary>The drop check also lets anchored clusters fall; set when the follow-up scroll after a fall ends.</summary>
    public bool isFallBubbleCheck;

    /// <summary>How often the camera has handed the turn back since the level started.</summary>
    public int TurnsResumed { get; private set; }

    protected override void OnAttached() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The camera has arrived: the turn goes on.</summary>
    public void Playzhizhu() => TurnsResumed++;
}
