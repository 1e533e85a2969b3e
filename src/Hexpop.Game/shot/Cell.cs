namespace Hexpop.Game.shot;

/// <summary>A board position: row 0 is the top row.</summary>
public readonly record struct Cell(int Row, int Col);
