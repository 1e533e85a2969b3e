using System.Globalization;

namespace Hexpop.Game.Startup;

/// <summary>How the host asks the game to start.</summary>
public sealed record GameOptions
{
    /// <summary>Go straight into this level; null starts the game normally.</summary>
    public int? Level { get; init; }
    /// <summary>Seed of the game's random source; null draws one.</summary>
    public ulong? Seed { get; init; }
    /// <summary>Language name ("English", "Japanese", ...); null keeps the stored or system one.</summary>
    public string? Language { get; init; }
    /// <summary>The system's language and region, for the first start's language.</summary>
    public CultureInfo SystemCulture { get; init; } = CultureInfo.CurrentUICulture;
    /// <summary>A web server whose "Date" header is trusted for today's date; none uses the device's date.</summary>
    public string? NetTimeAddress { get; init; }
    /// <summary>How the sandbox store answers ("approve", "cancel", "fail", "dialog"); null keeps the stored setting.</summary>
    public string? StoreAnswer { get; init; }
    /// <summary>How the sandbox adverts answer a load ("fill", "empty", "fail"); null keeps the stored setting.</summary>
    public string? AdvertFill { get; init; }
    /// <summary>Store products bought one after another once start-up is done (scripted runs).</summary>
    public IReadOnlyList<string> ScriptedPurchases { get; init; } = [];
}
