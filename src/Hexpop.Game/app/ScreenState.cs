namespace Hexpop.Game.app;

/// <summary>Where a screen is in its life.</summary>
public enum ScreenState
{
    None = 0,
    Initial = 1,
    Loading = 2,
    Ready = 3,
    Disabled = 4,
    Closing = 5,
}
