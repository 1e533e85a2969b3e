using Hexpop.Game.Screens;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// When touches count for aiming and for firing: both wait while a panel or a pop-up window is open over the level
/// and while the flying piece's flight is planned or running.
/// </summary>
public static class ShotGate
{
    public static bool AimOpen(Board spawner) => !Covered(spawner) && spawner.Run.CanFire();

    /// <summary>Firing also waits for the level to start, a booster being played and the shooter stand.</summary>
    public static bool ShotOpen(Board spawner) =>
        !Covered(spawner) && spawner.Goal.ShotsOpen && !spawner.LevelScore.PlayingPreLevelBooster && !spawner.CanScroll;

    static bool Covered(Board spawner) => WindowLayers.CoversLevel || WindowLayers.PopUpOpen || spawner.Run.Flight.PlannedOrRunning || spawner.Run.Flight.Running;
}
