using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.app;

namespace Hexpop.Game.shot;

/// <summary>
/// The in-level screen as far as the shot and match logic reach it: the level score and the hooks for its
/// floating numbers, praise texts and combo display, which the session screen draws.
/// </summary>
public sealed class GameUI
{
    const int MaxScoreCredit = 9999;

    public static GameUI Instance { get; private set; } = new();

    /// <summary>A fresh screen state for a new level scene.</summary>
    public static void Reset() => Instance = new GameUI();

    /// <summary>A pre-level booster is being played: the shooter waits.</summary>
    public bool bUseSkill;

    public int iNowScore { get; private set; }
    public int iCombo { get; private set; }
    /// <summary>The praise texts shown so far in the level, by type, in order.</summary>
    public List<int> ShownTexts { get; } = [];

    public event Action<int, Node?>? ScoreShown;
    public event Action<int, Vector3, int>? GameTextShown;

    public void AddScore(int iScore) => iNowScore += iScore;

    /// <summary>Credits a score (at most 9999 at once) and shows it above the bubble or bucket.</summary>
    public void ShowScore(int iScore, Node? obj)
    {
        var credit = Math.Min(iScore, MaxScoreCredit);
        AddScore(credit);
        ScoreShown?.Invoke(credit, obj);
    }

    /// <summary>A floating praise text ("KillBubble" + type); its score counts for the level.</summary>
    public void ShowGameText(int iType, Vector3 pos, int score)
    {
        ShownTexts.Add(iType);
        AddScore(score);
        GameTextShown?.Invoke(iType, pos, score);
    }

    public void BubbleCombo(int combo)
    {
        iCombo = combo;
        MusicController.action?.FollowCombo(combo);
    }

    /// <summary>Whether a popup window is open over the level; none exist yet.</summary>
    public bool CheckOpenUI() => false;
}
