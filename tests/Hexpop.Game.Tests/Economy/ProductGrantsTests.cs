using Hexpop.Game.Data;
using Hexpop.Game.Economy;

namespace Hexpop.Game.Tests.Economy;

/// <summary>What each kind of product grants and marks, bought through the store as a player buys it.</summary>
public class ProductGrantsTests
{
    const string Day = StoreFixture.Today;

    /// <summary>The save keys the cases look at besides the goods.</summary>
    static readonly string[] Marks =
    [
        "DB_CHONGZHI", "PayDay" + Day, "DB_DoublePay", "GooglePayfreeAD", "DB_Vip7", "DB_XINSHOULIBAO", "First_Pay",
        "FirstBuyBubble", "DB_iNowDaySaleAd3" + Day, "PAYBubble_LB3", "PAYBubble_LB5", "PAYBubble_LB6", "PAYBubble_LB7", "PAYBubble_LB8",
    ];

    /// <summary>The marks every ordinary product leaves: paid, today, this product, and adverts off.</summary>
    static string Paid(string key, string money) =>
        $"DB_CHONGZHI=1;PayDay{Day}=1;PAY{key}=1;PAY{key}{Day}=1;GooglePayfreeAD=1;paid={money}";

    public static TheoryData<string, string, string> Products => new()
    {
        // The lives products and the advert removal grant alone and mark nothing else.
        { "fivelives", "", "lives=7" },
        { "twohourunlimitedlives", "", "unlimited=7200" },
        { "adsfree", "", "IsClearAd=1" },
        { "vipplayer", "", "DB_Vip7=20260507;unlimited=14400;diamonds=600;coins=3100" },
        // Diamond packs: the first sets the second-pack mark; it stays set after.
        { "bubble_gold1", "", Paid("Bubble_GOLD1", "6") + ";diamonds=160;DB_DoublePay=1" },
        { "bubble_gold5", "DB_DoublePay=1", Paid("Bubble_GOLD5", "328") + ";diamonds=4100" },
        // Booster bundles: skill4 is reward code 8, booster type 5; skill6 is code 7, type 4.
        { "gameskill4", "", Paid("GameSkill4", "12") + ";booster 4=3" },
        { "gameskill5", "", Paid("GameSkill5", "12") + ";booster 5=3" },
        { "bubble_lb2", "", Paid("Bubble_LB2", "12") + ";lives=7;diamonds=300;booster 1=1;booster 2=1;booster 3=1" },
        // A bundle's unlimited lives come once, with its other goods.
        { "live_pack", "", Paid("Live_Pack", "12") + ";lives=12;unlimited=3600" },
        { "first_pay", "", Paid("First_Pay", "6") + ";First_Pay=1;diamonds=200;booster 1=1;booster 2=1;booster 3=1" },
        { "yiyuantehuilibao", "", Paid("yiyuantehuilibao", "6") + ";DB_XINSHOULIBAO=1;coins=1100;booster 1=1;booster 2=1;booster 3=1" },
        // Offer flags some gift packs clear; buying gift pack 7 clears its own flag after marking it.
        { "bubble_lb8", "PAYBubble_LB3=1;PAYBubble_LB5=1", Paid("Bubble_LB8", "68") + ";PAYBubble_LB3=0;PAYBubble_LB5=0;PAYBubble_LB8=1;lives=17;diamonds=1400;booster 1=3;booster 2=3;booster 3=3;booster 5=3;booster 6=2;booster 4=2;booster 0=2" },
        { "bubble_lb7", "PAYBubble_LB8=1", Paid("Bubble_LB7", "30").Replace("PAYBubble_LB7=1", "PAYBubble_LB7=0", StringComparison.Ordinal) + ";PAYBubble_LB8=0;lives=12;diamonds=650;booster 1=2;booster 2=2;booster 3=2;booster 5=1;booster 6=1;booster 4=1;booster 0=1" },
        { "bubble_lb3", "PAYBubble_LB6=1", Paid("Bubble_LB3", "30") + ";PAYBubble_LB6=0;lives=7;diamonds=600;booster 1=2;booster 2=2;booster 3=2;booster 5=1;booster 6=1;booster 4=1" },
        // A bundle offer brings the offer's three stored items with its diamonds, with no map open.
        {
            "pack_pass_68", "DB_SaleAd3_ID1=2;DB_SaleAd3_Count1=1;DB_SaleAd3_ID2=5;DB_SaleAd3_Count2=2;DB_SaleAd3_ID3=9;DB_SaleAd3_Count3=3",
            Paid("Pack_Pass_68", "68") + $";DB_iNowDaySaleAd3{Day}=101;DB_DoublePay=1;diamonds=1000;lives=17;booster 2=2;booster 0=3"
        },
        { "pack_pass_double_6", "DB_SaleAd3_ID1=0;DB_SaleAd3_ID2=12;DB_SaleAd3_ID3=4;DB_SaleAd3_Count3=1", Paid("Pack_Pass_Double_6", "6") + $";DB_iNowDaySaleAd3{Day}=101;DB_DoublePay=1;diamonds=220;booster 3=1" },
    };

    [Theory]
    [MemberData(nameof(Products))]
    public void Each_product_grants_its_goods_and_leaves_its_marks(string storeName, string before, string changes)
    {
        var store = new StoreFixture();
        var data = GameData.Instance;
        var keys = Marks.Concat(Pairs(changes).Select(p => p.Key)).Distinct().ToList();
        foreach (var (key, value) in Pairs(before))
        {
            data.Save(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        }
        var expected = StoreFixture.Record(keys);
        foreach (var (key, value) in Pairs(changes))
        {
            expected[key] = value;
        }

        store.Buy(storeName);

        Assert.Equal(expected, StoreFixture.Record(keys));
        Assert.Single(store.GrantedIds());
    }

    static IEnumerable<(string Key, string Value)> Pairs(string list) =>
        list.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).Select(p => (p[0], p[1]));
}
