using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// One level's rules as the scene plays them: the board of bubble states, the session's goal and score, and the run
/// of scoring shots. The level scene makes one per level and hands it to the board and the views.
/// </summary>
public sealed class LevelModel
{
    public LevelModel(int levelNumber, BubbleKinds kinds, LevelRun run)
    {
        LevelNumber = levelNumber;
        Run = run;
        Board = new BoardModel(kinds);
        Goal = new LevelGoal(Score, run);
    }

    public int LevelNumber { get; }
    /// <summary>The record of the level: its file, shots and stars.</summary>
    public LevelRun Run { get; }
    public BoardModel Board { get; }
    /// <summary>The level screen's score, star bar, praise texts and buy button.</summary>
    public LevelScore Score { get; } = new();
    /// <summary>The level's session: its goal, its statistics and how it ended.</summary>
    public LevelGoal Goal { get; }

    /// <summary>Consecutive shots that burst something; scores grow with it.</summary>
    public int Combo { get; set; }
    /// <summary>Consecutive shots that burst nothing.</summary>
    public int MissStreak { get; set; }

    /// <summary>A shot's outcome for the runs: a burst group adds to the combo, a shot that did nothing ends it.</summary>
    public void CountShot(ShotCount count)
    {
        if (count == ShotCount.Miss)
        {
            Combo = 0;
            MissStreak++;
        }
        else if (count == ShotCount.Hit)
        {
            Combo++;
            MissStreak = 0;
        }
    }
}
