using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Characters;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>
/// The level scene run headless on a fixture level of tests/fixtures/shot, with the pointer driven as a player's
/// finger would drive it, in screen pixels of the reference screen.
/// </summary>
public sealed class ShotSceneFixture
{
    const float FrameSeconds = 1f / 60f;
    const int LevelNumber = 30;

    public ShotSceneFixture(string fixture, ulong seed = 7)
    {
        Loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = FrameSeconds;
        Loop.SeedRandom(seed);
        GameData.Init(new MemoryStore(), Loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1, 12, 0, 0)));
        GameData.Instance.Bubbles = GameData.Instance.LoadRows("Bubble", BubbleTable.Read);
        // The level scene's screens look their texts up as they start.
        GameData.Instance.Texts = GameData.Instance.LoadRows("Language", TextRow.Read);
        // Panels and screens another test left open would close the level's touch gates.
        GameEntry.ResetState();
        var text = File.ReadAllText(Path.Combine(RepoPaths.Root, "tests", "Hexpop.Game.Tests", "fixtures", "shot", fixture + ".json"));
        var path = LevelFiles.PathOf(LevelNumber);
        SceneManager.Instance.LevelFiles.ReadResource = p => p == path ? text : null;
        Loop.Scenes.Register(GameScene.Name, GameScene.Build);
        SceneManager.Instance.EnterLevel(LevelNumber);
        Frame();
        UntilIdle();
    }

    public EngineLoop Loop { get; }
    public Board Board => GameScene.CurrentBoard()!;
    public ShotResolver Remove => Board.Resolver!;
    public LevelRun Run => Board.Run;
    public LevelScore Screen => Board.LevelScore;

    /// <summary>Where the loaded bubble sits, in world space.</summary>
    public LauncherCharacter Character => Board.ShooterStand!.GetBehaviourInChildren<LauncherCharacter>()!;
    public AimGuide Guide => Board.LineParent!.GetBehaviourInChildren<AimGuide>()!;
    public Vector3 Launcher => Guide.ShooterLayer.Position;

    public Bubble? At(int row, int col) => Board.GetBubble(row, col);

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

    /// <summary>The screen point that aims the launcher along a world direction.</summary>
    public Vector2 AimPoint(Vector2 direction)
    {
        var launcher = Loop.Camera.WorldToScreen(new Vector2(Launcher.X, Launcher.Y));
        var d = Vector2.Normalize(direction);
        return launcher + (new Vector2(d.X, -d.Y) * 400f);
    }

    /// <summary>Holds the finger at the point for a few frames, so the guide is drawn.</summary>
    public void Hold(Vector2 screen, int frames = 3)
    {
        Frame(i => i.PressPointer(screen));
        for (var n = 1; n < frames; n++)
        {
            Frame(i => i.MovePointer(screen));
        }
    }

    /// <summary>Aims, releases, and runs until the shot has landed and everything it set off is over.</summary>
    public Bubble Shoot(Vector2 direction)
    {
        var screen = AimPoint(direction);
        var loaded = Board.Queue.Loaded ?? throw new InvalidOperationException("No bubble is loaded.");
        Hold(screen);
        Frame(i => i.ReleasePointer(screen));
        UntilIdle();
        return loaded;
    }

    /// <summary>Runs until no shot flies, nothing bursts or falls, the camera rests and the next bubble is loaded.</summary>
    public void UntilIdle(int maxFrames = 1200)
    {
        for (var n = 0; n < maxFrames; n++)
        {
            Frame();
            if (IsIdle())
            {
                Frames(2);
                return;
            }
        }
        throw new InvalidOperationException("The board never came to rest.");
    }

    bool IsIdle()
    {
        var s = Board;
        var flying = s.Queue.Loaded?.Node.GetBehaviour<Shot>() is { Fired: true };
        // After the last shot the queue stays marked as moving until it is filled again.
        var queueMoving = s.Queue.Moving && s.Queue.Loaded is not null;
        return s.ShooterDealt && !s.CanScroll && !flying && !queueMoving && GameScene.CurrentBoard()!.Follow!.Arrived
            && s.PopLayer.Children.Count == 0 && s.FallLayer.Children.Count == 0
            && !Remove.DropPending && !Remove.AttachmentCheckPending && !Tweens.IsTweening(Loop.Camera.Node);
    }
}
