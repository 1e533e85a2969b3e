namespace Hexpop.Game.board;

/// <summary>One occupied board cell and the key it shows, as the state dump lists it.</summary>
public readonly record struct BoardCell(int row, int col, string key);
