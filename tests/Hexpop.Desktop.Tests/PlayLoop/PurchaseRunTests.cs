/*
 * Plays the game headless as a separate process, taps through the test store's dialog from a
 * script, and judges the run by its exit code, its printed lines, the dumped state and the save
 * database. Each test starts with SeedSave, which lets the game create the save and then puts
 * coins in it. The save is opened here only between runs or after them, and closed before the game
 * starts on it again. Script lines begin with a frame number, so the taps depend on how many
 * frames each panel needs and on the seed given to the run.
 */
using System.Globalization;
using Hexpop.Desktop.Tests.Host;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.PlayLoop;

/// <summary>
/// Money in a headless run of the game, with the test store's dialog: diamonds bought in the shop, a booster bought for coins,
/// level 1 run out of shots and carried on with five more bought for diamonds, a booster bought in the level, and the
/// level won. Cancelling or failing in the dialog changes nothing and says so.
/// </summary>
public class PurchaseRunTests
{
    /// <summary>
    /// Goes in front of each DB_ key; a key written without it would not be the one the game reads.
    /// </summary>
    const string Prefix = "168";
    const int StartCoins = 3000;

    /// <summary>Taps on the reference screen, from a save holding 3000 coins and nothing else bought.</summary>
    const string ShopScript = """
        150 down 678 270     # the map's shop button
        152 up 678 270
        240 down 360 270     # the diamonds page
        242 up 360 270
        320 down 556 540     # 330 diamonds: the test store's dialog opens
        322 up 556 540
        """;

    /// <summary>
    /// The empty first line is needed: ShopScript ends without a line break, so without it "322 up
    /// 556 540" and "400 down 172 800" would run together into one line.
    /// </summary>
    const string Script = ShopScript + """

        400 down 172 800     # Buy
        402 up 172 800
        560 down 572 270     # the items page
        562 up 572 270
        640 down 264 446     # Long Aim, the offer sold for coins
        642 up 264 446
        720 down 360 935     # pay 600 coins
        722 up 360 935
        900 down 656 115     # close the shop
        902 up 656 115
        960 down 195 970     # level 1
        962 up 195 970
        1030 down 360 1020   # Play
        1032 up 360 1020
        1109 down 621.90 727.66
        1112 up 621.90 727.66
        1194 down 11.51 833.64
        1197 up 11.51 833.64
        # four shots thrown away on the left: the shots run out
        1310 down 150 600
        1313 up 150 600
        1400 down 150 600
        1403 up 150 600
        1490 down 150 600
        1493 up 150 600
        1580 down 150 600
        1583 up 150 600
        1730 down 360 905    # five more shots for 60 diamonds
        1732 up 360 905
        1830 down 150 600
        1833 up 150 600
        1940 down 250 600
        1943 up 250 600
        2040 down 250 600
        2043 up 250 600
        2150 down 510 985    # swap to the yellow
        2153 up 510 985
        2190 down 500 300    # the yellows around the last elf burst
        2193 up 500 300
        2460 down 676 1075   # the magic elf booster, none held: its sale
        2462 up 676 1075
        2540 down 360 905    # pay 60 diamonds
        2542 up 360 905
        2720 down 676 1075   # load it
        2722 up 676 1075
        2780 down 600 240    # into the blues that hold the elf
        2783 up 600 240
        """;

    /// <summary>
    /// Plays the whole script in one run. The shots are aimed at bubbles by place and colour, so
    /// the coordinates belong to the board and shot order that seed 1 gives.
    /// </summary>
    [Fact]
    public void Diamonds_bought_in_the_store_carry_level_one_past_its_last_shot()
    {
        using var run = new HexpopProcess();
        var save = SeedSave(run);

        // The last tap is released at frame 2783; the 517 frames up to 3300 leave time for the
        // shot to land and the win to be counted.
        var (code, output, errors) = run.Run(["--headless", "--seed", "1", "--store", "dialog", "--input", run.WriteFile("buy.txt", Script),
            "--frames", "3300", "--dump-state", run.PathOf("state.json")]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        Assert.Equal("GameScene", (string?)run.ReadJson("state.json")["scene"]);
        // The whole sequence is compared, so a panel missing, opened twice or out of order fails.
        // Shots running out must bring up the fourth panel by itself; no tap asks for it.
        Assert.Equal(
            ["Panel ChinaShop", "Panel BuyDaoju", "Panel Play", "Panel NowBuyBubbleUI", "Panel BuySkillUIChina", "Panel TipWin"],
            output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("Panel ", StringComparison.Ordinal)));
        using var store = new SqliteStore(save);
        // 330 diamonds bought, then 60 for the five shots and 60 for the booster; 600 coins spent, 100 won.
        Assert.Equal((210, StartCoins - 600 + 100), (store.GetInt(Prefix + "DB_GOLD"), store.GetInt(Prefix + "DB_GB")));
        // The booster bought for coins is still held, as the script loads only the one bought
        // inside the level.
        Assert.Equal(1, store.GetInt(Prefix + "DB_Skill_Count_1"));
        Assert.Equal(1, store.GetInt(Prefix + "DB_iNowPassLevelID"));
        // Only the store purchase has a record to count; what was paid for in coins or diamonds
        // adds none.
        Assert.Equal(1, GrantedCount(store));
        Assert.Empty(store.Pending());
    }

