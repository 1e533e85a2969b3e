namespace Hexpop.Game.board;

/// <summary>One row of the bubble table, parsed: what a bubble key is.</summary>
public readonly record struct BubbleKind(int Type, BubbleBehaviour Behaviour, int Picture, int Shape, int IsElf, int Down)
{
    /// <summary>Colour numbers are 1 to 5; larger types are kinds without a colour.</summary>
    public bool IsColour => KindNumber.IsColour(Type);
}
