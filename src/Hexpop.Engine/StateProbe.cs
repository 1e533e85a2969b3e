namespace Hexpop.Engine;

/// <summary>
/// Named views of the game's state for scripted runs and tests (the host writes them as JSON at the end of a run).
/// A provider returns plain data: numbers, strings, and lists and string-keyed dictionaries of them.
/// </summary>
public static class StateProbe
{
    static readonly Dictionary<string, Func<object?>> Providers = new(StringComparer.Ordinal);

    public static void Register(string name, Func<object?> provider) => Providers[name] = provider;

    public static void Unregister(string name) => Providers.Remove(name);

    /// <summary>Removes the view only while it is still this provider's: a newer owner of the name keeps its view.</summary>
    public static void Unregister(string name, Func<object?> provider)
    {
        if (Providers.TryGetValue(name, out var registered) && registered == provider)
        {
            Providers.Remove(name);
        }
    }

    /// <summary>Every registered view, read now; a provider that fails reports its error text instead.</summary>
    public static SortedDictionary<string, object?> Snapshot()
    {
        var result = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, provider) in Providers)
        {
            try
            {
                result[name] = provider();
            }
            catch (Exception e)
            {
                result[name] = "error: " + e.Message;
            }
        }
        return result;
    }
}
