namespace Hexpop.Tools.Levels;

/// <summary>
/// One row of the curve's design table: the colours, board rows, elves and the share of the board's height they
/// may sit in (low to high across the page), the share of shots to spare, the largest colour cluster and the buckets on offer.
/// </summary>
public sealed record PageDesign(int Page, int Colours, int RowsLow, int RowsHigh, int ElvesLow, int ElvesHigh,
    double DepthLow, double DepthHigh, double Spare, int Cluster, int[] Buckets);
