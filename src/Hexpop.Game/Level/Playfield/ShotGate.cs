using Hexpop.Game.Screens;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// When touches count for aiming and for firing: both wait while a panel or a pop-up window is open over the level
/// and while the flying piece's flight is planned or running.
/// </summary>
public static class ShotGate
{
    public static bool AimOpen(Board board) => !Covered(board) && board.Run.CanFire();

    /// <summary>Firing also waits for the level to start, a booster being played and the shooter stand.</summary>
    public static bool ShotOpen(Board board) =>
        !Covered(board) && board.Goal.ShotsOpen && !board.LevelScore.PlayingPreLevelBooster && !board.CanScroll;

    static bool Covered(Board board) => WindowLayers.CoversLevel || WindowLayers.PopUpOpen || board.Run.Flight.PlannedOrRunning || board.Run.Flight.Running;
}
