using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// Ten shots left: the tip slides in with the shots left, and the in-level buy button appears until it is used or
/// the shots rise above ten again.
/// </summary>
public sealed class LowShotsTip(LevelGoal goal, LevelScore levelScore, Node tip, Label number, Node buyButton) : SessionView(goal, levelScore)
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

    protected override void Bind(LevelScore score, LevelGoal goal, LevelRun run) => run.TenShotsLeft += ShowTip;

    protected override void Unbind(LevelScore score, LevelGoal goal, LevelRun run) => run.TenShotsLeft -= ShowTip;

    protected override void Refresh() => buyButton.ActiveSelf = Screen.BuyButtonShown && !Run.Won;

    void ShowTip()
    {
        number.Text = Run.ShotsLeft.ToString(CultureInfo.InvariantCulture);
        TipBubbleAnimation.SlideIn(tip, number.Node, restX);
        Screen.CreateNowBuyBubble();
    }

    void OpenBuyWindow()
    {
        WindowLayers.Instance.Open(WindowKind.ExtraShots);
        if (WindowLayers.Instance.Stack.TopKind == WindowKind.ExtraShots)
        {
            Screen.KillNowBuyBubble();
        }
    }
}
