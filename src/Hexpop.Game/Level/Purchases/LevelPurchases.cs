using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.Level.Boosters;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Level.Purchases;

/// <summary>
/// The running level as the purchases made for it see it: where the sale windows hand their help over and where
/// store products for the level are granted. Registered as the running level's goods from its start until it is
/// won or over, or the scene goes.
/// </summary>
public sealed class LevelPurchases(Board board, BoosterBar bar) : Behaviour, ILevelGoods
{
    /// <summary>The level registered as running, when it is this kind.</summary>
    public static LevelPurchases? Running => LevelGoods.Running as LevelPurchases;

    public Board Board => board;

    public int ShotsLeft => board.Run.ShotsLeft;

    /// <summary>Continues bought for diamonds in this level.</summary>
    public int ContinuesBought { get; private set; }

    protected override void OnAttached()
    {
        foreach (var button in bar.Buttons)
        {
            button.BuyRequested += OpenBoosterSale;
        }
    }

    protected override void Start()
    {
        if (board.LoadError is null)
        {
            LevelGoods.Running = this;
        }
    }

    protected override void Update()
    {
        if (Running == this && (board.Run.Won || board.Goal.Result != LevelResult.Playing))
        {
            LevelGoods.Running = null;
        }
    }

    protected override void OnDestroy()
    {
        if (Running == this)
        {
            LevelGoods.Running = null;
        }
        foreach (var button in bar.Buttons)
        {
            button.BuyRequested -= OpenBoosterSale;
        }
    }

    /// <summary>The level's one continue for a watched video has been used.</summary>
    public bool VideoContinueUsed { get; private set; }

    /// <summary>A continue paid by a watched video: the shots only, not a bought continue.</summary>
    public void AddVideoContinue()
    {
        ShotRefill.Add(board, LevelPrices.ContinueShots);
        VideoContinueUsed = true;
    }

    /// <summary>A continue paid with diamonds.</summary>
    public void AddContinue()
    {
        ShotRefill.Add(board, LevelPrices.ContinueShots);
        ContinuesBought++;
    }

    /// <summary>Shots from the store; an open continue offer has done its job and closes without ending the level.</summary>
    public void AddShots(int count)
    {
        ShotRefill.Add(board, count);
        OpenPanel<ContinueOfferPanel>()?.StoreDelivered();
    }

    /// <summary>One charge for the bucket the player last tapped to charge; with none tapped, the first that takes one.</summary>
    public void AddBucketCharge()
    {
        var chosen = board.LevelScore.OfferedBucket;
        var bucket = chosen is >= 1 and <= 5 ? board.Buckets[chosen] : null;
        bucket ??= board.Buckets.OfType<Bucket>().FirstOrDefault(b => b.OffersSkill && !b.IsCharged);
        if (bucket is null)
        {
            Log.Warning("A bucket charge was granted in a level with no bucket to take it.");
            return;
        }
        bucket.AddSkill();
    }

    /// <summary>Redraws the in-level booster button of a stock type (4 to 6).</summary>
    public void RedrawBooster(int type) => bar.RedrawCount(type);

    void OpenBoosterSale(int button)
    {
        var stack = WindowLayers.Instance.Stack;
        if (stack.PanelFor(WindowKind.BuyLevelBooster) is LevelBoosterPanel panel)
        {
            panel.BoosterType = LevelPrices.BoosterType(button);
            stack.Open(WindowKind.BuyLevelBooster);
        }
    }

    static T? OpenPanel<T>() where T : Window =>
        WindowLayers.Instance.Stack.OpenPanels.OfType<T>().FirstOrDefault();
}
