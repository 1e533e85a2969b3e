using System.Globalization;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Map;

/// <summary>
/// The middle of the level-start panel: the level's goal and what it brings new, named by the remark table, and
/// the extra bubbles a retry after a loss brings, so that help is never given in silence.
/// </summary>
public static class LevelStartTexts
{
    /// <summary>"Goal: ..." and, on a level that brings something new, "New: ..." below it; empty for a level the table does not name.</summary>
    public static string Remark(int level)
    {
        if (!GameData.Instance.LevelRemarks.TryGetValue(Key(level), out var row))
        {
            return "";
        }
        var goal = Line(row.GoalTextId, "PlayUIRemark");
        var news = Line(row.NewsTextId, "PlayUINew");
        return goal.Length > 0 && news.Length > 0 ? goal + "\n" + news : goal + news;
    }

    /// <summary>"+N bubbles to help you" when the level has been lost since it was last won; empty otherwise.</summary>
    public static string LossHelpLine(int level)
    {
        var losses = GameData.Instance.LoadInt("UserLevelGamelose" + Key(level));
        var extra = LossHelp.For(level, losses).ExtraShots;
        return extra > 0
            ? LanguageText.Transform(LanguageTexts.Of("PlayUILossHelp"), extra.ToString(CultureInfo.InvariantCulture))
            : "";
    }

    static string Line(string id, string template) =>
        id.Length > 0
            ? LanguageText.Transform(LanguageTexts.Of(template), LanguageTexts.Of(id))
            : "";

    static string Key(int level) => level.ToString(CultureInfo.InvariantCulture);
}
