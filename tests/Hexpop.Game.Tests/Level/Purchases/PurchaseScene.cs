using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Level.Purchases;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Level.Playfield;
using Hexpop.Game.Tests.Level.Session;

namespace Hexpop.Game.Tests.Level.Purchases;

/// <summary>A level scene with a shop that only records its page, and ways to hold diamonds and empty the shots.</summary>
public sealed class PurchaseScene : IDisposable
{
    public PurchaseScene(int shots = 3, LevelJson? level = null)
    {
        Scene = new SessionScene(level ?? WallLevel(shots));
        ShopStub.Register(Scene.Loop.Templates);
    }

    // A row of B hangs from the top; shots up the left wall stick to it and burst nothing.
    public static LevelJson WallLevel(int shots) =>
        new LevelJson { BallNumber = shots, Ready = (1, 1, 1, 1), Chances = ["A"] }
            .Row("B", 0).Bubble("AJ", 1, 4).Bubble("A", 1, 5);

    public SessionScene Scene { get; }

    public LevelPurchases Level => LevelPurchases.Running!;

    public static int ContinuePrice => LevelPrices.Diamonds(LevelPrices.ContinueRow)!.Value;

    public static void HoldDiamonds(int diamonds) => GameData.Instance.Save("DB_GOLD", diamonds);

    public static int Diamonds => Wallet.Diamonds;

    public T Top<T>() where T : Window => (T)WindowLayers.Instance.Stack.OpenPanels.Peek();

    /// <summary>Fires every shot up the left wall and runs until the offer of more has come up.</summary>
    public void RunOutOfShots()
    {
        while (Scene.Run.ShotsLeft > 0)
        {
            Scene.UntilReady();
            Scene.Fire(new System.Numerics.Vector2(-0.35f, 1f));
        }
        Scene.Until(() => Scene.TopPanel == WindowKind.ExtraShots, 5f, "the offer of more shots");
        Scene.Seconds(0.5f);
    }

    public void Dispose() => Scene.Dispose();
}
