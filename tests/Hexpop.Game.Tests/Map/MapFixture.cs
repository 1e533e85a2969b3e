using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Level;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Map;

/// <summary>
/// The map scene over the shipped content and a fresh store, 1/60 s a frame. The level scene is a bare
/// stand-in: the map's part ends when the scene changes to it.
/// </summary>
public sealed class MapFixture
{
    public const float Frame = 1f / 60f;

    public MapFixture()
    {
        GameEntry.ResetState();
        Loop = new EngineLoop(new Resources(RepoPaths.Content), Clock) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = Frame;
        Data = GameData.Init(Store, Loop.Resources, Clock);
        Data.LoadTables();
        PlayerProgress.Reset();
        SceneManager.Reset();
        LanguageTexts.Reset();
        SceneManager.Instance.InitSceneInfo();
        Loop.Scenes.Register(MapScene.SceneName, MapScene.Build);
        Loop.Scenes.Register(SceneManager.LoadingSceneName, LoadingScene.Build);
        Loop.Scenes.Register(GameScene.Name, root => root.AddChild("level"));
        WindowTemplates.Register(Loop.Templates);
    }

    public ManualWallClock Clock { get; } = new(new DateTime(2026, 5, 1, 10, 20, 0));
    public MemoryStore Store { get; } = new();
    public EngineLoop Loop { get; }
    public GameData Data { get; }
    public PlayerProgress User => PlayerProgress.Instance;
    public PlayHistory Levels => PlayHistory.Current;
    public MapButtonLayer Buttons => MapButtonLayer.Current!;
    public MapHud Hud => MapHud.Current!;
    public Node Page => MapPagePlacement.Current!.Node;

    /// <summary>A player who has passed every level up to this one, each with these stars, on the next level's map.</summary>
    public void Passed(int level, int stars = 3)
    {
        for (var n = 1; n <= level; n++)
        {
            SetStars(n, stars);
        }
        Data.Save("DB_iNowPassLevelID", level);
        Data.Save("DB_iNowMapID", Data.PageOfLevel[Math.Min(level + 1, LevelNumbers.Last)] - 1);
        User.LoadHighestPassed();
    }

    public void SetStars(int level, int stars)
    {
        var n = level.ToString(CultureInfo.InvariantCulture);
        Data.Save("DB_LevelStar_" + n, stars);
        Data.Save("DB_LevelScore_" + n, 1000 * stars);
    }

    /// <summary>Opens the map and lets its first frames run.</summary>
    public void OpenMap()
    {
        Loop.Scenes.Load(MapScene.SceneName);
        Loop.Run(2);
    }

    public void Run(float seconds) => Loop.Run((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Runs frames until the condition holds; false when it did not within the seconds given.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 10f)
    {
        for (var i = 0; i < seconds / Frame && !condition(); i++)
        {
            Loop.Run(1);
        }
        return condition();
    }

    /// <summary>Where a node is on the screen (reference pixels, y down).</summary>
    public static Vector2 ScreenPoint(Node node) =>
        Canvas.CanvasToScreen(CanvasSpace.PointOf(node, CanvasSpace.CanvasOf(node)!, Vector2.Zero));

    /// <summary>A press and a release in one frame on a node, then a frame.</summary>
    public void Tap(Node node) => Tap(ScreenPoint(node));

    public void Tap(Vector2 at)
    {
        Loop.Input.BeginFrame();
        Loop.Input.PressPointer(at);
        Loop.Input.ReleasePointer(at);
        Loop.Step(Frame);
        Loop.Run(1);
    }

    /// <summary>The back key pressed in one frame and let go in the next.</summary>
    public void Back()
    {
        Loop.Input.BeginFrame();
        Loop.Input.PressKey(Key.Escape);
        Loop.Step(Frame);
        Loop.Input.BeginFrame();
        Loop.Input.ReleaseKey(Key.Escape);
        Loop.Step(Frame);
    }

    /// <summary>A press at the first point, a move in steps through the others, and a release at the last.</summary>
    public void Drag(params Vector2[] points)
    {
        const int steps = 8;
        Loop.Input.BeginFrame();
        Loop.Input.PressPointer(points[0]);
        Loop.Step(Frame);
        for (var p = 1; p < points.Length; p++)
        {
            for (var i = 1; i <= steps; i++)
            {
                Loop.Input.BeginFrame();
                Loop.Input.MovePointer(Vector2.Lerp(points[p - 1], points[p], i / (float)steps));
                Loop.Step(Frame);
            }
        }
        Loop.Input.BeginFrame();
        Loop.Input.ReleasePointer(points[^1]);
        Loop.Step(Frame);
    }

    public LevelButton Button(int level) => Buttons.ButtonOf(level) ?? throw new InvalidOperationException($"No button for level {level} on the page.");
}
