using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;
using Hexpop.Game.Tests.Data;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.PlayLoop;

/// <summary>
/// The game run headless from a bare map scene (a canvas and nothing else) with the real level scene, transit scene
/// and panels, on a wall clock that moves only when told. Presses land where a finger would press the node.
/// Any error the screens log fails the test.
/// </summary>
public sealed class LoopScene : IDisposable
{
    public const string MapScene = "MapScene";
    const float FrameSeconds = 1f / 60f;

    readonly LogCapture log = new();

    public LoopScene()
    {
        Loop = new EngineLoop(new Resources(RepoPaths.Content), Clock) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = FrameSeconds;
        Loop.SeedRandom(7);
        GameEntry.ResetState();
        LanguageTexts.Reset();
        GameData.Init(Store, Loop.Resources, Clock);
        PlayerProgress.Reset();
        PlayerLevel.Reset();
        GameStartup.Create(Loop.World, new GameOptions())!.StartAtOnce();
        AudioServices.Ensure();
        var scenes = Loop.Scenes;
        scenes.Register(SceneManager.LoadingSceneName, LoadingScene.Build);
        scenes.Register(MapScene, root => SceneCanvas.Build(root));
        scenes.Register(GameScene.Name, GameScene.Build);
        WindowTemplates.Register(Loop.Templates);
        TransitOverlay.Create(Loop.World);
        ScreenFlowFlags.Instance.NextScene = SceneKind.MapScene;
        scenes.Load(MapScene);
        Frame();
    }

    public ManualWallClock Clock { get; } = new(new DateTime(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc));
    public MemoryStore Store { get; } = new();
    public EngineLoop Loop { get; }

    public GameData Data => GameData.Instance;
    /// <summary>The record of the level on screen.</summary>
    public LevelRun Run => Board.Run;
    public Board Board => GameScene.CurrentBoard() ?? throw new InvalidOperationException("No level is on screen.");
    public PlayHistory History => PlayHistory.Current;
    public LevelFiles LevelFiles => SceneManager.Instance.LevelFiles;
    public string? Scene => Loop.Scenes.ActiveName;
    public WindowKind TopPanel => WindowLayers.Instance.Stack.TopKind;
    public int Lives => Data.LoadInt("DB_LoveCount");
    public List<string> Errors => log.Errors;

    /// <summary>The wall clock now, in store seconds.</summary>
    public int Now => (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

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

    /// <summary>Runs until the condition holds; fails after the given seconds.</summary>
    public void Until(Func<bool> condition, float seconds = 10f, string what = "the condition")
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

    /// <summary>Opens a panel and lets it settle; null when it closed itself meanwhile.</summary>
    public T? Open<T>(WindowKind type)
        where T : Window
    {
        WindowLayers.Instance.Open(type);
        Seconds(0.5f);
        return WindowLayers.Instance.Stack.OpenPanels.TryPeek(out var top) ? top as T : null;
    }

    public LevelScore Screen => Board.LevelScore;
    public WinBoard WinBoard => Loop.Scenes.ActiveRoot!.GetBehaviourInChildren<WinBoard>()!;

    /// <summary>The level-start panel opened for a level, as the map's button opens it.</summary>
    public LevelStartPanel? OpenStartPanel(int level)
    {
        LevelStartPanel.Open(level);
        Seconds(0.5f);
        return WindowLayers.Instance.Stack.OpenPanels.TryPeek(out var top) ? top as LevelStartPanel : null;
    }

    /// <summary>A finger press and release on the middle of the node.</summary>
    public void Tap(Node node)
    {
        var canvas = CanvasSpace.CanvasOf(node) ?? throw new InvalidOperationException($"{node.Name} is not on a canvas.");
        var screen = Canvas.CanvasToScreen(CanvasSpace.PointOf(node, canvas, Vector2.Zero));
        Frame(i => i.PressPointer(screen));
        Frame(i => i.ReleasePointer(screen));
    }

    /// <summary>A press on the named node of the top panel.</summary>
    public void Tap(string path) => Tap(Find(path));

    public Node Find(string path)
    {
        var root = Loop.Scenes.ActiveRoot ?? throw new InvalidOperationException("No scene.");
        return root.FindPath("Canvas/" + path) ?? throw new InvalidOperationException($"No node Canvas/{path} in {Scene}.");
    }

    public void Back()
    {
        Frame(i => i.PressKey(Key.Escape));
        Frame(i => i.ReleaseKey(Key.Escape));
    }

    /// <summary>Goes into a level as the start panel would, and runs until its opening scroll is over.</summary>
    public void EnterLevel(int level)
    {
        SceneManager.Instance.OpenLevel(level);
        Until(() => Scene == GameScene.Name && GameScene.CurrentBoard() is { Started: true }, 20f, "the level start");
    }

    /// <summary>Runs from a start press on the level-start panel until the level is playable.</summary>
    public void EnterLevelByPanel() =>
        Until(() => Scene == GameScene.Name && GameScene.CurrentBoard() is { Started: true }, 20f, "the level start");

    public void Dispose()
    {
        log.Dispose();
        Assert.Empty(Errors);
    }
}
