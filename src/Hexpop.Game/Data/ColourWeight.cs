namespace Hexpop.Game.Data;

/// <summary>A colour the level uses, with its weight.</summary>
public record struct ColourWeight(string Colour, int Weight);
