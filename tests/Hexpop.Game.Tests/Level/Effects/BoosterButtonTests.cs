/*
 * Taps the booster buttons in a running level and checks the loaded bubble, the stock left and the
 * usage counts. Stock writes the saved amounts while the scene is being prepared, TapButton then
 * acts as the player, and BoosterStock and PlayerProgress show what was paid and counted. Buttons
 * are numbered 1 to 3 while their stock is saved under types 4 to 6, so a test has to keep the two
 * apart.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Boosters;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Effects;

/// <summary>The three in-level booster buttons tapped with the mouse: what they put on the loaded bubble and what they cost.</summary>
public class BoosterButtonTests
{
    /// <summary>
    /// Owned boosters are saved as a number, timed ones as a comma-separated list of the seconds at
    /// which they run out. Stock(d, 4, 2, 3600) gives two owned and one that lasts another hour,
    /// three in all.
    /// </summary>
    static void Stock(GameData data, int type, int owned, params int[] timedSecondsLeft)
    {
        data.Save("DB_Skill_Count_" + type, owned);
        var now = DayClock.NowSeconds();
        data.Save("DB_Skill_Count_Time_" + type, string.Join(',', timedSecondsLeft.Select(s => now + s)));
    }

    /// <summary>
    /// Button 1 draws on stock type 4 and counts under SKILL7, button 2 on 5 and SKILL8, button 3
    /// on 6 and SKILL9.
    /// </summary>
    [Theory]
    [InlineData(1, "BB")]
    [InlineData(2, "JZ")]
    [InlineData(3, "JL")]
    public void A_tap_turns_the_loaded_bubble_into_the_buttons_booster(int type, string key)
    {
        var scene = new EffectScene(prepare: d => Stock(d, type + 3, 1));

        scene.TapButton(type);

        Assert.Equal(key, scene.Loaded.Key);
        Assert.Equal(0, BoosterStock.Count(type + 3));
        Assert.Equal(1, PlayerProgress.Instance.GetTaskCount("SKILL" + (type + 6)));
    }

    [Fact]
    public void Each_use_spends_one_booster_a_timed_one_before_an_owned_one()
    {
        var scene = new EffectScene(prepare: d => Stock(d, 4, 2, 3600));
        var button = scene.Button(1);
        Assert.Equal(3, button.Stock);

        scene.TapButton(1);
        Assert.Equal((2, 0, 2), (BoosterStock.OwnedCount(4), BoosterStock.TimedCount(4), button.Stock));

        // The bomb has to leave the launcher first, because a loaded bubble that carries one
        // refuses the next tap.
        scene.ShootUp();
        scene.TapButton(1);
        Assert.Equal("BB", scene.Loaded.Key);
        Assert.Equal((1, 1), (BoosterStock.OwnedCount(4), button.Stock));
        Assert.Equal(2, PlayerProgress.Instance.LifetimeTaskCount("Use_zsdj"));
        Assert.Equal(3, GameData.Instance.LoadInt("DB_UseDaoju4"));
    }

    /// <summary>
    /// BBB is the exception: the tap replaces it with JL and spends the booster, while a refused
    /// tap keeps the stock at 1.
    /// </summary>
    [Theory]
    [InlineData("BB", false)]
    [InlineData("JZ", false)]
    [InlineData("JL", false)]
    [InlineData("BBB", true)]
    public void A_tap_while_the_loaded_bubble_carries_a_bomb_an_arrow_or_an_elf_does_nothing(string loadedKey, bool used)
    {
        var scene = new EffectScene(prepare: d => Stock(d, 6, 1));
        scene.Loaded.ChangeTo(loadedKey);

        scene.TapButton(3);

        Assert.Equal(used ? "JL" : loadedKey, scene.Loaded.Key);
        Assert.Equal(used ? 0 : 1, BoosterStock.Count(6));
    }

    [Fact]
    public void A_tap_while_an_element_waits_further_down_the_queue_does_nothing()
    {
        var scene = new EffectScene(prepare: d => Stock(d, 4, 1));
        var next = scene.Board.Queue.Next!;
        // The loaded bubble itself stays plain, so the refusal can only come from the element
        // waiting behind it.
        next.ChangeTo("L");
        var key = scene.Loaded.Key;

        scene.TapButton(1);

        Assert.Equal(key, scene.Loaded.Key);
        Assert.Equal(1, BoosterStock.Count(4));
    }

    [Fact]
    public void A_tap_on_an_empty_button_asks_for_the_purchase_window_and_changes_nothing()
    {
        var scene = new EffectScene();
        var asked = new List<int>();
        scene.Button(2).BuyRequested += asked.Add;
        var key = scene.Loaded.Key;
        scene.TapButton(2);

        // The request carries the button's number, 2, and not its stock type, 5.
        Assert.Equal([2], asked);
        Assert.Equal(key, scene.Loaded.Key);
    }

    [Fact]
    public void A_locked_button_shows_no_count_and_ignores_taps()
    {
        var scene = new EffectScene(prepare: d => Stock(d, 5, 3));
        // The lock is a saved flag, changed here after the scene was built, so RedrawCount has to
        // bring the button up to date. It takes the stock type, not the button number.
        GameData.Instance.Save("DB_SkillOpen_5", 0);
        scene.Boosters.RedrawCount(5);
        var key = scene.Loaded.Key;

        scene.TapButton(2);

        Assert.Equal(key, scene.Loaded.Key);
        Assert.Equal(3, BoosterStock.Count(5));
    }

    [Fact]
    public void On_its_tutorial_level_the_first_use_is_free_and_shown_as_one_more()
    {
        var scene = new EffectScene(level: 21);
        var button = scene.Button(1);
        // Nothing was stocked, so the 1 is the free use. Spending it leaves the lifetime count at
        // 0, unlike a paid use.
        Assert.Equal(1, button.Stock);

        scene.TapButton(1);

        Assert.Equal("BB", scene.Loaded.Key);
        Assert.Equal(0, button.Stock);
        Assert.Equal(0, PlayerProgress.Instance.LifetimeTaskCount("Use_zsdj"));
    }

    [Fact]
    public void The_magic_arrow_dims_the_background_until_a_second_after_it_flew_and_pays_what_it_passes_through()
    {
        var scene = new EffectScene(prepare: d => Stock(d, 5, 1));
        scene.TapButton(2);
        scene.Seconds(0.5f);
        Assert.True(Board.BackgroundDimmed);
        Assert.True(Background(scene) < 1f);
        // Taken before the shot, because the popped bubbles leave the board and could not be
        // looked up afterwards.
        var before = scene.Snapshot();

        scene.ShootUp();
        scene.Seconds(1f);

        var passed = before.Values.Where(b => b.State.PoppedByArrow).ToList();
        Assert.NotEmpty(passed);
        Assert.All(passed, b => Assert.True(b.State.Popping));
        // A lower bound: each bubble passed through pays at least 250, and anything else the shot
        // earns may come on top.
        Assert.True(scene.Score >= passed.Count * 250);
        Assert.Equal(1f, Background(scene));
    }

    [Fact]
    public void The_magic_elf_takes_the_colour_it_lands_against_and_ends_the_squeeze()
    {
        var scene = new EffectScene(prepare: d => Stock(d, 6, 1));
        scene.TapButton(3);
        var before = scene.Snapshot();

        scene.ShootUp();
        scene.Seconds(0.5f);

        // Checked on the bubbles as they stood before the shot, and the whole board has to pop.
        Assert.All(before.Values, b => Assert.True(b.State.Popping));
        Assert.False(Board.BackgroundDimmed);
        Assert.Equal(1f, Background(scene));
    }

    /// <summary>
    /// Reads one colour channel of the background's tint: 1 is full brightness and anything less
    /// means dimmed.
    /// </summary>
    static float Background(EffectScene scene) =>
        scene.Loop.Camera.Node.FindDeep("GameBG")!.GetBehaviour<Hexpop.Engine.Sprite>()!.Tint.R;
}
