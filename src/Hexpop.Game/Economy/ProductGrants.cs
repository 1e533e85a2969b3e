using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Economy;

/// <summary>
/// What each store product gives, by its row in the store-product table, in the order the grant is made: the
/// lives products, the advert removal and the membership first and alone; then the day's and the product's marks,
/// the money paid, and the goods by kind, each list of goods granted through the reward dispatcher in one pop-up.
/// </summary>
public sealed class ProductGrants : IProductGrants
{
    /// <summary>Shots a bought extra-shots item adds.</summary>
    public const int ExtraShots = 10;

    static readonly (int Code, int Count)[] VipGift = [(10, 4), (3, 500), (2, 3000)];
    static readonly (int Code, int Count)[] NovicePack = [(2, 1000), (4, 1), (6, 1), (5, 1)];

    /// <summary>The store product names the table has no row for; logged as an error when there are any.</summary>
    public static IReadOnlyList<string> CheckCatalogue()
    {
        var products = GameData.Instance.StoreProducts;
        var missing = ProductCatalogue.Names.Where(name => !products.ContainsKey(ProductCatalogue.KeyOf(name)!)).ToList();
        if (missing.Count > 0)
        {
            Log.Error($"The store-product table has no row for {string.Join(", ", missing)}: their purchases fail and stay unfinished.");
        }
        return missing;
    }

    public bool Knows(string productId) => RowOf(productId) is not null;

    public bool CanGrantNow(string productId) => RowOf(productId) is not { Kind: StoreProductRow.LevelItem } || LevelGoods.Running is not null;

    public void Grant(string productId)
    {
        var row = RowOf(productId) ?? throw new InvalidOperationException($"No product '{productId}' to grant.");
        var key = row.Key;
        switch (key)
        {
            case StorePrice.FiveLives:
                RewardDispatcher.GrantAndShow([(1, 5)]);
                Analytics("Buy:99");
                return;
            case StorePrice.TwoHoursUnlimited:
                RewardDispatcher.GrantAndShow([(10, 2)]);
                Analytics("Buy:199");
                return;
            case "Adsfree":
                SaveStore.Instance.SetInt(PurchaseMarks.AdvertsRemovedKey, 1);
                return;
            case "VipPlayer":
                RewardDispatcher.GrantAndShow(VipGift);
                PurchaseMarks.StartMembership();
                Log.Info("The membership is not uploaded: there is no cloud save yet.");
                return;
        }
        Analytics($"Purchase:{key}:{row.DollarPrice}:USD");
        var bundleOffer = PurchaseMarks.IsBundleOffer(row);
        PurchaseMarks.MarkPaid(row);
        if (key == "yiyuantehuilibao")
        {
            GameData.Instance.Save(PurchaseMarks.NovicePackKey, 1);
            RewardDispatcher.GrantAndShow(NovicePack);
        }
        Analytics("Pay:" + key + ":" + Number(row.Money));
        // A bundle grants its unlimited lives with its other goods, so they are not granted twice.
        if (key != "First_Pay" && !bundleOffer && row.Kind is not (StoreProductRow.Bundle or StoreProductRow.BoosterBundle))
        {
            PlayerProgress.Instance.AddUnlimitedLives(row.UnlimitedLivesHours);
        }
        Log.Info($"No pay log is sent for {key}: there is no pay log server.");
        PurchaseMarks.AddMoneyPaid(row.Money);
        GameData.Instance.Save(PurchaseMarks.PaidKey, 1);
        switch (row.Kind)
        {
            case StoreProductRow.Bundle or StoreProductRow.BoosterBundle:
                RewardDispatcher.GrantAndShow(ProductContents.Of(row));
                break;
            case StoreProductRow.LevelItem:
                GrantLevelItem(key);
                break;
            case StoreProductRow.DiamondPack:
                GrantDiamonds(row, bundleOffer);
                break;
        }
        // Every product sold turns the adverts off.
        GameData.Instance.Save(PurchaseMarks.AdvertsOffAfterPurchaseKey, 1);
    }

    /// <summary>
    /// After the goods are in: the window on top closes (not the shop), and in a level the offer and shop dialogs
    /// too (not after the membership). The lives products and the advert removal leave every window as it is.
    /// </summary>
    public static void CloseWindowsAfter(string productId)
    {
        if (ProductCatalogue.KeyOf(productId) is null or StorePrice.FiveLives or StorePrice.TwoHoursUnlimited or "Adsfree")
        {
            return;
        }
        var layers = WindowLayers.Instance;
        if (layers.Stack.TopKind is not (WindowKind.None or WindowKind.Shop))
        {
            layers.Stack.CloseTop();
        }
        if (productId != "vipplayer" && ScreenFlowFlags.Instance.NextScene == SceneKind.GameScene)
        {
            layers.Free.Close(WindowKind.GiftOfferDialog);
            layers.Free.Close(WindowKind.ShopDialog);
        }
    }

    static StoreProductRow? RowOf(string productId) =>
        ProductCatalogue.KeyOf(productId) is { } key ? GameData.Instance.StoreProducts.GetValueOrDefault(key) : null;

    static void GrantLevelItem(string key)
    {
        var level = LevelGoods.Running ?? throw new InvalidOperationException($"'{key}' is for a level, and none is running.");
        if (key.Contains("BuyGang", StringComparison.Ordinal))
        {
            level.AddBucketCharge();
        }
        if (key.Contains("BuyBubble", StringComparison.Ordinal))
        {
            GameData.Instance.Save(PurchaseMarks.FirstExtraShotsKey, 1);
            level.AddShots(ExtraShots);
        }
    }

    static void GrantDiamonds(StoreProductRow row, bool bundleOffer)
    {
        GameData.Instance.Save(PurchaseMarks.FirstDiamondPackKey, 1);
        Analytics("AddGold:" + Number(row.Diamonds));
        RewardDispatcher.GrantAndShow(bundleOffer ? ProductContents.OfBundleOffer(row) : [(3, row.Diamonds)]);
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    static void Analytics(string name) => NativeBridge.Current?.LogEvent(name);
}
