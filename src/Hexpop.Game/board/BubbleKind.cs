namespace Hexpop.Game.board;

/// <summary>One row of the bubble table, parsed: what a bubble key is.</summary>
public readonly record struct BubbleKind(int type, int attributes, int img, int shape, int belf, int down)
{
    /// <summary>Colour numbers are 1 to 5; larger types are kinds without a colour.</summary>
    public bool IsColour => type < 6;
}
