namespace Hexpop.Tools.Sound;

/// <summary>
/// A looping tune: tempo, key, the chord of each bar in the two phrase kinds (scale degrees from 0), the phrase
/// order, the lead instrument and how much percussion plays.
/// </summary>
public sealed record MusicTrack(
    string File,
    float Tempo,
    int RootMidi,
    bool Minor,
    int[] ChordsA,
    int[] ChordsB,
    string Phrases,
    Lead Lead,
    int Drums,
    int Seed);

public enum Lead
{
    Flute,
    Marimba,
    Ocarina,
}
