using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.PlayLoop;

/// <summary>A player record on a hand-moved clock, and a level attempt running in an engine loop of its own.</summary>
public sealed class AttemptFixture
{
    public AttemptFixture()
    {
        Loop = new EngineLoop(new Resources(RepoPaths.Content), Record.Clock) { RethrowErrors = true };
        Run = NewRun(1);
    }

    public PlayerRecordFixture Record { get; } = new();
    public EngineLoop Loop { get; }
    public LevelAttempt? Attempt { get; private set; }
    public LevelScore Screen { get; private set; } = new();
    /// <summary>The record of the level entered last; before any, one of a level played before.</summary>
    public LevelRun Run { get; private set; }

    public int Lives => Record.Data.LoadInt("DB_LoveCount");

    public void HoldLives(int lives)
    {
        Record.Data.Save("DB_LoveCount", lives);
        Record.Data.Save("DB_FullLoveTime", lives < 5 ? Record.Now + (1800 * (5 - lives)) : 0);
    }

    /// <summary>Enters a level: the scene's attempt starts with the board on the next frame.</summary>
    public void Enter(int level)
    {
        PlayHistory.Current.Level = level;
        var board = new Board(new LevelModel(level, new BubbleKinds(new Dictionary<string, BubbleKind>()), NewRun(level)));
        Run = board.Run;
        Screen = board.LevelScore;
        Attempt = Loop.World.AddChild("Level").AddBehaviour(new LevelAttempt(board));
        Frame();
    }

    static LevelRun NewRun(int level) => new(PlayHistory.Current, SceneManager.Instance.LevelFiles) { Level = level };

    /// <summary>The level is won with these stars and this score so far.</summary>
    public void Win(int stars, int score)
    {
        Run.Stars = stars;
        Screen.AddScore(score - Screen.Score);
        Run.Won = true;
        Frame();
    }

    /// <summary>The level scene goes, whatever way it was left.</summary>
    public void Leave()
    {
        Attempt?.Node.Destroy();
        Frame();
    }

    public void Frame() => Loop.Step(1f / 60f);
}
