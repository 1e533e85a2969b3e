using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Screens;

namespace Hexpop.Bench;

/// <summary>
/// The largest area effect: a bubble carrying all four elements pops in the bottom row of a full 150-row board and
/// sweeps twelve rows (about 130 bubbles). Each run gets a board built afresh; give it a long warm-up (40 runs).
/// </summary>
[MemoryDiagnoser]
public class EffectBench
{
    EngineLoop loop = null!;
    Bubble charged = null!;

    [GlobalSetup]
    public void Setup()
    {
        var root = RepoRoot();
        loop = new EngineLoop(new Resources(Path.Combine(root, "content")));
        loop.Clock.FixedFrameTime = 1f / 60f;
        loop.SeedRandom(1);
        GameData.Init(new MemoryStore(), loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1)));
        GameData.Instance.Bubbles = GameData.Instance.LoadRows("Bubble", BubbleTable.Read);
        var text = File.ReadAllText(Path.Combine(root, "tests", "Hexpop.Game.Tests", "fixtures", "level", "Level_150_rows.json"));
        SceneManager.Instance.LevelFiles.ReadResource = _ => text;
        loop.Scenes.Register(GameScene.Name, GameScene.Build);
        loop.Scenes.Register("Empty", _ => { });
    }

    [IterationSetup]
    public void FreshBoard()
    {
        loop.Scenes.Load("Empty");
        loop.Step(0f);
        SceneManager.Instance.EnterLevel(40);
        loop.Step(0f);
        charged = GameScene.CurrentBoard()!.GetBubble(149, 5)!;
        charged.State.HasFire = charged.State.HasWood = charged.State.HasLightning = charged.State.HasIce = true;
    }

    /// <summary>The choice of effect and the sweep: every victim found, marked and sent on its pop.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public bool FourElementSweep() => charged.TriggerElements();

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
