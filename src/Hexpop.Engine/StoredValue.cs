namespace Hexpop.Engine;

/// <summary>One value of the store with its kind, checked as it comes off the file.</summary>
readonly record struct StoredValue(int Kind, int Int, float Float, string? Text)
{
    public const int IntKind = 0;
    public const int FloatKind = 1;
    public const int StringKind = 2;

    /// <summary>
    /// Reads a row's kind and raw value (null, long, double, string or bytes); null, with the reason, when the row does
    /// not hold a value of its kind. Integers past the 32-bit range saturate instead of wrapping.
    /// </summary>
    public static StoredValue? From(object? kind, object? raw, out string problem)
    {
        problem = "";
        var value = (kind as long?, raw) switch
        {
            (IntKind, long l) => new StoredValue(IntKind, (int)Math.Clamp(l, int.MinValue, int.MaxValue), 0f, null),
            // SQLite keeps a NaN as NULL.
            (FloatKind, null) => new StoredValue(FloatKind, 0, float.NaN, null),
            (FloatKind, double d) => new StoredValue(FloatKind, 0, (float)d, null),
            (FloatKind, long l) => new StoredValue(FloatKind, 0, l, null),
            (StringKind, null) => new StoredValue(StringKind, 0, 0f, ""),
            (StringKind, string s) => new StoredValue(StringKind, 0, 0f, s),
            _ => (StoredValue?)null,
        };
        if (value is null)
        {
            problem = kind is long k and >= IntKind and <= StringKind
                ? $"kind {k} holding {Describe(raw)}"
                : $"unknown kind {Describe(kind)}";
        }
        return value;
    }

    static string Describe(object? raw) => raw switch
    {
        null => "NULL",
        long l => l.ToString(System.Globalization.CultureInfo.InvariantCulture),
        double => "a real number",
        string => "text",
        _ => "bytes",
    };
}
