using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The in-level screen's state: the level score and its star bar, the combo, the praise texts and score pop-ups,
/// and the in-level buy button. The screen's parts draw what this records and play what it announces.
/// </summary>
public sealed class LevelScore
{
    const int MaxScoreCredit = 9999;
    /// <summary>The combo from which the combo music, cheer and banner come.</summary>
    public const int ComboFrom = 5;

    /// <summary>A pre-level booster is being played: the shooter waits.</summary>
    public bool PlayingPreLevelBooster;
    /// <summary>The bucket whose skill was last offered for sale.</summary>
    public int OfferedBucket;
    public float OneStarScore, TwoStarScore, ThreeStarScore;
    /// <summary>The star bar is shown and counts stars; challenge levels hide it.</summary>
    public bool ShowsStarBar = true;

    public int Score { get; private set; }
    /// <summary>The star bar's fill, 0 to 1.</summary>
    public float ScoreFill { get; private set; }
    /// <summary>Stars flown to the bar so far.</summary>
    public int StarsShown { get; private set; }
    /// <summary>The in-level buy button is showing.</summary>
    public bool BuyButtonShown { get; private set; }
    /// <summary>The praise texts shown so far in the level, by type, in order.</summary>
    public List<int> ShownTexts { get; } = [];

    /// <summary>Points shown above their source: amount, source, scored by a bucket, nudged aside at random.</summary>
    public event Action<int, Vector3?, bool>? ScoreShown;
    public event Action<int, Vector3, int>? GameTextShown;
    public event Action<int>? ComboShown;
    /// <summary>A resolved shot's combo, before anything shows it.</summary>
    public event Action<int>? ComboCounted;
    public event Action<int>? StarFlown;
    public event Action? WinComboShown;

    // The level whose stars the score raises; given when the level starts.
    LevelRun? run;

    /// <summary>The level's thresholds; the bar starts empty.</summary>
    public void LevelStart(LevelRun run)
    {
        this.run = run;
        (OneStarScore, TwoStarScore, ThreeStarScore) = (run.OneStarScore, run.TwoStarScore, run.ThreeStarScore);
        ShowsStarBar = !LevelNumbers.IsChallenge(run.Level);
        Score = 0;
        ScoreFill = 0f;
        StarsShown = 0;
        run.ShotsFired = 0;
    }

    /// <summary>Adds to the level score and moves the star bar, flying every star its fill has passed.</summary>
    public void AddScore(int score)
    {
        Score += score;
        if (!ShowsStarBar || OneStarScore <= 0f || run is not { } level)
        {
            return;
        }
        var (fill, stars) = StarProgress.Of(Score, OneStarScore, TwoStarScore, ThreeStarScore);
        ScoreFill = fill;
        level.Stars = Math.Max(level.Stars, stars);
        if (fill >= StarProgress.OneStarFill)
        {
            FlyStar(1);
        }
        if (fill >= StarProgress.TwoStarFill)
        {
            FlyStar(2);
        }
        if (fill >= StarProgress.ThreeStarFill)
        {
            FlyStar(3);
            level.Stars = 3;
        }
    }

    void FlyStar(int star)
    {
        if (star <= StarsShown)
        {
            return;
        }
        StarsShown = star;
        StarFlown?.Invoke(star);
    }

    /// <summary>Credits a score (at most 9999 at once) and shows it above the bubble or bucket.</summary>
    public void ShowScore(int score, Vector3? at, bool fromBucket = false)
    {
        var credit = Math.Min(score, MaxScoreCredit);
        AddScore(credit);
        ScoreShown?.Invoke(credit, at, fromBucket);
    }

    /// <summary>A floating praise text ("KillBubble" + type); its score counts for the level.</summary>
    public void ShowGameText(int kind, Vector3 pos, int score)
    {
        ShownTexts.Add(kind);
        AddScore(score);
        GameTextShown?.Invoke(kind, pos, score);
    }

    /// <summary>The combo after a resolved shot: from 5 the combo track and banner, the first time praise text 2.</summary>
    public void BubbleCombo(int combo)
    {
        ComboCounted?.Invoke(combo);
        if (combo == ComboFrom)
        {
            ShowGameText(2, EngineLoop.Current.Camera.Position, 0);
        }
        ComboShown?.Invoke(combo);
    }

    /// <summary>The goal is reached: the combo look, whatever the combo.</summary>
    public void WinCombo() => WinComboShown?.Invoke();

    /// <summary>The in-level buy button appears (ten shots left).</summary>
    public void CreateNowBuyBubble() => BuyButtonShown = true;

    public void KillNowBuyBubble() => BuyButtonShown = false;

    /// <summary>Digit <paramref name="place"/> (0 the units) of a score, as the six-digit display shows it.</summary>
    public static int ScoreDigit(int score, int place)
    {
        for (var n = 0; n < place; n++)
        {
            score /= 10;
        }
        return score % 10;
    }
}
