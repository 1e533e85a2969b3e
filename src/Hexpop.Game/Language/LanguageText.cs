namespace Hexpop.Game.Language;

/// <summary>How a table text becomes the text shown: markers for a line break, a comma and the level number.</summary>
public static class LanguageText
{
    /// <summary>The marker a caller's value replaces, usually a level number.</summary>
    public const string LevelMarker = "LEVELID";

    /// <summary>"&lt;BR&gt;" becomes a line break, "|" a comma, then a non-empty LEVELID replaces every marker.</summary>
    public static string Transform(string text, string? level)
    {
        var shown = text.Replace("<BR>", "\n", StringComparison.Ordinal).Replace('|', ',');
        return string.IsNullOrEmpty(level) ? shown : shown.Replace(LevelMarker, level, StringComparison.Ordinal);
    }
}
