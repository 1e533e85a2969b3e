namespace Hexpop.Game.Data;

/// <summary>The bubble table's "type" numbers the rules know by number: 1 to 5 are the colours, the rest kinds of their own.</summary>
public static class KindNumber
{
    /// <summary>The first number that is not a colour.</summary>
    public const int FirstNonColour = 6;

    public const int Air = 7;
    public const int Stone = 8;
    public const int Spikes = 9;
    public const int Hook = 10;
    public const int IceBlock = 11;
    public const int FlowerPiece = 17;
    public const int CrystalPiece = 19;

    public static bool IsColour(int type) => type < FirstNonColour;
}
