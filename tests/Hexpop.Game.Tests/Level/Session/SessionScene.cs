using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;
using Hexpop.Game.Tests.Data;
using Hexpop.Game.Tests.Level.Playfield;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Level.Session;

/// <summary>
/// A whole level scene run headless on a level written for the test, with every table loaded, the real panels and
/// the player's record in memory. The finger aims and fires as a player's would, in reference-screen pixels.
/// </summary>
public sealed class SessionScene : IDisposable
{
    public const int LevelNumber = 30;
    const float FrameSeconds = 1f / 60f;

    readonly LogCapture log = new();

    public SessionScene(LevelJson level, int goal = 1, int lives = 5, ulong seed = 7)
    {
        Loop = new EngineLoop(new Resources(RepoPaths.Content), Clock) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = FrameSeconds;
        Loop.SeedRandom(seed);
        GameEntry.ResetState();
        LanguageTexts.Reset();
        GameData.Init(Store, Loop.Resources, Clock);
        PlayerProgress.Reset();
        PlayerLevel.Reset();
        GameStartup.Create(Loop.World, new GameOptions())!.StartAtOnce();
        WindowTemplates.Register(Loop.Templates);
        Data.Save("DB_LoveCount", lives);
        Data.Save("DB_iNowPassLevelID", LevelNumber - 1);
        PlayerProgress.Instance.LoadHighestPassed();

        var text = level.ToString().Replace("\"Number\":1", "\"Number\":" + goal, StringComparison.Ordinal);
        var path = LevelFiles.PathOf(LevelNumber);
        SceneManager.Instance.LevelFiles.ReadResource = p => p == path ? text : null;
        Loop.Scenes.Register(GameScene.Name, GameScene.Build);
        SceneManager.Instance.EnterLevel(LevelNumber);
        Frame();
        Until(() => Board.ShooterDealt && !Board.CanScroll && GameScene.CurrentBoard()!.Follow!.Arrived, what: "the level start");
    }

    public ManualWallClock Clock { get; } = new(new DateTime(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc));
    public MemoryStore Store { get; } = new();
    public EngineLoop Loop { get; }
    public List<string> Errors => log.Errors;

    public GameData Data => GameData.Instance;
    public LevelRun Run => Board.Run;
    public Board Board => GameScene.CurrentBoard()!;
    public LevelScore Screen => Board.LevelScore;
    public LevelGoal Session => Board.Goal;
    public WindowKind TopPanel => WindowLayers.Instance.Stack.TopKind;
    public Node Root => Loop.Scenes.ActiveRoot!;
    public LevelSession LevelSession => Root.Find("LevelSession")!.GetBehaviour<LevelSession>()!;
    public int Lives => Data.LoadInt("DB_LoveCount");

    public Bucket Bucket(int n) => (Bucket)Board.Buckets[n]!;

    public void Frame(Action<InputState>? feed = null)
    {
        Loop.Input.BeginFrame();
        feed?.Invoke(Loop.Input);
        Loop.Step(FrameSeconds);
    }

    public void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            Frame();
        }
    }

    public void Until(Func<bool> condition, float seconds = 20f, string what = "the condition")
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            if (condition())
            {
                return;
            }
            Frame();
        }
        Assert.Fail($"{what} did not come about within {seconds} s");
    }

    /// <summary>Runs until the next shot may be fired: nothing flies, bursts or scrolls and a bubble is loaded.</summary>
    public void UntilReady()
    {
        var remove = GameScene.CurrentBoard()!.Resolver!;
        Until(() =>
        {
            var s = Board;
            return s.Queue.Loaded is { } loaded && loaded.Node.GetBehaviour<Shot>() is not { Fired: true } && !s.Queue.Moving
                && GameScene.CurrentBoard()!.Follow!.Arrived && s.PopLayer.Children.Count == 0 && !remove.DropPending && !remove.AttachmentCheckPending
                && !Tweens.IsTweening(Loop.Camera.Node);
        }, what: "the next shot");
        Frames(2);
    }

    public void Frames(int count)
    {
        for (var n = 0; n < count; n++)
        {
            Frame();
        }
    }

    /// <summary>Aims along a world direction from the launcher and lifts the finger.</summary>
    public void Fire(Vector2 direction)
    {
        var launcher = Board.Queue.Loaded!.Node.Position;
        var at = Loop.Camera.WorldToScreen(new Vector2(launcher.X, launcher.Y));
        var d = Vector2.Normalize(direction);
        var screen = at + (new Vector2(d.X, -d.Y) * 400f);
        Frame(i => i.PressPointer(screen));
        Frame(i => i.MovePointer(screen));
        Frame(i => i.ReleasePointer(screen));
    }

    /// <summary>The panel on top of the stack.</summary>
    public Window TopWindow => WindowLayers.Instance.Stack.OpenPanels.Peek();

    /// <summary>A finger press and release on the middle of an interface node.</summary>
    public void Tap(Node node)
    {
        var canvas = CanvasSpace.CanvasOf(node) ?? throw new InvalidOperationException($"{node.Name} is not on a canvas.");
        var screen = Canvas.CanvasToScreen(CanvasSpace.PointOf(node, canvas, Vector2.Zero));
        Frame(i => i.PressPointer(screen));
        Frame(i => i.ReleasePointer(screen));
    }

    /// <summary>A press and release at a world point, as a finger on a bucket.</summary>
    public void TapWorld(Vector2 world)
    {
        var screen = Loop.Camera.WorldToScreen(world);
        Frame(i => i.PressPointer(screen));
        Frame(i => i.ReleasePointer(screen));
    }

    /// <summary>A bubble dropped off the board at a world point, as the drop after a burst makes it fall.</summary>
    public Bubble Drop(Vector2 at, string key = "A")
    {
        var bubble = Board.AddBubble(new Vector3(at, 0f), Board.BubbleLayer);
        bubble.SetUp(new BubbleCell(key, -1, -1, 1, 0), false);
        bubble.FallBubble(false);
        return bubble;
    }

    public void Dispose()
    {
        log.Dispose();
        Loop.Routines.StopEverything();
    }
}
