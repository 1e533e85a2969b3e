using System.Text.RegularExpressions;

namespace Hexpop.Game.Tests.Screens;

/// <summary>
/// Every text id the game looks up: those written out in the sources, and those it builds from a prefix and a
/// number or that screens still to come will use, declared here.
/// </summary>
public static partial class TextIdsInUse
{
    public static readonly string[] Declared =
    [
        // Level screen and ready panel.
        "ComboText", "BubbleBuyTipText", "WinLevelText1", "ReadGoUI", "GoPlay",
        // Praise texts, "KillBubble" + type.
        .. Numbered("KillBubble", 1, 2, 3, 4, 5, 6, 7, 8, 9, 10),
        // Pre-level boosters: locked hint and purchase window.
        .. Numbered("UnSkillRemark", 0, 1, 2, 3), "BuySkillTitle", .. Numbered("BuySkillRemark", 0, 1, 2, 3),
        // Daily challenge windows; the blank in front of " tiaozhan4" is part of the id.
        "tiaozhan1", "tiaozhan2", "tiaozhan3", " tiaozhan4", "tiaozhan5", "Login_Play",
        "TipWinUITitle", "WinUILevelScoreText", "LoseUILevelRestartText", "QuitUIQuitbtn", "LoseUILevelFailedText",
        // Level-start panel; the goal and what is new come by the remark table, whose own test checks its ids.
        "PlayUILevelTitle", "PlayUIRemark", "PlayUINew", "PlayUILossHelp", "PlayUIStarBtnText", "PlayUIAdGift", "PlayUIAdLive",
        "SetUILanguage",
        // Tutorial hints, by level.
        .. Numbered("GuideMaxRemark", 1, 2, 5, 16, 18, 21, 28, 46, 56, 81),
        .. Numbered("GuideMin1Remark", 3, 4, 5, 14), "GuideMin2Remark5",
    ];

    /// <summary>
    /// Text ids given as a whole literal to LanguageTexts.Of, LanguageTexts.Show or LevelTexts.Set anywhere under src/: those
    /// of the main table, or with <paramref name="loginTable"/> those looked up in the start screen's own table.
    /// </summary>
    public static SortedSet<string> InSources(bool loginTable = false)
    {
        var ids = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in SourceFiles())
        {
            ids.UnionWith(LiteralIds(File.ReadAllText(file), loginTable));
        }
        return ids;
    }

    /// <summary>A lookup in the start screen's table names its argument: startScreen: true.</summary>
    public static IEnumerable<string> LiteralIds(string source, bool loginTable = false) =>
        LiteralLookup().Matches(source)
            .Where(m => m.Groups["rest"].Value.Contains("startScreen: true", StringComparison.Ordinal) == loginTable)
            .Select(m => Regex.Unescape(m.Groups["id"].Value));

    /// <summary>"KillBubble" + the praise types handed to ShowGameText, as literals or as the branches of a choice.</summary>
    public static SortedSet<string> PraiseTextsInSources()
    {
        var ids = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in SourceFiles())
        {
            foreach (Match call in PraiseCall().Matches(File.ReadAllText(file)))
            {
                foreach (Match type in PraiseType().Matches(call.Groups["type"].Value))
                {
                    ids.Add("KillBubble" + type.Groups["n"].Value);
                }
            }
        }
        return ids;
    }

    static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Path.Combine(RepoPaths.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    static IEnumerable<string> Numbered(string prefix, params int[] numbers) => numbers.Select(n => prefix + n);

    [GeneratedRegex("""\b(?:LanguageTexts\.Of|LanguageTexts\.Show|LevelTexts\.Set)\(\s*"(?<id>(?:[^"\\]|\\.)*)"\s*(?:\)|,(?<rest>[^;]*))""")]
    private static partial Regex LiteralLookup();

    // The first argument of a call, up to its comma.
    [GeneratedRegex("""\.ShowGameText\((?<type>[^,]*),""")]
    private static partial Regex PraiseCall();

    // A whole literal, or a number right after the '?' or ':' of a choice.
    [GeneratedRegex("""^\s*(?<n>\d+)\s*$|[?:]\s*(?<n>\d+)""")]
    private static partial Regex PraiseType();
}
