using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Lottery;

/// <summary>The map's wheel button: it glows while free spins wait, and is not shown when the wheel's tables cannot make a wheel.</summary>
public sealed class LotteryMapButton : Behaviour
{
    const float GlowBeatSeconds = 0.7f;

    Node glow = null!;

    /// <summary>Builds the button at <paramref name="at"/>; <paramref name="act"/> runs its press the way the map's other buttons do.</summary>
    public static Node Build(Node parent, Vector2 at, Action<Action> act)
    {
        var glow = UIBuild.Picture(parent, "wheelglow", LotteryLook.MapGlow, new Vector2(150f, 150f), at);
        var button = UIBuild.Button(parent, "wheel", LotteryLook.MapButton, new Vector2(84f, 84f), at);
        button.Click += () => act(LotteryPanel.Open);
        button.Node.AddBehaviour(new LotteryMapButton { glow = glow });
        return button.Node;
    }

    protected override void Start()
    {
        var shown = WheelTables.Shipped() is not null;
        Node.ActiveSelf = shown;
        glow.ActiveSelf = false;
        if (shown)
        {
            glow.ScaleTo(1.15f, GlowBeatSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(glow);
            StartRoutine(FollowFreeSpins());
        }
    }

    protected override void OnDestroy() => Tweens.Kill(glow);

    IEnumerator FollowFreeSpins()
    {
        while (true)
        {
            glow.ActiveSelf = LotteryWheel.FreeSpins > 0;
            yield return new WaitSeconds(0.5f);
        }
    }
}
