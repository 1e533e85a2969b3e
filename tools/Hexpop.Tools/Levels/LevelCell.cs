namespace Hexpop.Tools.Levels;

/// <summary>One cell item of a level file; "x" is the row and "y" the column, i the part number of a covered cell.</summary>
public readonly record struct LevelCell(string Key, int Row, int Col, int I = 0);
