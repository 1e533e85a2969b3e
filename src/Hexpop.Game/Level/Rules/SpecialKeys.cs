namespace Hexpop.Game.Level.Rules;

/// <summary>The bubble table's keys the rules recognise by name.</summary>
public static class SpecialKeys
{
    /// <summary>The in-level booster buttons' bubbles.</summary>
    public const string Bomb = "BB";
    public const string Arrow = "JZ";
    public const string MagicElf = "JL";

    /// <summary>The bucket boosters' bubbles.</summary>
    public const string Lightning = "M";
    public const string Fire = "L";
    public const string Wood = "O";
    public const string Ice = "N";

    /// <summary>The laser bubble, drawn by its effect alone.</summary>
    public const string Laser = "BBB";

    /// <summary>The dye bubble: its pop dyes the bubbles around it.</summary>
    public const string Dye = "RS";

    /// <summary>A soft bubble: free for a snapping shot, popped by spikes, and it leaves clouds and infection alone.</summary>
    public const string Soft = "G";

    /// <summary>Never a target of the dots or of a spider.</summary>
    public const string Mossy = "H";

    public const string Spider = "GR";
    public const string FlyingPiece = "KV";

    /// <summary>A boss, never popped before the level is won.</summary>
    public const string Boss = "HBoss";

    /// <summary>In a level file: one of the level's colours, drawn at random.</summary>
    public const string RandomColour = "@";
}
