namespace Hexpop.Game.board;

/// <summary>A colour still on the board that the shooter may deal, with its weight.</summary>
public record struct BubbleShow(string key, bool show, int P);
