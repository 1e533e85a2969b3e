namespace Hexpop.Tools.Levels;

/// <summary>The outlines a board can take; every one of them hangs from a full row 0.</summary>
public enum BoardShape
{
    /// <summary>Every row full.</summary>
    Full,
    /// <summary>Full, the bottom row cut into pairs.</summary>
    Fringe,
    /// <summary>Full, the two lowest rows without their end cells.</summary>
    Rounded,
    /// <summary>A full band on top with columns hanging from it and gaps between them.</summary>
    Curtains,
    /// <summary>Rows narrowing towards the bottom.</summary>
    Funnel,
    /// <summary>A wide top and a wide bottom joined by a narrow neck.</summary>
    Hourglass,
}
