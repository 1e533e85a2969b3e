using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;
using Hexpop.Game.Tests.Screens;
using Xunit.Abstractions;

namespace Hexpop.Game.Tests.Content;

/// <summary>
/// Damaged level files and table lines, drawn from fixed seeds, run headless through start-up and into a level:
/// each either plays (a loaded shooter that fires) or is refused with a message naming its file; nothing throws
/// past the loaders.
/// </summary>
public class ContentFuzzTests(ITestOutputHelper output) : IDisposable
{
    // A refusal is remembered for the run; the next test's run starts sound.
    public void Dispose() => ContentRefusal.Reset();

    const int LevelMutants = 240;
    const int TableMutants = 120;
    const int LevelNumber = 40;

    static readonly string[] Levels = ["Level_3", "Level_40", "Level_150_1", "Level_10003"];
    static readonly string[] Tables =
    [
        "Bubble", "MapBtnConfig", "MapBtnConfig_min", "Language", "LanguageLogin", "LanguageStyle_English",
        "LanguageStyle_Simplified_Chinese", "Audio", "Mapicon", "MapReward", "LevelReward", "SystemConfig", "PayGold",
    ];

    [Fact]
    public void Every_damaged_level_file_plays_or_is_refused_with_its_name()
    {
        var mutator = new Mutator(20);
        var refused = 0;
        for (var n = 0; n < LevelMutants; n++)
        {
            var level = Levels[n % Levels.Length];
            var (what, text) = mutator.LevelFile(File.ReadAllText(Path.Combine(RepoPaths.Content, "Data", "level", level + ".json")));
            var outcome = PlayLevel(text);
            Assert.True(outcome.Played || outcome.Refusal?.Contains(LevelFiles.PathOf(LevelNumber), StringComparison.Ordinal) == true,
                $"{level}, {what}: {outcome.Refusal ?? "no loaded shooter"}");
            refused += outcome.Played ? 0 : 1;
            output.WriteLine($"{level}, {what}: {(outcome.Played ? "played" : outcome.Refusal)}");
        }
        // Most damage is caught at load; the rest leaves a level that still reads and plays.
        Assert.InRange(refused, LevelMutants / 4, LevelMutants);
    }

    [Fact]
    public void Every_damaged_table_line_starts_and_plays_or_is_refused_with_its_file_and_line()
    {
        using var content = new ContentCopy();
        var mutator = new Mutator(21);
        for (var n = 0; n < TableMutants; n++)
        {
            var table = Tables[n % Tables.Length];
            var file = "Data/" + table + ".txt";
            var (what, text) = mutator.TableLine(File.ReadAllText(content.PathOf(file)), TableLoader.SeparatorFor(table));
            File.WriteAllText(content.PathOf(file), text);
            var (played, refusal) = StartAndPlay(content.Root);
            // A bubble kind the table lost refuses the levels that use it, the rest of the game going on.
            Assert.True(played || refusal?.StartsWith(file + ", line ", StringComparison.Ordinal) == true || refusal?.Contains("table has no row", StringComparison.Ordinal) == true,
                $"{file}, {what}: {refusal ?? "no loaded shooter"}");
            content.Restore(file);
            output.WriteLine($"{file}, {what}: {(played ? "played" : refusal)}");
        }
    }

    /// <summary>Start-up straight into the level, its file the text: whether it plays, or the refusal shown on the board.</summary>
    static (bool Played, string? Refusal) PlayLevel(string text)
    {
        SceneManager.Reset();
        var s = new StartupFixture(new GameOptions { Seed = 7, Level = LevelNumber });
        var path = LevelFiles.PathOf(LevelNumber);
        // The level's board is built in the first frame, so the reader is swapped in before it.
        SceneManager.Instance.LevelFiles.ReadResource = p => p == path ? text : null;
        s.RunUntil(() => GameScene.CurrentBoard() is { } b && (b.LoadError is not null || b.Queue.Loaded is not null), 600);
        var board = GameScene.CurrentBoard()!;
        if (board.LoadError is { } refusal)
        {
            return (false, refusal);
        }
        if (board.Queue.Loaded is not { } loaded)
        {
            return (false, null);
        }
        ShootUp(s.Loop, loaded.Node.Position);
        s.Loop.Run(240);
        return (true, null);
    }

    /// <summary>Start-up on the content folder, then level 3: whether it plays, or the refusal start-up showed.</summary>
    static (bool Played, string? Refusal) StartAndPlay(string content)
    {
        // The level reader another test swapped in outlives its test.
        SceneManager.Reset();
        var s = new StartupFixture(content: content);
        s.RunUntil(() => ContentRefusal.Message is not null || s.Scene == MapScene.SceneName, 600);
        if (ContentRefusal.Message is { } refusal)
        {
            s.Loop.Run(2);
            Assert.Equal(ContentRefusedScene.Name, s.Scene);
            return (false, refusal);
        }
        Assert.Equal(MapScene.SceneName, s.Scene);
        s.Loop.Run(10);
        SceneManager.Instance.EnterLevel(3);
        s.Loop.Run(90);
        if (GameScene.CurrentBoard()?.Queue.Loaded is not { } loaded)
        {
            return (false, GameScene.CurrentBoard()?.LoadError);
        }
        ShootUp(s.Loop, loaded.Node.Position);
        s.Loop.Run(120);
        return (true, null);
    }

    static void ShootUp(EngineLoop loop, Vector3 launcher)
    {
        var screen = loop.Camera.WorldToScreen(new Vector2(launcher.X, launcher.Y)) - new Vector2(0f, 400f);
        foreach (var feed in new Action<InputState>[] { i => i.PressPointer(screen), i => i.MovePointer(screen), i => i.ReleasePointer(screen) })
        {
            loop.Input.BeginFrame();
            feed(loop.Input);
            loop.Step(StartupFixture.Frame);
        }
    }
}
