namespace Hexpop.Engine;

/// <summary>How a sprite's fill amount cuts it: from left, from bottom, or clockwise from the top.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}
