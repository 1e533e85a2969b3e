namespace Hexpop.Engine;

/// <summary>How a looping tween begins its next round.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart,
    /// <summary>Play backward, then forward, and so on.</summary>
    Yoyo,
}
