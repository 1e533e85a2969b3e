namespace Hexpop.Game.Data;

/// <summary>
/// What the app remembers of the levels played since it started: the last level and how it ended (which the map
/// reads to choose its page), the losses in a row, and the position in a challenge run with its carried shots.
/// </summary>
public sealed class PlayHistory
{
    /// <summary>The history of this run; each level's record updates it.</summary>
    public static PlayHistory Current { get; private set; } = new();

    /// <summary>Forgets the levels played (start of a run, tests).</summary>
    public static void Reset() => Current = new PlayHistory();

    /// <summary>The level loaded last: the one being played, and once it is over the one the map comes back from.</summary>
    public int Level { get; internal set; } = 1;

    public bool FirstMapVisit = true;
    public bool RestartMode;
    public bool LastWon;
    public bool Lost;
    public bool Leaving;
    public bool GoToNextPage;
    public int TotalLosses;
    /// <summary>Losses in a row of the level <see cref="LossStreakLevel"/>.</summary>
    public int LossStreak;
    public int LossStreakLevel;

    /// <summary>Position in the challenge run of four levels, and the run's levels (1 to 14).</summary>
    public int ChallengeStep;
    /// <summary>Shots carried from one level of a challenge run to the next.</summary>
    public int ChallengeShotsCarried;

    /// <summary>A level starts loading: it becomes the last level, and how the one before ended is forgotten.</summary>
    internal void LevelLoading(int level)
    {
        Level = level;
        GoToNextPage = false;
        Leaving = false;
        FirstMapVisit = false;
        RestartMode = false;
        LastWon = false;
        Lost = false;
    }
}
