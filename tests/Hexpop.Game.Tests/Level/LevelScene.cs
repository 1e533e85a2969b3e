using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;

namespace Hexpop.Game.Tests.Level;

/// <summary>The level scene run headless on a level file of tests/fixtures/level, the finger driven in screen pixels.</summary>
public sealed class LevelScene
{
    public const float FrameSeconds = 1f / 60f;
    const int LevelNumber = 40;

    public LevelScene(string fixture, ulong seed = 7)
    {
        // Panels and screens another test left open would close the level's touch gates.
        GameEntry.ResetState();
        Loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = FrameSeconds;
        Loop.SeedRandom(seed);
        GameData.Init(new MemoryStore(), Loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1, 12, 0, 0)));
        GameData.Instance.LoadTables();
        var text = File.ReadAllText(Path.Combine(RepoPaths.Root, "tests", "Hexpop.Game.Tests", "fixtures", "level", fixture + ".json"));
        var path = LevelFiles.PathOf(LevelNumber);
        SceneManager.Instance.LevelFiles.ReadResource = p => p == path ? text : null;
        Loop.Scenes.Register(GameScene.Name, GameScene.Build);
        SceneManager.Instance.EnterLevel(LevelNumber);
        Frames(120);
    }

    /// <summary>Opens the level again in a scene of its own, as a restart does, and runs its opening.</summary>
    public void OpenAgain()
    {
        SceneManager.Instance.EnterLevel(LevelNumber);
        Frames(120);
    }

    public EngineLoop Loop { get; }
    public Board Board => GameScene.CurrentBoard()!;
    public FlyingObjectLevel Fly => Board.Node.GetBehaviour<FlyingObjectLevel>()!;
    public ShotResolver Remove => Board.Resolver!;
    public AimGuide Guide => Board.LineParent!.GetBehaviourInChildren<AimGuide>()!;
    public Bubble Piece => Board.FlyingPiece!;

    public void Frame(Action<InputState>? feed = null)
    {
        Loop.Input.BeginFrame();
        feed?.Invoke(Loop.Input);
        Loop.Step(FrameSeconds);
    }

    public void Frames(int count)
    {
        for (var n = 0; n < count; n++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds; the frames it took.</summary>
    public int Until(Func<bool> condition, int maxFrames = 1200)
    {
        for (var n = 0; n < maxFrames; n++)
        {
            if (condition())
            {
                return n;
            }
            Frame();
        }
        throw new InvalidOperationException("The condition never came true.");
    }

    /// <summary>Presses, holds for a moment and lifts the finger at the point that aims straight up.</summary>
    public void ShootUp()
    {
        var launcher = Board.Queue.Loaded!.Node.Position;
        var screen = Loop.Camera.WorldToScreen(new Vector2(launcher.X, launcher.Y)) - new Vector2(0f, 400f);
        Frame(i => i.PressPointer(screen));
        Frame(i => i.MovePointer(screen));
        Frame(i => i.ReleasePointer(screen));
    }
}
