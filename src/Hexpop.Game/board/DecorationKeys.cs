namespace Hexpop.Game.board;

/// <summary>The keys of a level file's "sub" items: decorations laid on top of a bubble.</summary>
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
}
