using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.board;
using Hexpop.Game.platform;

namespace Hexpop.Game.shot;

/// <summary>
/// A bucket's tap area, which is also its catch box. A tap on a charged bucket puts its skill on the loaded bubble;
/// a tap on one still filling offers the skill for sale.
/// </summary>
public sealed class MuTong2 : Behaviour
{
    public int mutongindex;
    public MuTong mutong = null!;
    /// <summary>Shown while the bucket is charged.</summary>
    public Node? lizifly;

    PhysicsBody? area;

    protected override void OnAttached() => area = BucketRow.CatchBox(Node, mutongindex);

    protected override void OnDestroy() => area?.Remove();

    public void ShowCharged(bool charged)
    {
        lizifly ??= BucketEffects.RisingSparks(Node);
        lizifly.ActiveSelf = charged;
    }

    protected override void Update()
    {
        var loop = EngineLoop.Current;
        var input = loop.Input;
        // A press on an interface control over the bucket (a booster button) is that control's.
        if (!input.PointerUp || PointerHits.Topmost(loop) is not null || !CanTap())
        {
            return;
        }
        if (MapMoveSpawner.TouchChecker(input.PointerPosition)?.GetBehaviour<MuTong2>() is { } touched && touched.mutongindex == mutongindex)
        {
            Tap();
        }
    }

    static bool CanTap()
    {
        var spawner = BubbleSpawner.Instance;
        return spawner is not null && spawner.RemoveParent.Children.Count == 0 && !spawner.Queue.isReadyMove
            && MapMoveSpawner.Instance is { isMoveEnd: true } && spawner.Queue.ready_1 is { } loaded && Node.IsAlive(loaded.Node)
            && PassLevel.Instance.bGameStart;
    }

    /// <summary>What a tap on the bucket does, once the board lets it.</summary>
    public void Tap()
    {
        var spawner = BubbleSpawner.Instance;
        if (!mutong.isSkill || spawner is null)
        {
            return;
        }
        if (!mutong.IsCharged)
        {
            if (spawner.isCanUseSkill() && !GameUI.Instance.CheckOpenUI())
            {
                GameUI.Instance.iGangType = mutong.mtIndex;
                if (!LevelManager.bWin)
                {
                    UI.Instance.OpenPanel(UIPanelType.BuyGangUI);
                }
            }
            return;
        }
        if (!spawner.isCanUseGanSkill(mutong.mtIndex))
        {
            return;
        }
        mutong.UseSkill();
        var level = LevelManager.Instance.iNowSelectLevelIndex.ToString(CultureInfo.InvariantCulture);
        InitAndroid.action?.GAEvent("usegang:" + level + ":" + mutong.mtIndex.ToString(CultureInfo.InvariantCulture));
        ShotSounds.Play("skill_use");
        spawner.ChangeToSkill(mutong.mtIndex, mutong.juneng);
    }
}
