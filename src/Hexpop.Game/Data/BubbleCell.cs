namespace Hexpop.Game.Data;

/// <summary>
/// The cell record carried by level data and every bubble. A bubble off the board (in the shooter) has row and col -1;
/// <see cref="Part"/> is 0 for the main cell of a multi-cell piece and its part number for a covered cell;
/// <see cref="Unread"/> is the level file's "s", carried with the cell and read by no rule.
/// </summary>
public record struct BubbleCell(string Key, int Row, int Col, int Unread, int Part);
