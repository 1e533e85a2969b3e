/*
 * Plays a level headless through LoopScene and checks the ways into and out of the pause panel:
 * its button, the back key, continue and quit. Both entrances open the same QuitUI panel, and its
 * title and the RestartMode and Leaving flags in the play history tell them apart. Other tests
 * cover when pausing is refused, the audio switches, and what the open panel keeps from reaching
 * the level. Waits after a press give the panel time to open or close before the next step.
 */
using Hexpop.Engine;
using Hexpop.Game.Level;
using Hexpop.Game.Screens;
using Hexpop.Game.Settings;

namespace Hexpop.Game.Tests.PlayLoop;

public sealed class PauseAndQuitTests : IDisposable
{
    readonly LoopScene game = new();

    public void Dispose() => game.Dispose();

    string PanelTitle => game.Find("QuitUI/title").GetBehaviour<Label>()!.Text;

    [Fact]
    public void The_pause_button_offers_a_restart_that_goes_to_the_map_and_asks_for_the_level_again()
    {
        game.EnterLevel(1);

        game.Tap("PauseBtn");
        game.Seconds(0.5f);
        Assert.Equal(WindowKind.Pause, game.TopPanel);
        Assert.Equal("Restart the level?", PanelTitle);

        game.Tap("QuitUI/quit");
        game.Until(() => game.Scene == LoopScene.MapScene, what: "the map");
        // RestartMode makes the map ask for the level again, while Leaving marks a plain quit; the
        // back key test expects the opposite pair. The life taken on entry is not returned, so 4
        // of 5 remain.
        Assert.True(game.History.RestartMode);
        Assert.False(game.History.Leaving);
        Assert.Equal(4, game.Lives);
    }

    [Fact]
    public void The_back_key_offers_a_quit_that_goes_to_the_map_without_asking_for_the_level_again()
    {
        game.EnterLevel(1);

        game.Back();
        // The question comes with a delay after the back key: nothing is open after 0.1 seconds,
        // and the panel is there after 0.2. The further 0.4 seconds let it settle before the title
        // is read and quit is tapped.
        game.Seconds(0.1f);
        Assert.Equal(WindowKind.None, game.TopPanel);
        game.Seconds(0.1f);
        Assert.Equal(WindowKind.Pause, game.TopPanel);
        game.Seconds(0.4f);
        Assert.Equal("Paused", PanelTitle);

        game.Tap("QuitUI/quit");
        game.Until(() => game.Scene == LoopScene.MapScene, what: "the map");
        Assert.False(game.History.RestartMode);
        Assert.True(game.History.Leaving);
    }

    [Fact]
    public void Continue_and_the_back_key_on_the_pause_panel_go_back_to_the_level_and_open_nothing_else()
    {
        game.EnterLevel(1);
        game.Tap("PauseBtn");
        game.Seconds(0.5f);
        game.Tap("QuitUI/continue");
        game.Seconds(0.5f);
        Assert.Equal(WindowKind.None, game.TopPanel);
        Assert.False(game.History.RestartMode);

        game.Back();
        game.Seconds(0.5f);
        game.Back();
        game.Seconds(1f);

        Assert.Equal(WindowKind.None, game.TopPanel);
        Assert.Equal(GameScene.Name, game.Scene);
    }

    /// <summary>The second press may come while the question is still on its way: it is taken back all the same.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_second_back_key_closes_the_quit_question_and_the_level_goes_on(float after)
    {
        // The waits fall on both sides of the panel's arrival. At 0 and 0.1 seconds the second
        // press has to cancel a question not yet shown; at 0.5 and 2 it closes an open one. The
        // 1.5 seconds afterwards would reveal a question that still turned up late.
        game.EnterLevel(1);
        game.Back();
        game.Seconds(after);

        game.Back();
        game.Seconds(1.5f);

        Assert.Equal(WindowKind.None, game.TopPanel);
        Assert.Equal(GameScene.Name, game.Scene);
        Assert.False(game.History.Leaving);
    }

