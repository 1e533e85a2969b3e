using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// Ten shots left: the tip slides in with the shots left, and the in-level buy button appears until it is used or
/// the shots rise above ten again.
/// </summary>
public sealed class LowShotsTip(Node tip, Label number, Node buyButton) : SessionView
{
    readonly float restX = tip.LocalPosition.X;

    protected override void Start()
    {
        tip.ActiveSelf = false;
        buyButton.ActiveSelf = false;
        if (buyButton.GetBehaviour<EventTrigger>() is { } trigger)
        {
            trigger.Click += OpenBuyWindow;
        }
    }

    protected override void Bind(GameUI ui, PassLevel pass, LevelManager level) => level.TenShotsLeft += ShowTip;

    protected override void Unbind(GameUI ui, PassLevel pass, LevelManager level) => level.TenShotsLeft -= ShowTip;

    protected override void Refresh() => buyButton.ActiveSelf = GameUI.Instance.bNowBuyBubble && !LevelManager.bWin;

    void ShowTip()
    {
        number.Text = LevelManager.Instance.iBubbleCount.ToString(CultureInfo.InvariantCulture);
        TipBubbleAnimation.ShowTipBubbleObj(tip, number.Node, restX);
        GameUI.Instance.CreateNowBuyBubble();
    }

    static void OpenBuyWindow()
    {
        UI.Instance.OpenPanel(UIPanelType.NowBuyBubbleUI);
        if (UI.Instance.GetTopPanelType() == UIPanelType.NowBuyBubbleUI)
        {
            GameUI.Instance.KillNowBuyBubble();
        }
    }
}
