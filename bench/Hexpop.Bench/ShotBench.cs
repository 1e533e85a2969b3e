using System.Numerics;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;

namespace Hexpop.Bench;

/// <summary>
/// A shot on the tallest board (149 full rows, the last row free): one refresh of the aiming guide against its
/// candidates, one target search, and the resolution of a shot that bursts a group. The turn benchmarks run on a board
/// built afresh for each run; give them a long warm-up (40 runs) so that they measure optimised code.
/// </summary>
[MemoryDiagnoser]
public class ShotBench
{
    const float FrameSeconds = 1f / 60f;
    static readonly Vector3 Bank = Vector3.Normalize(new Vector3(-0.6f, 0.8f, 0f));

    EngineLoop loop = null!;
    BoardModel board = null!;
    readonly List<ShotCandidate> candidates = [];
    readonly GuideTrace trace = new(ShotScene.GuideDots);
    readonly PathTracer shotPath = new();
    Vector3 launcher;
    Vector2 aimScreen;
    int lowrow;

    [GlobalSetup]
    public void Setup()
    {
        var root = RepoRoot();
        loop = new EngineLoop(new Resources(Path.Combine(root, "content")));
        loop.Clock.FixedFrameTime = FrameSeconds;
        loop.SeedRandom(1);
        GameData.Init(new MemoryStore(), loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1)));
        GameData.Instance.Bubbles = GameData.Instance.LoadRows("Bubble", BubbleTable.Read);
        var text = File.ReadAllText(Path.Combine(root, "tests", "Hexpop.Game.Tests", "fixtures", "shot", "full_149_rows.json"));
        SceneManager.Instance.LevelFiles.ReadResource = _ => text;
        loop.Scenes.Register(GameScene.Name, GameScene.Build);
        loop.Scenes.Register("Empty", _ => { });
        OpenLevel();
        // The opening scroll runs down the whole board before the shooter is dealt.
        for (var n = 0; n < 4000 && !(GameScene.CurrentBoard()!.ShooterDealt && !GameScene.CurrentBoard()!.CanScroll); n++)
        {
            Frame(null);
        }
        board = GameScene.CurrentBoard()!.Model;
        lowrow = GameScene.CurrentBoard()!.Follow!.LowestRow;
        launcher = GameScene.CurrentBoard()!.LineParent!.GetBehaviourInChildren<AimGuide>()!.ShooterLayer.Position;
        GuideCandidates.Rebuild(board, lowrow, candidates);
        var at = loop.Camera.WorldToScreen(new Vector2(launcher.X, launcher.Y));
        aimScreen = at + (new Vector2(Bank.X, -Bank.Y) * 400f);
        loop.Input.PressPointer(aimScreen);
        Frames(5);
    }

    void OpenLevel()
    {
        SceneManager.Instance.EnterLevel(40);
        loop.Step(0f);
    }

    void Frame(Action<InputState>? feed)
    {
        loop.Input.BeginFrame();
        feed?.Invoke(loop.Input);
        loop.Step(FrameSeconds);
    }

    void Frames(int count)
    {
        for (var n = 0; n < count; n++)
        {
            Frame(i => i.MovePointer(aimScreen));
        }
    }

    /// <summary>The guide's trace of a banked aim against the lowest fourteen full rows.</summary>
    [Benchmark]
    public bool GuideRefresh()
    {
        trace.Run(board, candidates, launcher, Bank, 17, longGuide: false);
        return trace.HasLanding;
    }

    /// <summary>A whole engine frame while the finger aims: the guide refreshes, every bubble updates.</summary>
    [Benchmark]
    public void AimingFrame() => Frame(i => i.MovePointer(aimScreen));

    [Benchmark]
    public ShotTarget TargetSearchBanked() => shotPath.TraceShot(board, launcher, Bank, false, lowrow);

    [IterationSetup(Targets = [nameof(MatchAndAttachment), nameof(WholeTurn)])]
    public void FreshBoard()
    {
        loop.Input.ReleasePointer(aimScreen);
        loop.Scenes.Load("Empty");
        loop.Step(0f);
        OpenLevel();
    }

    /// <summary>
    /// Target search, snap and match of a shot into the free bottom row under a group of its colour, then the
    /// attachment check with anchors over the whole board.
    /// </summary>
    [Benchmark]
    [InvocationCount(1)]
    public int MatchAndAttachment()
    {
        var remove = Land();
        remove.AttachmentCheckPending = false;
        remove.DropUnattached(true);
        return remove.ShotsResolved;
    }

    /// <summary>All the logic of a turn: the above, then the drop with the end-of-turn refresh and camera target, and the chain check.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int WholeTurn()
    {
        var remove = Land();
        remove.AttachmentCheckPending = false;
        remove.DropUnattached(true);
        remove.FallBubble(true);
        remove.BreakLooseChains();
        return remove.ShotsResolved;
    }

    static ShotResolver Land()
    {
        var board = GameScene.CurrentBoard()!;
        var fresh = board.Model;
        var below = board.GetSquare(148, 4).Position - new Vector3(0f, 4.5f, 0f);
        var target = new PathTracer().TraceShot(fresh, below, Vector3.UnitY, false, 148);
        var shot = board.AddShooterBubble(below);
        shot.SetUp(new BubbleCell(board.GetBubble(148, 4)!.State.Cell.Key, -1, -1, 1, 0), true);
        shot.Node.SetParent(board.BubbleLayer, keepWorldPosition: true);
        shot.TakeCell(target.Target.Row, target.Target.Col);
        var remove = GameScene.CurrentBoard()!.Resolver!;
        remove.Resolve(shot, "");
        return remove;
    }

    static string RepoRoot([CallerFilePath] string source = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(source)!); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hexpop.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("The checkout was not found above the benchmark's sources.");
    }
}
