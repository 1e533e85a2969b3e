namespace Hexpop.Game.app;

/// <summary>How a panel comes on screen.</summary>
public enum UIType
{
    /// <summary>Slides in from above.</summary>
    POP = 0,
    /// <summary>Placed at the centre.</summary>
    STATIC = 1,
    /// <summary>Keeps the position it was built with.</summary>
    DOWN = 2,
}
