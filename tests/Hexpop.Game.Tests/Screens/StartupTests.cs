/*
 * Steps the game loop by hand and checks which scene is active, what the bar shows and which
 * start-up steps have run. Each test builds a StartupFixture and then lets time pass through Run,
 * RunUntil or the loop itself, because start-up and the map's build advance frame by frame. Tests
 * that need start-up to stay unfinished add a StartupService straight after building the fixture,
 * before any frames are run. Progress is read from statics such as GameStartup.Current and
 * StartScreen.Current, so the fixture has to exist before they are used.
 */
using Hexpop.Engine;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;
using Hexpop.Game.Tests.Data;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Screens;

/// <summary>The start screen and the start-up behind it: the order of the steps, the bar, and when the map may take over.</summary>
public class StartupTests
{
    [Fact]
    public void A_fresh_start_shows_the_start_screen_with_the_bar_following_the_maps_build_then_the_map_as_soon_as_both_are_done()
    {
        var s = new StartupFixture();
        Assert.Equal(StartScreen.SceneName, s.Scene);

        // One entry per frame on the start screen; the limit of 400 ends the loop with a failing
        // scene check if the map never takes over.
        var shown = new List<(int Bar, int Built, bool StartedUp)>();
        while (s.Scene == StartScreen.SceneName && shown.Count < 400)
        {
            s.Loop.Run(1);
            if (StartScreen.Current is { MapLoad: { } load } screen)
            {
                // Load progress of 0.9 or more counts as fully built: 0.5 is expected as 50 on the
                // bar, but 0.9 already as 100.
                var built = load.Progress < 0.9f ? (int)(load.Progress * 100f) : 100;
                shown.Add((screen.DisplayProgress, built, GameStartup.StartUpDone));
            }
        }

        Assert.Equal(MapScene.SceneName, s.Scene);
        Assert.All(shown, frame => Assert.Equal(frame.Built, frame.Bar));
        // Zipping the list with itself shifted by one pairs each frame with the next, so the bar
        // may stand still but not fall.
        Assert.All(shown.Zip(shown.Skip(1)), step => Assert.True(step.Second.Bar >= step.First.Bar));
        Assert.Equal(100, shown[^1].Bar);
        // Once the bar is full and start-up is done, the next frame is the map's.
        var ready = shown.FindIndex(f => f.Bar == 100 && f.StartedUp);
        // The difference is the number of start-screen frames recorded after the first ready one.
        // At most one is allowed, so a map held back longer fails here.
        Assert.InRange(shown.Count - 1 - ready, 0, 1);
        Assert.True(GameStartup.StartUpDone);
        Assert.Equal(SceneKind.MapScene, ScreenFlowFlags.Instance.NextScene);
        s.Loop.Run(1);
        Assert.Equal(0, MapHud.Current!.PageIndex);
    }

    [Fact]
    public void Start_up_runs_its_steps_in_order_behind_the_start_screen()
    {
        var s = new StartupFixture();
        // Still empty at this point, so the bubbles found below were loaded by the steps that ran
        // in between.
        Assert.Empty(s.Data.Bubbles);

        Assert.True(s.RunUntil(() => GameStartup.StartUpDone, 60));

        // The trace is compared as a whole, so a step added, dropped or moved fails here, and the
        // spelling is part of the expected value.
        Assert.Equal("InitGmae - -1--2--4--5--6--7--9-", GameStartup.StartUpTrace);
        Assert.NotEmpty(s.Data.Bubbles);
        Assert.Equal("GameScene", SceneManager.Instance.GetSceneName(SceneKind.GameScene));
        Assert.Equal(5, s.Data.LoadInt("DB_LoveCount"));
        Assert.Equal(1, s.Data.LoadInt("DB_SkillOpen_3"));
        Assert.Equal("English", s.Data.LoadString("DB_Language"));
        Assert.Equal(1, s.Data.LoadInt("DB_FirstLoginGame"));
        // RunUntil stops as soon as start-up is done, and by then the map has not yet taken over:
        // start-up alone does not change the scene.
        Assert.Equal(StartScreen.SceneName, s.Scene);
    }

