namespace Hexpop.Game.board;

/// <summary>
/// The cell record carried by level data and every bubble. A bubble off the board (in the shooter) has row and col -1;
/// <see cref="i"/> is 0 for the main cell of a multi-cell piece and its part number for a covered cell.
/// </summary>
public record struct BUBBLEDATA(string key, int row, int col, int s, int i);
