using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Session;

/// <summary>
/// One attempt at a level, living as long as the level scene. It takes the attempt's life when the board is built
/// (none when the level's file was refused)
/// and records the win the moment the level is won, not after the win board's star animation: otherwise leaving
/// in between (the back key, closing the window, a crash) would lose the pass and the life the win gives back.
/// The final stars and score, which the end-of-level bonus still raises, are added when the win board has counted them.
/// </summary>
public sealed class LevelAttempt : Behaviour
{
    readonly int level;
    readonly Board board;

    // Only a change to set counts: a win is recorded when this attempt has seen it being made.
    bool sawPlaying;
    bool lifeTaken;

    public bool WinRecorded { get; private set; }

    public LevelAttempt(Board board)
    {
        this.board = board;
        level = board.LevelNumber;
    }

    /// <summary>The score of the level played.</summary>
    public LevelScore LevelScore => board.LevelScore;

    /// <summary>The record of the level played.</summary>
    public LevelRun Run => board.Run;

    bool IsChallenge => LevelNumbers.IsChallenge(level);

    protected override void Update()
    {
        // Taken in the first frame, once every part of the scene has started and the board is built: a level whose
        // file was refused is no attempt and costs nothing.
        if (!lifeTaken)
        {
            lifeTaken = true;
            if (board.LoadError is null)
            {
                Lives.TakeLife();
            }
        }
        if (!Run.Won)
        {
            sawPlaying = true;
        }
        else if (sawPlaying)
        {
            RecordWin();
        }
    }

    /// <summary>The win record, once per attempt. Challenge levels have none: their run goes on instead.</summary>
    public void RecordWin()
    {
        if (WinRecorded || IsChallenge)
        {
            return;
        }
        WinRecorded = true;
        LevelWin.Record(level, Run.Stars, LevelScore.Score);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Win recorded: level {level}, {Run.Stars} stars, {LevelScore.Score} points"));
    }

    /// <summary>The stars and score the win board counted; kept when they beat what the early record stored.</summary>
    public void RecordFinal(int stars, int score)
    {
        RecordWin();
        if (IsChallenge || level > LevelNumbers.Last)
        {
            return;
        }
        // Stars and score go together and only for a better score, as every win record stores them.
        var data = GameData.Instance;
        var id = level.ToString(CultureInfo.InvariantCulture);
        if (PlayerProgress.StoredScore(level) < score)
        {
            data.Save("DB_LevelStar_" + id, stars);
            data.Save("DB_LevelScore_" + id, score);
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Win final: level {level}, {stars} stars, {score} points"));
    }
}
