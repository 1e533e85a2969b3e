using System.Numerics;
using System.Text.Json.Nodes;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Boosters;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;

namespace Hexpop.Game.Tests.Level.Effects;

/// <summary>One item a test lays on a fixture board: a bubble ("bubble"), a decoration ("sub") or a magic ball ("down").</summary>
public readonly record struct Lay(string List, int Row, int Col, string Key)
{
    public static Lay Bubble(int row, int col, string key) => new("bubble", row, col, key);

    public static Lay Sub(int row, int col, string key) => new("sub", row, col, key);

    public static Lay Down(int row, int col, string key) => new("down", row, col, key);
}

/// <summary>
/// The level scene run headless on a board of tests/fixtures/effects with the test's own items laid on it, with
/// every booster unlocked, a store of its own and the pointer driven in screen pixels of the reference screen.
/// </summary>
public sealed class EffectScene
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="prepare">Runs on the fresh store before the level scene is built (stock, choices).</param>
    /// <param name="built">Runs once the scene's first frame has run, before the opening scroll ends (buckets).</param>
    public EffectScene(
        string fixture = "nine_rows", int level = 30, Action<GameData>? prepare = null, Action<EffectScene>? built = null,
        params Lay[] items)
    {
        Loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = FrameSeconds;
        Loop.SeedRandom(7);
        Clock = new ManualWallClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        GameData.Init(new MemoryStore(), Loop.Resources, Clock);
        GameData.Instance.Bubbles = GameData.Instance.LoadRows("Bubble", BubbleTable.Read);
        // The level scene's screens look their texts up as they start.
        GameData.Instance.Texts = GameData.Instance.LoadRows("Language", TextRow.Read);
        for (var t = 0; t < BoosterStock.TypeCount; t++)
        {
            GameData.Instance.Save("DB_SkillOpen_" + t, 1);
        }
        prepare?.Invoke(GameData.Instance);
        PlayerProgress.Reset();
        Board.BackgroundDimmed = false;
        // Panels and screens another test left open would close the level's touch gates.
        GameEntry.ResetState();
        var text = Edit(File.ReadAllText(Path.Combine(RepoPaths.Root, "tests", "Hexpop.Game.Tests", "fixtures", "effects", fixture + ".json")), items);
        var path = LevelFiles.PathOf(level);
        SceneManager.Instance.LevelFiles.ReadResource = p => p == path ? text : null;
        Loop.Scenes.Register(GameScene.Name, GameScene.Build);
        SceneManager.Instance.EnterLevel(level);
        Frame();
        built?.Invoke(this);
        UntilIdle();
    }

    public EngineLoop Loop { get; }
    public ManualWallClock Clock { get; }
    public Board Board => GameScene.CurrentBoard()!;
    public LevelRun Run => Board.Run;
    public int Score => Board.LevelScore.Score;
    public Bubble Loaded => Board.Queue.Loaded ?? throw new InvalidOperationException("No bubble is loaded.");

    public Bubble? At(int row, int col) => Board.GetBubble(row, col);

    static string Edit(string json, Lay[] items)
    {
        var level = JsonNode.Parse(json)!.AsObject();
        foreach (var item in items)
        {
            var list = level[item.List]!.AsArray();
            var same = list.FirstOrDefault(n => (int)n!["x"]! == item.Row && (int)n["y"]! == item.Col);
            if (item.List == "bubble" && same is not null)
            {
                same["key"] = item.Key;
                continue;
            }
            list.Add(new JsonObject { ["key"] = item.Key, ["x"] = item.Row, ["y"] = item.Col, ["s"] = 0, ["i"] = 0 });
        }
        return level.ToJsonString();
    }

    /// <summary>Every board bubble by cell, taken now, so a test can see later which of them went and how.</summary>
    public Dictionary<(int Row, int Col), Bubble> Snapshot()
    {
        var board = new Dictionary<(int, int), Bubble>();
        foreach (var b in Board.BoardBubbles())
        {
            board[(b.State.Cell.Row, b.State.Cell.Col)] = b;
        }
        return board;
    }

    /// <summary>The cells of a snapshot whose bubbles were popped (not dropped), less the given one.</summary>
    public static HashSet<(int, int)> Popped(Dictionary<(int Row, int Col), Bubble> before, (int, int) except) =>
        [.. before.Where(p => p.Key != except && p.Value.State.Popping && !p.Value.State.Falling).Select(p => p.Key)];

    public void Frame(Action<InputState>? feed = null)
    {
        Loop.Input.BeginFrame();
        feed?.Invoke(Loop.Input);
        Loop.Step(FrameSeconds);
    }

    public void Seconds(float seconds)
    {
        for (var n = (int)MathF.Round(seconds / FrameSeconds); n > 0; n--)
        {
            Frame();
        }
    }

    /// <summary>A tap (press and release in one frame) at a point of the reference screen.</summary>
    public void Tap(Vector2 screen) => Frame(i =>
    {
        i.PressPointer(screen);
        i.ReleasePointer(screen);
    });

    /// <summary>Taps the in-level booster button of a type (1 bomb, 2 arrow, 3 elf) where it is drawn.</summary>
    public void TapButton(int type) => Tap(Canvas.CanvasToScreen(Button(type).Node.Position2));

    public BoosterBar Boosters => Loop.Scenes.ActiveRoot!.GetBehaviourInChildren<BoosterBar>()!;
    public PreLevelBoosters PreLevel => Loop.Scenes.ActiveRoot!.GetBehaviourInChildren<PreLevelBoosters>()!;
    public BoosterButton Button(int type) => Boosters.Buttons[type - 1];

    /// <summary>Aims straight up, releases, and runs until the board is at rest again.</summary>
    public void ShootUp()
    {
        var launcher = Board.Queue.Slots[0]!.Position;
        Shoot(Loop.Camera.WorldToScreen(new Vector2(launcher.X, launcher.Y)) - new Vector2(0f, 400f));
    }

    /// <summary>Aims at a point of the reference screen, releases, and runs until the board is at rest again.</summary>
    public void Shoot(Vector2 screen)
    {
        Frame(i => i.PressPointer(screen));
        Frame(i => i.MovePointer(screen));
        Frame(i => i.ReleasePointer(screen));
        UntilIdle();
    }

    /// <summary>Runs until nothing pops, flies or falls, the camera rests and a bubble is loaded.</summary>
    public void UntilIdle(int maxFrames = 1500)
    {
        for (var n = 0; n < maxFrames; n++)
        {
            Frame();
            if (IsIdle())
            {
                Seconds(0.05f);
                return;
            }
        }
        throw new InvalidOperationException("The board never came to rest.");
    }

    bool IsIdle()
    {
        var s = Board;
        var remove = GameScene.CurrentBoard()!.Resolver!;
        var flying = s.Queue.Loaded?.Node.GetBehaviour<Shot>() is { Fired: true };
        var queueMoving = s.Queue.Moving && s.Queue.Loaded is not null;
        return s.ShooterDealt && !s.CanScroll && !flying && !queueMoving && GameScene.CurrentBoard()!.Follow!.Arrived
            && s.PopLayer.Children.Count == 0 && s.FallLayer.Children.Count == 0
            && !remove.DropPending && !remove.AttachmentCheckPending && !Tweens.IsTweening(Loop.Camera.Node);
    }
}
