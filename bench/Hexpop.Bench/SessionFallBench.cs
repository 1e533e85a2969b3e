using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Screens;

namespace Hexpop.Bench;

/// <summary>
/// The falling cascade: 200 bubbles of a full 150-row board are dropped at once and the level scene runs the
/// second in which they all fall past the pegs into the buckets, which catch, score and show every one. Reported per
/// frame of logic (the whole scene's, nothing drawn). Each run gets a board built afresh.
/// </summary>
[MemoryDiagnoser]
public class SessionFallBench
{
    const int Dropped = 200;
    const int CascadeFrames = 60;
    const float FrameSeconds = 1f / 60f;

    EngineLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        var root = RepoRoot();
        loop = new EngineLoop(new Resources(Path.Combine(root, "content")));
        loop.Clock.FixedFrameTime = FrameSeconds;
        loop.SeedRandom(1);
        GameData.Init(new MemoryStore(), loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1)));
        GameData.Instance.LoadTables();
        var text = File.ReadAllText(Path.Combine(root, "tests", "Hexpop.Game.Tests", "fixtures", "level", "Level_150_rows.json"));
        SceneManager.Instance.LevelFiles.ReadResource = _ => text;
        loop.Scenes.Register(GameScene.Name, GameScene.Build);
        loop.Scenes.Register("Empty", _ => { });
    }

    [IterationSetup]
    public void DropTwoHundred()
    {
        loop.Scenes.Load("Empty");
        loop.Step(FrameSeconds);
        SceneManager.Instance.EnterLevel(40);
        // The opening scroll down to the lowest row of the tall board takes half a minute.
        var board = (Board?)null;
        for (var n = 0; n < 3000 && (board is null || !board.ShooterDealt || !GameScene.CurrentBoard()!.Follow!.Arrived); n++)
        {
            loop.Step(FrameSeconds);
            board = GameScene.CurrentBoard();
        }
        var lowestFirst = board!.BoardBubbles().Reverse().Take(Dropped).ToList();
        foreach (var bubble in lowestFirst)
        {
            bubble.FallBubble(false);
        }
    }

    [Benchmark(OperationsPerInvoke = CascadeFrames)]
    [InvocationCount(1)]
    public int CascadeFrame()
    {
        for (var n = 0; n < CascadeFrames; n++)
        {
            loop.Step(FrameSeconds);
        }
        return GameScene.CurrentBoard()!.FallLayer.Children.Count;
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