    [Theory]
    [InlineData("a panel open")]
    [InlineData("the level won")]
    [InlineData("the level not started")]
    public void The_pause_button_does_nothing_with(string situation)
    {
        if (situation == "the level not started")
        {
            // EnterLevel would wait until the board has started, so this case opens the level
            // itself and stops as soon as the scene is there.
            SceneManager.Instance.OpenLevel(1);
            game.Until(() => game.Scene == GameScene.Name, what: "the level scene");
            game.Frame();
            Assert.False(game.Board.Started);
        }
        else
        {
            game.EnterLevel(1);
        }
        if (situation == "a panel open")
        {
            WindowLayers.Instance.Open(WindowKind.Settings);
            game.Seconds(0.5f);
        }
        game.Run.Won = situation == "the level won";

        // Calls the button's action directly instead of tapping, so the refusal has to come from
        // PressPause and not from a panel that covers the button.
        PausePanel.PressPause();
        game.Seconds(0.5f);

        Assert.NotEqual(WindowKind.Pause, game.TopPanel);
    }

    [Fact]
    public void A_won_level_cannot_be_left_by_the_back_key_and_its_win_is_already_kept()
    {
        game.EnterLevel(1);
        game.Run.Stars = 1;
        game.Screen.AddScore(800);
        game.Run.Won = true;
        // One frame is enough for the win to be stored, before the back key is pressed. The five
        // lives at the end show that the life taken on entry came back with the win.
        game.Frame();

        game.Back();
        game.Seconds(1f);

        Assert.Equal(WindowKind.None, game.TopPanel);
        Assert.Equal(1, game.Data.LoadInt("DB_iNowPassLevelID"));
        Assert.Equal(1, game.Data.LoadInt("DB_LevelStar_1"));
        Assert.Equal(5, game.Lives);
    }

    [Fact]
    public void The_pause_panel_s_switches_turn_music_and_effects_off_and_on()
    {
        game.EnterLevel(1);
        game.Tap("PauseBtn");
        game.Seconds(0.5f);

        game.Tap("QuitUI/music");
        game.Tap("QuitUI/effects");
        // Asserting that the "or" is false requires both switches to be off.
        Assert.False(SettingSwitches.MusicOn || SettingSwitches.SoundOn);
        Assert.Equal("Img/setting/setting_btn_sound", game.Find("QuitUI/music").GetBehaviour<Sprite>()!.Picture);

        game.Tap("QuitUI/music");
        Assert.True(SettingSwitches.MusicOn);
    }

    [Fact]
    public void A_drag_over_the_level_fires_nothing_while_the_pause_panel_is_open()
    {
        game.EnterLevel(1);
        var shots = game.Run.ShotsLeft;
        game.Tap("PauseBtn");
        game.Seconds(0.5f);

        Drag();
        Assert.Equal(shots, game.Run.ShotsLeft);

        game.Tap("QuitUI/continue");
        game.Seconds(0.5f);
        // The same drag now costs one shot, which proves that the gesture does fire and that the
        // unchanged count above was the panel's doing.
        Drag();
        Assert.Equal(shots - 1, game.Run.ShotsLeft);
    }

    [Fact]
    public void The_pause_panel_s_dimming_covers_the_booster_buttons()
    {
        game.EnterLevel(1);
        game.Tap("PauseBtn");
        game.Seconds(0.5f);
        var asked = new List<int>();
        var button = game.Loop.Scenes.ActiveRoot!.FindDeep("SkillView1")!;
        // Collects what the button asks to buy, so an empty list means the tap on its middle did
        // not get through to it.
        button.GetBehaviour<Hexpop.Game.Level.Boosters.BoosterButton>()!.BuyRequested += asked.Add;
        game.Tap(button);
        game.Seconds(0.5f);

        Assert.Empty(asked);
        Assert.Equal(WindowKind.Pause, game.TopPanel);
    }

    /// <summary>A finger drawn up the middle of the screen and lifted, as a player aims and fires.</summary>
    void Drag()
    {
        var from = new System.Numerics.Vector2(360f, 700f);
        var to = new System.Numerics.Vector2(380f, 600f);
        // Press, moves and release come in separate frames, so the level sees a drag and not a
        // jump. Ten steps move 2 across and 10 up at a time: n = 5 gives (370, 650). The two
        // seconds at the end let the shot play out.
        game.Frame(i => i.PressPointer(from));
        for (var n = 1; n <= 10; n++)
        {
            var at = System.Numerics.Vector2.Lerp(from, to, n / 10f);
            game.Frame(i => i.MovePointer(at));
        }
        game.Frame(i => i.ReleasePointer(to));
        game.Seconds(2f);
    }
}