    /// <summary>
    /// The dialog's three buttons share y 800 and differ in x: Buy is at 172, these two at 360 and
    /// 548. Both must end in the same message and the same untouched save.
    /// </summary>
    [Theory]
    [InlineData("360")] // Cancel
    [InlineData("548")] // Fail
    public void Cancel_or_fail_in_the_dialog_changes_nothing_and_says_so(string buttonX)
    {
        using var run = new HexpopProcess();
        var save = SeedSave(run);
        // Takes the place of the Buy tap at the same frames, 400 and 402, once the shop part has
        // opened the dialog. The leading line break separates it from ShopScript's last line.
        var script = ShopScript + $"\n400 down {buttonX} 800\n402 up {buttonX} 800\n";

        var (code, output, errors) = run.Run(["--headless", "--seed", "1", "--store", "dialog", "--input", run.WriteFile("no.txt", script),
            "--frames", "470"]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        Assert.Contains("The purchase of product bubble_gold2 has failed.", output, StringComparison.Ordinal);
        using var store = new SqliteStore(save);
        // Zero diamonds, all 3000 coins and no granted record; the empty pending list then shows
        // that the refused purchase is not kept for a later start.
        Assert.Equal((0, StartCoins, 0), (store.GetInt(Prefix + "DB_GOLD"), store.GetInt(Prefix + "DB_GB"), GrantedCount(store)));
        Assert.Empty(store.Pending());
    }

    /// <summary>
    /// Escape must reach the dialog alone. The lives panel is opened first and the dialog over it,
    /// so a key press handled by both would leave no panel in the dumped state.
    /// </summary>
    [Fact]
    public void The_back_key_cancels_the_dialog_and_leaves_the_lives_panel_under_it_open()
    {
        using var run = new HexpopProcess();
        var save = SeedSave(run);
        // The block closes the store before the game is started on the same file.
        using (var store = new SqliteStore(save))
        {
            // Three lives, the next one far off: the panel offers the store's lives.
            store.SetInt(Prefix + "DB_LoveCount", 3);
            // Kept as text in Unix seconds. It is set from the real clock, and an hour is far
            // longer than a run of 340 frames.
            store.SetString(Prefix + "DB_FullLoveTime", DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        }
        const string script = """
            150 down 218 48      # the lives counter's "+"
            152 up 218 48
            240 down 225 870     # five lives from the store: the dialog
            242 up 225 870
            300 keydown Escape
            301 keyup Escape
            """;

        var (code, output, errors) = run.Run(["--headless", "--seed", "1", "--store", "dialog", "--input", run.WriteFile("back.txt", script),
            "--frames", "340", "--dump-state", run.PathOf("state.json")]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        Assert.Contains("The purchase of product fivelives has failed.", output, StringComparison.Ordinal);
        // An exact match: the lives panel is still listed and nothing else is open with it.
        Assert.Equal(["BuyLivesChinaUI"], run.ReadJson("state.json")["ui"]!["panels"]!.AsArray().Select(p => (string)p!));
    }

    /// <summary>A save the game made itself on a first start, then given the coins the script spends.</summary>
    static string SeedSave(HexpopProcess run)
    {
        // Thirty frames without input are enough for the game to create its save, so the tests
        // start from the game's own tables and first values.
        var (code, output, errors) = run.Run(["--headless", "--frames", "30"]);
        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        var save = Path.Combine(run.Folder, "data", "save.db");
        using var store = new SqliteStore(save);
        // Written once the first run has exited; the store is closed on return, before the caller
        // starts the next run.
        store.SetInt(Prefix + "DB_GB", StartCoins);
        return save;
    }

    /// <summary>
    /// Looks up the ids sandbox-1 to sandbox-5. An id without a record gives null and is not
    /// counted, nor is a record in another state. Looking past the first id lets a second grant
    /// show up as 2 rather than go unseen.
    /// </summary>
    static int GrantedCount(SqliteStore store) =>
        Enumerable.Range(1, 5).Count(i => store.Find("sandbox-" + i.ToString(CultureInfo.InvariantCulture)) is { State: PurchaseState.Granted });
}
