namespace Hexpop.Game.Data;

/// <summary>One row of the bubble table, parsed: what a bubble key is.</summary>
public readonly record struct BubbleKind(int Type, BubbleBehaviour Behaviour, int Picture, int Shape, int IsElf, int Down)
{
    /// <summary>Colour numbers are 1 to 5; larger types are kinds without a colour.</summary>
    public bool IsColour => KindNumber.IsColour(Type);

    /// <summary>A colour of the basic family (pictures 1 to 5).</summary>
    public bool IsBasicColour => IsColour && Picture < 6;

    /// <summary>A piece that covers several cells.</summary>
    public bool IsPiece => Shape == 2;

    /// <summary>Shows a figure inside: a small elf, a big elf or a boss.</summary>
    public bool ShowsFigure => IsElf is 1 or 2 or 3;

    /// <summary>Bursts instead of falling when it no longer hangs from the top row.</summary>
    public bool BurstsWhenDetached => Down == 1;
}
