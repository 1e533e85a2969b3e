using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>
/// A headless engine with the shipped bubble table, a store in memory, draws from a script, and level files
/// handed in as text: enough to build the level scene and step it frame by frame.
/// </summary>
public sealed class BoardFixture
{
    public const float FrameSeconds = 1f / 60f;

    readonly Dictionary<string, string> levels = new(StringComparer.Ordinal);

    public BoardFixture()
    {
        Loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = FrameSeconds;
        Loop.GameRandom = Random;
        GameData.Init(Store, Loop.Resources, new ManualWallClock(new DateTime(2026, 5, 1, 12, 0, 0)));
        GameData.Instance.Bubbles = GameData.Instance.LoadRows("Bubble", BubbleTable.Read);
        // The level scene's screens look their texts up as they start.
        GameData.Instance.Texts = GameData.Instance.LoadRows("Language", TextRow.Read);
        Kinds = new BubbleKinds(GameData.Instance.Bubbles);
        SceneManager.Reset();
        SceneManager.Instance.LevelFiles.ReadResource = path => levels.GetValueOrDefault(path);
        unbuilt = new LevelRun(History, SceneManager.Instance.LevelFiles);
        Loop.Scenes.Register(GameScene.Name, GameScene.Build);
    }

    // The record loaded by hand, without a board; once a board is built its own record is the one read.
    readonly LevelRun unbuilt;

    public EngineLoop Loop { get; }
    public ScriptedRandom Random { get; } = new();
    public MemoryStore Store { get; } = new();
    public BubbleKinds Kinds { get; }
    public LevelRun Run => GameScene.CurrentBoard()?.Run ?? unbuilt;
    public PlayHistory History => PlayHistory.Current;
    public Board Board => GameScene.CurrentBoard() ?? throw new InvalidOperationException("No board was built.");
    public CameraFollow Follow => GameScene.CurrentBoard()?.Follow ?? throw new InvalidOperationException("No board was built.");
    public Camera Camera => Loop.Camera;

    /// <summary>Makes the text the resource of a level and selects it.</summary>
    public BoardFixture WithLevel(int number, string text)
    {
        levels[LevelFiles.PathOf(number)] = text;
        Run.Level = number;
        return this;
    }

    public BoardFixture WithLevel(LevelJson level, int number = 30) => WithLevel(number, level.ToString());

    /// <summary>Opens the level scene and runs its first frame (the board is built in it).</summary>
    public Board Build()
    {
        SceneManager.Instance.EnterLevel(Run.Level);
        Loop.Run(1, FrameSeconds);
        return Board;
    }

    public void Frames(int count) => Loop.Run(count, FrameSeconds);

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds) + 1);

    /// <summary>Runs until the opening scroll is over and the shooter has been dealt.</summary>
    public void UntilReady(int maxFrames = 3000)
    {
        for (var n = 0; n < maxFrames && !Board.ShooterDealt; n++)
        {
            Frames(1);
        }
        Assert.True(Board.ShooterDealt, "the opening scroll never ended");
    }

    public Bubble At(int row, int col) => Board.GetBubble(row, col) ?? throw new InvalidOperationException($"No bubble at {row}, {col}.");
}
