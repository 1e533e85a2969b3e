using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// One level played headless through the game itself: the host's start with a fresh in-memory save, frames of a
/// fixed length, and the finger driven the way a player drives it, in pixels of the reference screen. The taps can
/// be written as an input script, so the game's window plays the same level frame for frame. Disposing it takes the
/// level's world down, so the game's static events let go of it before the next play.
/// </summary>
public sealed class HeadlessPlay : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    // The aim point sits this far from the launcher, well clear of the swap control.
    const float AimReach = 400f;
    const int HoldFrames = 2;

    readonly TextWriter? script;

    public HeadlessPlay(string contentRoot, int level, ulong seed, int? shots, TextWriter? script = null)
    {
        this.script = script;
        Loop = new EngineLoop(new Resources(contentRoot)) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = FrameSeconds;
        GameEntry.Start(Loop, new MemoryStore(), new GameOptions { Level = level, Seed = seed });
        if (shots is { } n)
        {
            // The per-level shot count the remote setting delivers replaces the file's.
            GameData.Instance.Save("DB_Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture), n);
        }
        Frame();
    }

    public EngineLoop Loop { get; }
    public long Frames { get; private set; }

    public static Board Board => GameScene.CurrentBoard() ?? throw new InvalidOperationException("The level scene has no board.");
    static LevelRun Run => Board.Run;

    public bool IsFlyingLevel => Run.IsFlyingObjectLevel;
    public int ShotsLeft => Run.ShotsLeft;
    public int ElvesLeft => Math.Max(0, Run.GoalCount - Board.Goal.GoalFreed);
    public bool Won => Run.Won || (!IsFlyingLevel && ElvesLeft == 0);
    public int Score => Board.LevelScore.Score;

    /// <summary>What the score has gained since the goal was met: the won level's clear and fountain.</summary>
    public int ScoreSinceGoal => goalScore is { } atGoal ? Score - atGoal : 0;

    /// <summary>Shots and board bubbles left: when the goal was met, or now while it has not been.</summary>
    public int ShotsLeftAtEnd => goalShots ?? ShotsLeft;
    public int BubblesLeftAtEnd => goalBubbles ?? Board.BoardBubbles().Count();

    // Taken in the frame the goal is met, before the won level's fountain spends the shots left.
    int? goalScore;
    int? goalShots;
    int? goalBubbles;

    /// <summary>The flying piece's cell, or null.</summary>
    public static Cell? Piece => Board.FlyingPiece is { } p ? new Cell(p.State.Cell.Row, p.State.Cell.Col) : null;

    /// <summary>Destroys every object of the play; their destroy hooks run in one last frame.</summary>
    public void Dispose()
    {
        Loop.World.DestroyChildren();
        Loop.Step(FrameSeconds);
    }

    public void Frame(Action<InputState>? feed = null)
    {
        Loop.Input.BeginFrame();
        feed?.Invoke(Loop.Input);
        Loop.Step(FrameSeconds);
        Frames++;
        if (goalScore is null && Run.Won)
        {
            goalScore = Score;
            goalShots = ShotsLeft;
            goalBubbles = Board.BoardBubbles().Count();
        }
    }

    /// <summary>Runs frames until the board rests and a shot may be fired, or the level is over; false when it never does.</summary>
    public bool WaitIdle(int maxFrames)
    {
        // On a flying-object level the board has come to rest only once a poll has seen it so.
        var pollMark = -1;
        for (var n = 0; n < maxFrames; n++)
        {
            Frame();
            if (Won)
            {
                return true;
            }
            if (!IsResting())
            {
                pollMark = -1;
                continue;
            }
            var polls = Board.Node.GetBehaviour<FlyingObjectLevel>() is { PollerNotStarted: false } fly ? fly.Polls : -1;
            if (polls < 0)
            {
                return true;
            }
            if (pollMark < 0)
            {
                pollMark = polls;
            }
            else if (polls > pollMark)
            {
                return true;
            }
        }
        return false;
    }

    bool IsResting()
    {
        var s = Board;
        var remove = s.Resolver;
        var follow = s.Follow;
        if (remove is null || follow is null || !s.ShooterDealt || s.CanScroll || s.PopLayer.Children.Count > 0
            || remove.DropPending || remove.AttachmentCheckPending || !follow.Arrived || Tweens.IsTweening(Loop.Camera.Node)
            || s.Run.Flight.PlannedOrRunning || s.Run.Flight.Running)
        {
            return false;
        }
        var loaded = s.Queue.Loaded;
        if (loaded is null)
        {
            return ShotsLeft <= 0 || Won;
        }
        return !s.Queue.Moving && loaded.Node.GetBehaviour<Shot>() is not { Fired: true };
    }

    /// <summary>Runs frames until the level session has decided the level; null when it has not within the frames.</summary>
    public LevelResult? UntilFinished(int maxFrames)
    {
        var session = Board.Goal;
        for (var n = 0; n < maxFrames; n++)
        {
            var result = session.Result;
            if (result != LevelResult.Playing)
            {
                return result;
            }
            Frame(RefuseMoreShots);
        }
        return null;
    }

    /// <summary>The bot buys nothing: offered more shots, it closes the offer as a player would, and the level is lost.</summary>
    static void RefuseMoreShots(InputState input)
    {
        if (WindowLayers.Instance.Stack.OpenPanels.TryPeek(out var top) && top.Kind == WindowKind.ExtraShots && top.CanvasGroup.Interactable)
        {
            input.PressKey(Key.Escape);
            input.ReleaseKey(Key.Escape);
        }
    }

    /// <summary>Runs frames until nothing is falling any more, so the buckets have scored their catches.</summary>
    public void Settle(int maxFrames)
    {
        for (var n = 0; n < maxFrames && Board.FallLayer.Children.Count > 0; n++)
        {
            Frame();
        }
    }

    Vector3 LauncherWorld => Board.Queue.Loaded?.Node.Position ?? Board.LineParent!.GetBehaviourInChildren<AimGuide>()!.ShooterLayer.Position;

    Vector2 AimScreen(Vector3 direction)
    {
        var launcher = Loop.Camera.WorldToScreen(new Vector2(LauncherWorld.X, LauncherWorld.Y));
        var d = Vector2.Normalize(new Vector2(direction.X, direction.Y));
        return launcher + (new Vector2(d.X, -d.Y) * AimReach);
    }

    /// <summary>The direction the shot will take when the bot aims along this one.</summary>
    public Vector3 RealDirection(Vector3 direction) => AimRule.Direction(Loop.Camera, LauncherWorld, AimScreen(direction));

    public Vector3 Launcher => LauncherWorld;

    /// <summary>Holds the finger on the aim point for a moment and lifts it: the loaded bubble is fired.</summary>
    public void Fire(Vector3 direction)
    {
        var screen = AimScreen(direction);
        Tap(screen);
    }

    /// <summary>A tap on the swap control beside the launcher.</summary>
    public void Swap()
    {
        var control = Board.ShooterLayer.Parent!.Find("ChangeBtn") ?? throw new InvalidOperationException("No swap control.");
        Tap(Loop.Camera.WorldToScreen(control.Position2));
    }

    void Tap(Vector2 screen)
    {
        Write("down", screen);
        Frame(i => i.PressPointer(screen));
        for (var n = 0; n < HoldFrames; n++)
        {
            Write("move", screen);
            Frame(i => i.MovePointer(screen));
        }
        Write("up", screen);
        Frame(i => i.ReleasePointer(screen));
    }

    // An event of the frame about to run, as an input script line.
    void Write(string pointerEvent, Vector2 screen) =>
        script?.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Frames} {pointerEvent} {screen.X:F2} {screen.Y:F2}"));
}
