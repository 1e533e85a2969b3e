/*
 * Drives purchases through StoreFront against a store that answers by itself, then checks the
 * save, the event lists, the windows and the note shown to the player. A test opens a
 * StoreFixture, whose player starts with 2 lives, 100 coins and 100 diamonds, buys, and runs
 * frames past the grant delay. StoreFixture.Record supplies the values to compare. Tests of
 * in-level goods put a LevelStandIn in the static LevelGoods.Running, which decides whether such
 * goods can be granted yet.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;
using Hexpop.Game.Tests.Data;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Economy;

/// <summary>
/// The way from the store's answer to the goods: each purchase granted once and before the window that sold it
/// closes; failures said to the player with nothing changed; in-level goods kept until a level runs.
/// </summary>
public sealed class StoreCheckoutTests : IDisposable
{
    readonly LogCapture log = new();
    readonly List<string> granted = [];
    readonly List<string> failed = [];

    public void Dispose() => log.Dispose();

    /// <summary>
    /// The listeners are added once the fixture is built, so the lists hold what is announced from
    /// the test's own purchases on.
    /// </summary>
    StoreFixture Open(string answer = "approve")
    {
        var store = new StoreFixture(answer);
        StoreFront.Granted += granted.Add;
        StoreFront.Failed += failed.Add;
        return store;
    }

    /// <summary>
    /// Gives null when the note, its text node or its label is absent, so a missing note fails a
    /// comparison instead of throwing.
    /// </summary>
    static string? NoteText(StoreFixture store) =>
        store.Checkout.Node.Find("note")?.Find("text")?.GetBehaviour<Label>()?.Text;

    [Theory]
    [InlineData("fivelives", false)]
    [InlineData("fivelives", true)]
    [InlineData("twohourunlimitedlives", false)]
    [InlineData("twohourunlimitedlives", true)]
    public void The_lives_products_are_granted_whether_or_not_the_lives_panel_is_open(string storeName, bool panelOpen)
    {
        var store = Open();
        var f = store.Framework;
        f.Loop.Templates.Register(LivesPanel.TemplatePath, LivesPanel.Build);
        if (panelOpen)
        {
            f.Windows.Open(WindowKind.Lives);
            f.Run(0.5f);
        }

        store.Buy(storeName);

        var record = StoreFixture.Record([]);
        // Five lives on top of the starting 2 make 7 with no unlimited time; the two-hour product
        // leaves the 2 lives alone and gives 2 × 3600 = 7200 seconds.
        Assert.Equal(storeName == "fivelives" ? ("7", "0") : ("2", "7200"), (record["lives"], record["unlimited"]));
        // An open lives panel has to stay open after the grant, as the shop does.
        Assert.Equal(panelOpen ? WindowKind.Lives : WindowKind.None, f.Panels.TopKind);
        Assert.Single(f.Loop.Scenes.ActiveRoot!.Children, c => c.Name == "RewardPopUp");
        Assert.Equal([storeName], granted);
    }

    [Theory]
    [InlineData(SandboxOutcome.Cancel, "Purchase cancelled: nothing was charged.")]
    [InlineData(SandboxOutcome.Fail, "The purchase did not go through: nothing was charged.")]
    public void A_cancelled_or_failed_purchase_changes_nothing_and_says_so(SandboxOutcome outcome, string note)
    {
        // The outcome's name in lower case is the answer text the store setup reads, such as
        // "cancel".
        var store = Open(outcome.ToString().ToLowerInvariant());
        // Record builds a new dictionary on each call, so this one keeps the old values while the
        // purchase runs. The extra key adds a value that the standard set does not hold.
        var before = StoreFixture.Record(["DB_CHONGZHI"]);
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        Log.AddListener(Listen);

        store.Buy("bubble_gold1");

        // Removed before the assertions, so a failing one cannot leave this listener on the static
        // log.
        Log.RemoveListener(Listen);
        Assert.Equal(before, StoreFixture.Record(["DB_CHONGZHI"]));
        Assert.Equal(note, NoteText(store));
        Assert.Contains("The purchase of product bubble_gold1 has failed.", lines);
        Assert.Empty(store.GrantedIds());
        Assert.Equal(["bubble_gold1"], failed);
    }

    [Fact]
    public void A_product_the_table_lacks_is_named_at_start_up()
    {
        // The checkout stays unopened; the test removes the row and then runs the catalogue check
        // itself.
        _ = new StoreFixture(open: false);
        GameData.Instance.StoreProducts.Remove("Bubble_GOLD3");

        // The check answers with the lower-case store name, although the table's row is keyed
        // "Bubble_GOLD3".
        Assert.Equal(["bubble_gold3"], ProductGrants.CheckCatalogue());
        Assert.Contains(log.Errors, e => e.Contains("bubble_gold3", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("bubble_gold3")]
    [InlineData("no_such_product")]
    public void A_completed_purchase_of_a_product_without_a_row_is_a_failure_and_nothing_is_recorded(string storeName)
    {
        var store = Open();
        // The row goes after the store has opened, so the purchase is accepted and completed, and
        // the missing row is met only when the goods are looked up.
        GameData.Instance.StoreProducts.Remove("Bubble_GOLD3");
        var before = StoreFixture.Record(["DB_CHONGZHI"]);

        store.Buy(storeName);

        Assert.Equal(before, StoreFixture.Record(["DB_CHONGZHI"]));
        // No record under the first purchase's id means the product was refused before anything
        // was saved, so no later start can find it pending.
        Assert.Null(store.Save.Find("sandbox-1"));
        Assert.Equal("The purchase did not go through: nothing was charged.", NoteText(store));
        Assert.Equal([storeName], failed);
    }

    [Fact]
    public void An_in_level_item_bought_with_no_level_running_waits_for_the_next_level_and_is_granted_once()
    {
        var store = Open();

        store.Buy("buybubble1");

        // The purchase is already saved as pending, but Granted is not raised until a level can
        // take the shots.
        Assert.Single(store.Save.Pending());
        Assert.Empty(granted);
        var level = new LevelStandIn();
        LevelGoods.Running = level;
        store.Framework.Loop.Run(1);
        // Taking the level away and putting it back offers the waiting item a second chance; the
        // shot total shows it was not handed over again.
        LevelGoods.Running = null;
        LevelGoods.Running = level;
        store.Framework.Loop.Run(1);
        Assert.Equal(ProductGrants.ExtraShots, level.Shots);
        Assert.Empty(store.Save.Pending());
        Assert.Single(store.GrantedIds());
    }

    [Fact]
    public void An_in_level_item_is_granted_before_the_window_that_sold_it_closes()
    {
        var store = Open();
        var f = store.Framework;
        var level = new LevelStandIn();
        LevelGoods.Running = level;
        f.AddPanel(WindowKind.ExtraShots);
        f.Windows.Open(WindowKind.ExtraShots);
        f.Run(0.5f);
        var panel = f.Panels.OpenPanels.Peek();
        int? shotsWhenGrantedHeard = null;
        int? shotsAtClose = null;
        // Records -1 if the window is no longer on top when Granted is heard, so a wrong order
        // cannot pass as 10 shots.
        StoreFront.Granted += _ => shotsWhenGrantedHeard = f.Panels.TopKind == WindowKind.ExtraShots ? level.Shots : -1;
        // Only the change to Closing gives a value, and ??= keeps the first one, so later state
        // changes cannot overwrite the shots counted at that moment.
        panel.StateChanged += (_, now, _) => shotsAtClose ??= now == WindowState.Closing ? level.Shots : null;

        store.Buy("buybubble2");
        f.Run(0.5f);

        Assert.Equal((10, 10), (shotsWhenGrantedHeard, shotsAtClose));
        Assert.Equal(WindowKind.None, f.Panels.TopKind);
        Assert.Equal(1, GameData.Instance.LoadInt("FirstBuyBubble"));
    }

    /// <summary>
    /// The shop stays open for further purchases, while a window that sells a single item closes
    /// once its goods are in.
    /// </summary>
    [Theory]
    [InlineData(WindowKind.Shop, WindowKind.Shop)]
    [InlineData(WindowKind.BuyItem, WindowKind.None)]
    public void After_the_goods_the_window_on_top_closes_unless_it_is_the_shop(WindowKind top, WindowKind after)
    {
        var store = Open();
        var f = store.Framework;
        f.AddPanel(top);
        f.Windows.Open(top);
        f.Run(0.5f);

        store.Buy("bubble_gold2");
        f.Run(0.5f);

        Assert.Equal(after, f.Panels.TopKind);
        // 100 at the start plus the pack's 330.
        Assert.Equal("430", StoreFixture.Record([])["diamonds"]);
    }

    [Fact]
    public void The_store_outlives_a_change_of_scene_and_a_purchase_started_before_it_is_granted_after()
    {
        var store = Open();
        var f = store.Framework;
        f.Loop.Scenes.Register("Other", root => SceneCanvas.Build(root));
        StoreFront.Buy("bubble_gold1");
        // One frame gets the purchase under way, and the scene changes before the grant delay is
        // over.
        f.Loop.Run(1);

        f.Loop.Scenes.Load("Other");
        f.Run(StoreCheckout.GrantDelaySeconds + 0.2f);

        Assert.True(Node.IsAlive(store.Checkout.Node));
        Assert.Equal("160", StoreFixture.Record([])["diamonds"]);
        // The reward shows under the root of the new scene, so the checkout must look up the
        // active scene at the grant, not at the purchase.
        Assert.Single(f.Loop.Scenes.ActiveRoot!.Children, c => c.Name == "RewardPopUp");
    }

    [Fact]
    public void A_bucket_charge_goes_to_the_running_level()
    {
        var store = Open();
        var level = new LevelStandIn();
        LevelGoods.Running = level;

        store.Buy("buygang3");

        Assert.Equal((1, 0), (level.Charges, level.Shots));
    }

    [Fact]
    public void A_purchase_recorded_before_its_grant_is_granted_once_by_whichever_run_finishes_it()
    {
        var store = Open();
        var f = store.Framework;
        StoreFront.Buy("bubble_gold1");
        // Two frames are enough for the purchase to be saved as pending, but not for its grant.
        f.Loop.Run(2);
        Assert.Single(store.Save.Pending());

        // A second start over the same save (as after a kill) finishes it; the first run's grant then finds it done.
        StoreSetup.Create(f.Loop.World, store.Save, new GameOptions { StoreAnswer = "approve" })!.Open();
        // This also covers the first checkout's own delayed grant. A total of 160 shows that only
        // one of the two added the 60 diamonds.
        f.Run(StoreCheckout.GrantDelaySeconds + 0.2f);

        Assert.Equal("160", StoreFixture.Record([])["diamonds"]);
        Assert.Single(store.GrantedIds());
        Assert.Empty(store.Save.Pending());
    }

    [Fact]
    public void The_store_reported_prices_take_the_place_of_the_table_prices()
    {
        var store = Open();
        // Until a frame has run, the label comes from the product table; the store's report then
        // replaces it.
        Assert.Equal("$0.99", StorePrice.Label("Bubble_GOLD1"));

        store.Framework.Loop.Run(1);

        Assert.Equal(("US$0.99", "US$49.99"), (StorePrice.Label("Bubble_GOLD1"), StorePrice.Label("Pack_Pass_Double_328")));
        // Entries are split by "|" and name from price by "#". Only the first entry is complete:
        // "#1" has no name, "bubble_gold3#" no price, the next is empty and "fivelives" has no
        // "#". Those without a price keep the one reported earlier.
        StorePrice.TakeReport("bubble_gold2#4,99 €|#1|bubble_gold3#||fivelives");
        Assert.Equal(("4,99 €", "US$9.99", "US$0.99"), (StorePrice.Label("Bubble_GOLD2"), StorePrice.Label("Bubble_GOLD3"), StorePrice.Label("Fivelives")));
    }

    /// <summary>
    /// A null result means that the dialog asks. The flag "dialog" therefore overrides a stored
    /// "approve", an unknown word such as "sometimes" counts as no answer, and "Cancel" shows that
    /// letter case is ignored.
    /// </summary>
    [Theory]
    [InlineData("approve", "dialog", SandboxOutcome.Approve)]
    [InlineData(null, "fail", SandboxOutcome.Fail)]
    [InlineData(null, "Cancel", SandboxOutcome.Cancel)]
    [InlineData("dialog", "approve", null)]
    [InlineData(null, null, null)]
    [InlineData(null, "sometimes", null)]
    public void The_flag_goes_before_the_stored_setting_and_the_dialog_asks_otherwise(string? flag, string? stored, SandboxOutcome? expected)
    {
        var save = new MemoryStore();
        if (stored is not null)
        {
            save.SetString(StoreSetup.SettingKey, stored);
        }

        Assert.Equal(expected, StoreSetup.Answer(save, new GameOptions { StoreAnswer = flag }));
    }

    [Fact]
    public void A_scripted_run_buys_its_list_one_after_another()
    {
        // The fixture's own checkout stays unopened; a second one over the same world and save
        // carries the scripted list.
        var f = new StoreFixture(open: false).Framework;
        var checkout = StoreSetup.Create(f.Loop.World, f.Store, new GameOptions { StoreAnswer = "approve", ScriptedPurchases = ["bubble_gold1", "gameskill1", "bubble_gold1"] })!;
        checkout.Open();

        // Time for three purchases in turn, each with its own grant delay and a small margin.
        f.Run(3 * (StoreCheckout.GrantDelaySeconds + 0.1f));

        var record = StoreFixture.Record([]);
        // Two packs of 60 on top of 100 make 220, so the product listed twice is bought twice.
        Assert.Equal(("220", "3"), (record["diamonds"], record["booster 1"]));
        // Pending and granted records are counted together, so each of the three purchases must
        // have left a record of its own.
        Assert.Equal(3, f.Store.Pending().Count + Enumerable.Range(1, 3).Count(i => f.Store.Find("sandbox-" + i.ToString(CultureInfo.InvariantCulture)) is { State: PurchaseState.Granted }));
    }

    /// <summary>
    /// Only adds up what it is given, so a test can tell a double grant from a single one.
    /// </summary>
    sealed class LevelStandIn : ILevelGoods
    {
        public int Shots { get; private set; }
        public int Charges { get; private set; }

        public void AddShots(int count) => Shots += count;

        public void AddBucketCharge() => Charges++;
    }
}
