namespace Hexpop.Game.Level.Rules;

/// <summary>A colour still on the board that the shooter may deal, with its weight.</summary>
public record struct ColourCandidate(string Colour, bool Shown, int Weight);
