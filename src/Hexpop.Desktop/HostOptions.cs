/*
 * Carries one run's settings from the command line to the code that starts and steps the game; a
 * null means the option was not given, which leaves the default to its reader.
 */
namespace Hexpop.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public int? Level { get; init; }
    public string? DataDir { get; init; }
    public string? Content { get; init; }
    public ulong? Seed { get; init; }
    public string? Language { get; init; }
    public string? InputScript { get; init; }
    public string? Record { get; init; }
    /// <summary>
    /// When null, a headless run lasts as long as its script: a last frame of 119 gives 120 frames,
    /// no script gives 1.
    /// </summary>
    public long? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool FixedStep { get; init; }
    public bool Headless { get; init; }
    public string? DumpState { get; init; }
    public bool NoAudio { get; init; }
    public string? Scene { get; init; }
    public string? Store { get; init; }
    public string? Adverts { get; init; }
    public IReadOnlyList<string> Buy { get; init; } = [];

    /// <summary>Headless runs always advance a fixed 1/60 s a frame.</summary>
    public bool FixedFrames => FixedStep || Headless;
}
