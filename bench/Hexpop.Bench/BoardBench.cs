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
/// The tallest board: reading the 150-row fixture level, opening the level scene on it (placeholders, bubbles,
/// decorations: the first frame of the scene), and one scan of the camera follow over its bubbles.
/// </summary>
[MemoryDiagnoser]
public class BoardBench
{
    EngineLoop loop = null!;
    string levelText = "";
    LevelRun run = null!;

    [GlobalSetup]
    public void Setup()
    {
        var root = RepoRoot();
        loop = new EngineLoop(new Resources(Path.Combine(root, "content")));
        loop.Clock.FixedFrameTime = 1f / 60f;
        loop.SeedRandom(1);
        GameData.Init(new MemoryStore(), loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1)));
        GameData.Instance.Bubbles = GameData.Instance.LoadRows("Bubble", BubbleTable.Read);
        levelText = File.ReadAllText(Path.Combine(root, "tests", "Hexpop.Game.Tests", "fixtures", "level", "Level_150_rows.json"));
        SceneManager.Instance.LevelFiles.ReadResource = _ => levelText;
        run = new LevelRun(new PlayHistory(), SceneManager.Instance.LevelFiles);
        loop.Scenes.Register(GameScene.Name, GameScene.Build);
        loop.Scenes.Register("Empty", _ => { });
        OpenLevel();
    }

    // Each opening starts from an empty scene, so the old board's teardown is not measured with it.
    [IterationSetup(Target = nameof(OpenLevel))]
    public void ClearScene()
    {
        loop.Scenes.Load("Empty");
        loop.Step(0f);
    }

    [Benchmark]
    public LevelFile ReadLevelFile() => LevelFileReader.Parse("Level_150_rows", levelText);

    [Benchmark]
    public void LoadLevelData() => run.Load(40);

    /// <summary>Loading the level and building its board, as the scene's first frame does.</summary>
    [Benchmark]
    public void OpenLevel()
    {
        SceneManager.Instance.EnterLevel(40);
        loop.Step(0f);
    }

    [Benchmark]
    public float CameraFollowScan()
    {
        var follow = GameScene.CurrentBoard()!.Follow!;
        follow.FindTarget();
        return follow.LineY;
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
