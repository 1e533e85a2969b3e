/*
 * Checks the sound keys in the game's source against the audio table, and the table against the
 * clip files. Keys scans the source text with a regular expression and adds the keys that are
 * built at run time; the theory then looks up each result in Table. The remaining tests check the
 * scan itself, the clip behind each row and the music tracks.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Audio;

/// <summary>Every sound the code asks for by key has a row in the "Audio" table, and every row a clip in the content.</summary>
public partial class SoundKeyContentTests
{
    static readonly Dictionary<string, Dictionary<string, string>> Table =
        TableLoader.Parse(File.ReadAllText(Path.Combine(RepoPaths.Content, "Data", "Audio.txt")), ',', "Audio");

    /// <summary>
    /// Matches a literal key followed by a comma or a closing bracket: ShotSounds.Play("b_boom",
    /// 300) yields b_boom. A key joined from pieces does not match, so Keys adds those by hand.
    /// </summary>
    [GeneratedRegex("""(?:\w+Sounds\.Play|\.play|\.playNow|\bSay)\(\s*"([A-Za-z0-9_]+)"[,)]""")]
    private static partial Regex KeyCall();

    public static TheoryData<string> KeysInCode() => [.. Keys()];

    static SortedSet<string> Keys()
    {
        // A set, so a key played from several places gives one test case.
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoPaths.Root, "src", "Hexpop.Game"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match m in KeyCall().Matches(File.ReadAllText(file)))
            {
                keys.Add(m.Groups[1].Value);
            }
        }
        // Keys the code builds: a firing voice with a digit from 1 to 4.
        for (var digit = 1; digit <= 4; digit++)
        {
            keys.Add("vo_role_shoot" + digit.ToString(CultureInfo.InvariantCulture));
        }
        return keys;
    }

    /// <summary>
    /// Guards the scan: both keys can come from the source text alone, so a pattern or folder that
    /// stops matching fails here instead of quietly shrinking the theory.
    /// </summary>
    [Fact]
    public void The_code_is_found_to_ask_for_sounds()
    {
        var keys = Keys();

        Assert.Contains("b_shoot", keys);
        Assert.Contains("vo_role_despond", keys);
    }

    [Theory]
    [MemberData(nameof(KeysInCode))]
    public void Every_key_the_code_plays_has_a_row_of_the_audio_table(string key)
    {
        Assert.True(Table.ContainsKey(key), key + " has no row in Data/Audio");
    }

    [Fact]
    public void Every_row_of_the_audio_table_names_a_clip_that_ships()
    {
        // Rows with keys of one character or none are skipped, as the sound loader skips them.
        var missing = Table.Where(row => row.Key.Length > 1)
            .Select(row => row.Value["name"].Replace(".mp3", "", StringComparison.Ordinal))
            .Where(name => !File.Exists(Path.Combine(RepoPaths.Content, "Audio", name + ".wav")));

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_music_track_ships()
    {
        Assert.All(MusicController.TrackPaths, path => Assert.True(File.Exists(Path.Combine(RepoPaths.Content, path + ".wav")), path));
    }
}