    [Fact]
    public void A_service_that_never_reports_ready_holds_the_map_back_until_start_up_gives_up_on_it()
    {
        using var log = new LogCapture();
        var s = new StartupFixture();
        GameStartup.Current!.Services.Add(new StartupService("Never", () => false));

        s.Run(3f);
        Assert.Equal(100, StartScreen.Current!.DisplayProgress);
        Assert.Equal(StartScreen.SceneName, s.Scene);
        Assert.False(GameStartup.StartUpDone);
        // The trace names the service being waited for. The bubbles are loaded before this wait
        // and the scene names after it, which the next two checks pin down.
        Assert.Contains("-4:Never-", GameStartup.StartUpTrace, StringComparison.Ordinal);
        Assert.NotEmpty(s.Data.Bubbles);
        Assert.Null(SceneManager.Instance.SceneNames);

        // Together with the 3 seconds above this stops half a second short of the limit; the
        // further second below then ends half a second past it.
        s.Run(GameStartup.ServiceWaitSeconds - 3.5f);
        Assert.Equal(StartScreen.SceneName, s.Scene);

        s.Run(1f);
        Assert.True(GameStartup.StartUpDone);
        Assert.Equal(MapScene.SceneName, s.Scene);
        Assert.NotNull(SceneManager.Instance.GetSceneName(SceneKind.GameScene));
        Assert.Contains(log.Errors, e => e.Contains("Never", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_screen_shows_no_button_and_no_tap_hurries_the_map_before_start_up_has_finished()
    {
        var s = new StartupFixture();
        // Becomes ready once the loop's clock passes 3 seconds, so the tap and the 2.3 seconds run
        // below still fall within the wait.
        GameStartup.Current!.Services.Add(new StartupService("Slow", () => s.Loop.Clock.Time > 3.0));
        s.Run(0.3f);
        var screen = s.Loop.Scenes.ActiveRoot!.FindPath("Canvas/LoginScene")!;
        Assert.DoesNotContain(screen.Children, n => n.GetBehaviour<EventTrigger>() is not null);

        s.Tap(360f, 940f);
        s.Run(2f);
        Assert.Equal(100, StartScreen.Current!.DisplayProgress);
        Assert.Equal(StartScreen.SceneName, s.Scene);

        Assert.True(s.RunUntil(() => s.Scene == MapScene.SceneName, 200));
        Assert.True(GameStartup.StartUpDone);
    }

    [Theory]
    [InlineData("English", "Loading")]
    [InlineData("German", "Wird geladen")]
    [InlineData("Japanese", "読み込み中")]
    [InlineData("Thai", "กำลังโหลด")]
    [InlineData("Traditional_Chinese", "載入中")]
    public void The_loading_word_is_in_the_player_s_language_and_gains_a_dot_every_half_second(string language, string word)
    {
        var s = new StartupFixture(new GameOptions { Seed = 1, Language = language, SystemCulture = System.Globalization.CultureInfo.InvariantCulture });
        GameStartup.Current!.Services.Add(new StartupService("Never", () => false));
        var label = s.Loop.Scenes.ActiveRoot!.FindPath("Canvas/LoginScene/loadingText")!.GetBehaviour<Label>()!;

        var shown = new List<string>();
        // Starting a quarter second in puts each sample midway between two changes: at 0.25, 0.75,
        // 1.25 and 1.75 seconds the word has 0, 1, 2 and 3 dots, and at 2.25 it is bare again.
        s.Run(0.25f);
        for (var step = 0; step < 5; step++)
        {
            shown.Add(label.Text);
            s.Run(0.5f);
        }

        Assert.Equal([word, word + ".", word + "..", word + "...", word], shown);
    }

    [Fact]
    public void Many_taps_on_the_start_screen_ask_for_the_code_entry_and_start_counting_again()
    {
        using var log = new LogCapture();
        var s = new StartupFixture();
        GameStartup.Current!.Services.Add(new StartupService("Never", () => false));

        for (var i = 0; i < StartScreen.CodeEntryTaps; i++)
        {
            s.Tap(360f, 150f);
        }
        // Reaching the number is not enough: the count stands at CodeEntryTaps, and only the tap
        // after it makes the request and sets the count back to 0.
        Assert.Equal(StartScreen.CodeEntryTaps, StartScreen.RedeemCodeTaps);
        s.Tap(360f, 150f);

        Assert.Equal(0, StartScreen.RedeemCodeTaps);
        Assert.Contains(log.Errors, e => e.Contains("cdkeyUI", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_on_the_start_screen_asks_whether_to_leave_and_staying_closes_the_question()
    {
        var s = new StartupFixture();
        s.Run(0.2f);

        s.PressKey(Key.Escape);
        s.Run(0.5f);
        Assert.Equal(WindowKind.QuitGame, WindowLayers.Instance.Stack.TopKind);

        // The same key answers the open question with staying, so the window goes and no quit is
        // requested.
        s.PressKey(Key.Escape);
        s.Run(0.5f);
        Assert.Equal(WindowKind.None, WindowLayers.Instance.Stack.TopKind);
        Assert.False(AppLifecycle.QuitRequested);
    }

    [Fact]
    public void Loading_the_first_scene_again_keeps_the_one_start_up_object()
    {
        var s = new StartupFixture();
        s.Run(0.2f);
        var first = GameStartup.Current;

        s.Loop.Scenes.Load(StartScreen.SceneName);
        s.Loop.Run(1);

        Assert.Same(first, GameStartup.Current);
        // Both objects sit directly under the world. Single fails on a missing one as well as on a
        // second one, so it also shows that the reload removed neither.
        Assert.Single(s.Loop.World.Children, n => n.GetBehaviour<GameStartup>() is not null);
        Assert.Single(s.Loop.World.Children, n => n.Name == TransitOverlay.ObjectName);
    }

    [Fact]
    public void A_run_asked_for_a_level_starts_up_at_once_and_opens_the_level()
    {
        var s = new StartupFixture(new GameOptions { Level = 3, Seed = 2 });

        // Checked without running any frames first: start-up is complete by the time the fixture
        // is built. The half second below shows that no other scene replaces the level afterwards.
        Assert.Equal("GameScene", s.Scene);
        Assert.True(GameStartup.StartUpDone);
        Assert.NotEmpty(s.Data.Bubbles);
        Assert.Equal(SceneKind.GameScene, ScreenFlowFlags.Instance.NextScene);
        s.Run(0.5f);
        Assert.Equal("GameScene", s.Scene);
    }
}
