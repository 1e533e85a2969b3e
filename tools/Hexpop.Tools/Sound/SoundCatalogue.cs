namespace Hexpop.Tools.Sound;

/// <summary>Every effect the game plays, by its key, with a seed taken from the key so each renders the same every run.</summary>
public static class SoundCatalogue
{
    public static IReadOnlyList<(string Key, Func<Random, float[]> Make)> Effects()
    {
        var effects = BoardSounds.All().Concat(UiSounds.All()).Concat(VoiceSounds.All()).ToList();
        var duplicate = effects.GroupBy(e => e.Key, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidOperationException("Two sounds share the key " + duplicate.Key);
        }
        return effects;
    }

    /// <summary>FNV-1a of the key: stable across runs, unlike string hash codes.</summary>
    public static int Seed(string key)
    {
        var hash = 2166136261u;
        foreach (var c in key)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return (int)(hash & 0x7FFFFFFF);
    }
}
