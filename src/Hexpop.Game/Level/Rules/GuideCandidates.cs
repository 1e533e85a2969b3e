namespace Hexpop.Game.Level.Rules;

/// <summary>The bubbles the aiming guide tests: the lowest rows of the board, where a shot can arrive.</summary>
public static class GuideCandidates
{
    const int RowsAboveLowest = 13;

    public static void Rebuild(IShotBoard board, int lowrow, List<ShotCandidate> into)
    {
        into.Clear();
        for (var row = board.Rows - 1; row >= 0 && row >= lowrow - RowsAboveLowest; row--)
        {
            var last = board.Cols - (row & 1);
            for (var col = 0; col < last; col++)
            {
                var b = board.At(row, col);
                if (b.Exists && !b.Falling)
                {
                    into.Add(new ShotCandidate(b.Position, new Cell(row, col), b.PassThrough));
                }
            }
        }
    }
}
