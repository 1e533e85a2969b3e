namespace Hexpop.Tools.Sound;

/// <summary>
/// The five looping tracks, in the game's track order: map, level, level combo, challenge, challenge combo.
/// Each runs a little over a minute.
/// </summary>
public static class MusicTracks
{
    public static readonly MusicTrack[] All =
    [
        new("music/bg_menu", 92f, 65, false, [0, 5, 3, 4], [3, 4, 2, 5], "-AABAB-C", Lead.Flute, 0, 11),
        new("music/bg_play", 108f, 60, false, [0, 4, 5, 3], [3, 0, 3, 4], "-AABACAB", Lead.Marimba, 1, 22),
        new("music/bg_combo", 128f, 62, false, [3, 4, 2, 5], [0, 4, 5, 4], "AABABCAB-", Lead.Ocarina, 2, 33),
        new("music/bg_dare_play", 112f, 57, true, [0, 5, 2, 6], [3, 0, 4, 4], "-AABACAB", Lead.Marimba, 1, 44),
        new("music/bg_dare_combo", 134f, 57, true, [0, 5, 6, 4], [3, 6, 2, 5], "AABABCAB-A", Lead.Ocarina, 2, 55),
    ];
}
