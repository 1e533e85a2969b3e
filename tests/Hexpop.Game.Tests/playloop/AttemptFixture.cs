using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.board;
using Hexpop.Game.shot;
using Hexpop.Game.Tests.data;

namespace Hexpop.Game.Tests.playloop;

/// <summary>A player record on a hand-moved clock, and a level attempt running in an engine loop of its own.</summary>
public sealed class AttemptFixture
{
    public AttemptFixture()
    {
        Loop = new EngineLoop(new Resources(RepoPaths.Content), Record.Clock) { RethrowErrors = true };
        LevelRun.Won = false;
    }

    public UserRecordFixture Record { get; } = new();
    public EngineLoop Loop { get; }
    public LevelAttempt? Attempt { get; private set; }
    public LevelScore Screen { get; private set; } = new();

    public int Lives => Record.Data.LoadInt("DB_LoveCount");

    public void HoldLives(int lives)
    {
        Record.Data.Save("DB_LoveCount", lives);
        Record.Data.Save("DB_FullLoveTime", lives < 5 ? Record.Now + (1800 * (5 - lives)) : 0);
    }

    /// <summary>Enters a level: the scene's attempt starts with the board on the next frame.</summary>
    public void Enter(int level)
    {
        LevelRun.Instance.Level = level;
        LevelRun.Instance.Stars = 0;
        Screen = new LevelScore();
        Attempt = Loop.World.AddChild("Level").AddBehaviour(new LevelAttempt(level, Screen));
        Frame();
    }

    /// <summary>The level is won with these stars and this score so far.</summary>
    public void Win(int stars, int score)
    {
        LevelRun.Instance.Stars = stars;
        Screen.AddScore(score - Screen.Score);
        LevelRun.Won = true;
        Frame();
    }

    /// <summary>The level scene goes, whatever way it was left.</summary>
    public void Leave()
    {
        Attempt?.Node.Destroy();
        Frame();
        LevelRun.Won = false;
    }

    public void Frame() => Loop.Step(1f / 60f);
}
