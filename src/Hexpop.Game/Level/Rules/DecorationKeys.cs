namespace Hexpop.Game.Level.Rules;

/// <summary>The keys of a level file's decorations: "sub" items on top of a bubble, "down" magic balls under it.</summary>
public static class DecorationKeys
{
    public const string Cloud = "S";
    public const string Chain = "L";
    public const string Lock = "Suo";
    public const string Dots = "YunDian";

    /// <summary>A door that starts open-looking.</summary>
    public const string Door = "Men";

    /// <summary>A door that starts closed-looking.</summary>
    public const string ClosedDoor = "Men1";

    /// <summary>The magic balls of buckets 1, 2, 4 and 5, in that order.</summary>
    public static readonly string[] MagicBalls = ["MF1", "MF2", "MF3", "MF4"];
}
