using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The flying piece's flight in a flying-object level: planned by the path search, flown by the level. While one is
/// planned or running no shot may be aimed or fired.
/// </summary>
public sealed class FlightPlan
{
    /// <summary>A flight is planned or running.</summary>
    public bool PlannedOrRunning;
    /// <summary>A flight is running.</summary>
    public bool Running;

    /// <summary>Target cell of the planned flight, (-1, -1) before the first.</summary>
    public int TargetRow = -1, TargetCol = -1;
    /// <summary>Cells the flight passes, the target included.</summary>
    public int CellCount;
    public Vector3[] Waypoints = [];
}
