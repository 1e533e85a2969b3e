namespace Hexpop.Game.Screens;

/// <summary>How a stacked panel comes on screen.</summary>
public enum WindowEntrance
{
    /// <summary>Slides in from above.</summary>
    SlideIn = 0,
    /// <summary>Placed at the centre.</summary>
    Centred = 1,
    /// <summary>Keeps the position it was built with.</summary>
    AsBuilt = 2,
}
