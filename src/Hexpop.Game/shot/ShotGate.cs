using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>When touches count for aiming and for firing.</summary>
public static class ShotGate
{
    public static bool AimOpen() => !GameUI.Instance.CheckOpenUI() && LevelManager.Instance.CheckBubble();

    /// <summary>Firing also waits for the level to start, a booster being played and the shooter stand.</summary>
    public static bool ShotOpen(BubbleSpawner spawner) =>
        !GameUI.Instance.CheckOpenUI() && PassLevel.Instance.bGameStart && !GameUI.Instance.bUseSkill && !spawner.gameMove;
}
