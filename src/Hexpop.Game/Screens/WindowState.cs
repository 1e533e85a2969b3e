namespace Hexpop.Game.Screens;

/// <summary>Where a window is in its life.</summary>
public enum WindowState
{
    /// <summary>Built from its template, not opened yet.</summary>
    Built,
    /// <summary>Taking its opening parameters.</summary>
    Opening,
    Open,
    /// <summary>Its last step before its node goes.</summary>
    Closing,
}
