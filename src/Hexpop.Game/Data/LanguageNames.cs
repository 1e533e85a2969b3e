namespace Hexpop.Game.Data;

/// <summary>
/// The name of each language: the value stored under "DB_Language" and the column of the text tables.
/// </summary>
public static class LanguageNames
{
    /// <summary>Every name, indexed by <see cref="LanguageType"/>.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "English", "Simplified_Chinese", "French", "German", "Japanese", "Korean",
        "Spanish", "Portuguese", "Russian", "Thai", "Traditional_Chinese",
    ];

    public static string NameOf(LanguageType type) => All[(int)type];

    /// <summary>The language a name stands for; names match exactly, as they are stored.</summary>
    public static bool TryGetType(string? name, out LanguageType type) => TryFind(name, StringComparison.Ordinal, out type);

    /// <summary>The same, ignoring case, for names a person types (the command line).</summary>
    public static bool TryGetTypeIgnoringCase(string? name, out LanguageType type) =>
        TryFind(name, StringComparison.OrdinalIgnoreCase, out type);

    static bool TryFind(string? name, StringComparison comparison, out LanguageType type)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (string.Equals(All[i], name, comparison))
            {
                type = (LanguageType)i;
                return true;
            }
        }
        type = LanguageType.English;
        return false;
    }
}
