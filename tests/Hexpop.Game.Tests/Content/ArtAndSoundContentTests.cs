/*
 * Checks the shipped pictures and sounds by reading their file headers directly, without the
 * engine's loaders. ManifestRows splits the tab-separated lists, PngSize and ReadWav take sizes
 * and formats from fixed header offsets, and the tests compare these with the lists or with the
 * values written here. A new picture size, effect key or track length has to be changed here along
 * with the content.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Hexpop.Game.Tests.Content;

/// <summary>The generated pictures and sounds: manifests match the files, and the paths and sizes the game relies on exist.</summary>
public class ArtAndSoundContentTests
{
    static readonly string Img = Path.Combine(RepoPaths.Content, "Img");
    static readonly string Audio = Path.Combine(RepoPaths.Content, "Audio");

    /// <summary>
    /// Skips the heading line and blank lines. Columns are read by position: path, width and height
    /// for pictures, number and path for bubble sprites, key and file name for sounds.
    /// </summary>
    static IEnumerable<string[]> ManifestRows(string file) =>
        File.ReadAllLines(file).Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t'));

    static (int Width, int Height) PngSize(string file)
    {
        // 24 bytes reach just past the height: an 8-byte signature, the first chunk's length and
        // type (4 bytes each), then width at 16 and height at 20, both big-endian. A shorter file
        // makes ReadExactly throw.
        var header = new byte[24];
        using (var stream = File.OpenRead(file))
        {
            stream.ReadExactly(header);
        }
        Assert.True(header.AsSpan(1, 3).SequenceEqual("PNG"u8), file + " is not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }

    [Fact]
    public void Every_picture_of_the_manifest_exists_at_its_listed_size()
    {
        var rows = ManifestRows(Path.Combine(Img, "manifest.txt")).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            var file = Path.Combine(RepoPaths.Content, row[0] + ".png");
            Assert.True(File.Exists(file), row[0] + " is listed but missing");
            Assert.Equal((int.Parse(row[1], CultureInfo.InvariantCulture), int.Parse(row[2], CultureInfo.InvariantCulture)), PngSize(file));
        });
    }

    /// <summary>
    /// These sizes are written out here, so regenerating a picture at another size fails even when
    /// the manifest is updated to match.
    /// </summary>
    [Theory]
    [InlineData("Img/gameui/game_icon_elf_1", 54, 58)]
    [InlineData("Img/gameui/game_icon_elf_2", 66, 62)]
    [InlineData("Img/pointer/pointer1", 26, 26)]
    [InlineData("Img/pointer/pointer5", 26, 26)]
    [InlineData("Img/pointer/pointer0", 18, 17)]
    [InlineData("Img/bubble_add3_3", 64, 64)]
    [InlineData("Img/bubble_minus3_3", 64, 64)]
    [InlineData("Img/combo/game_score_0", 28, 36)]
    [InlineData("Img/combo/game_score_9", 28, 36)]
    [InlineData("Img/combo/game_num_combo_0", 40, 52)]
    [InlineData("Img/combo/game_num_combo_9", 40, 52)]
    [InlineData("Img/skillicon/play_icon_prop_1", 112, 110)]
    [InlineData("Img/skillicon/play_icon_prop_4", 112, 110)]
    [InlineData("Img/SigninUI/signin_icon_1", 138, 114)]
    [InlineData("Img/SigninUI/signin_icon_17", 138, 114)]
    [InlineData("Img/bg/Island_bg", 1000, 1280)]
    [InlineData("Img/bg/Night_bg", 1000, 1280)]
    [InlineData("Img/bg/Rocks_bg", 1000, 1280)]
    [InlineData("Img/bg/Summer_bg", 1000, 1280)]
    public void Pictures_named_with_a_size_have_that_size(string path, int width, int height)
    {
        Assert.Equal((width, height), PngSize(Path.Combine(RepoPaths.Content, path + ".png")));
    }

    [Fact]
    public void Every_number_of_the_bubble_sprite_list_names_a_bubble_sized_picture()
    {
        var rows = ManifestRows(Path.Combine(Img, "bubble", "BubbleSprite.txt")).ToList();
        // The numbers must run 1, 2, 3 and so on in file order; a gap, a repeat or a swapped row
        // fails.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => int.Parse(r[0], CultureInfo.InvariantCulture)));
        Assert.True(rows.Count >= 39, "the colour families reach picture 39");
        Assert.All(rows, row =>
        {
            var (width, height) = PngSize(Path.Combine(RepoPaths.Content, row[1] + ".png"));
            // Pictures must be square, with a side of 64 or 192.
            Assert.Equal(width, height);
            Assert.Contains(width, new[] { 64, 192 });
        });
    }

    [Fact]
    public void Every_colour_picture_has_a_colour_blind_twin()
    {
        var paths = ManifestRows(Path.Combine(Img, "manifest.txt")).Select(r => r[0]).ToHashSet();
        // Selects paths ending in _red and the pointer pictures. Twins are dropped because
        // pointer1_cb also has the pointer prefix and would otherwise need a pointer1_cb_cb.
        // Pointer0 and the fx pictures are exempt.
        var coloured = paths.Where(p => p.EndsWith("_red", StringComparison.Ordinal) || p.StartsWith("Img/pointer/pointer", StringComparison.Ordinal))
            .Where(p => !p.EndsWith("_cb", StringComparison.Ordinal) && p != "Img/pointer/pointer0" && !p.StartsWith("Img/fx/", StringComparison.Ordinal));
        Assert.All(coloured, p => Assert.Contains(p + "_cb", paths));
    }

    public static TheoryData<string> SoundKeys() =>
    [
        // every effect key the game plays, with the voice variants drawn by digit
        "ButtonClick", "button", "FireworkBurst", "FireworksShoot", "b_air", "b_bingshuang", "b_boom", "b_bounce_bucket_hit",
        "b_change", "b_color_ball", "b_enter_buchet", "b_enter_buchet_1", "b_fire", "b_guadian", "b_hit_no_match", "b_ice",
        "b_lightning", "b_lock_destroy", "b_remain_10_bubbles", "b_shoot", "b_spider_web_attach", "b_spider_web_destroy",
        "b_spikey", "b_stone", "b_wood", "combo1", "combo2", "combo3", "item_boom", "item_use", "magic_ball", "role_elf_cry",
        "role_elf_struggle", "role_girl_cry", "sfx_bubbles_deadlline", "sfx_laser", "sfx_snails_hit", "sfx_snails_scared",
        "skill_super_1", "skill_super_2", "skill_super_3", "skill_super_4", "skill_use", "ui_Recover_swoop", "ui_button_pinwheel",
        "ui_coin", "ui_collect", "ui_flower_open", "ui_game_complete", "ui_game_start", "ui_info_swoop", "ui_level_unlocked",
        "ui_life", "ui_life_fly", "ui_lose", "ui_popup_start_level_appear", "ui_popup_start_level_disappear", "ui_reward",
        "ui_save", "ui_star", "ui_target_item", "ui_wheel_button_down", "ui_wheel_rot_end_1", "ui_wheel_rot_start", "ui_win",
        "ui_winstar1", "ui_winstar2", "ui_winstar3", "vo_elf_save", "vo_role_cheers", "vo_role_save", "vo_role_shoot",
        "vo_elf_save1", "vo_elf_save2", "vo_elf_save3", "vo_role_shoot1", "vo_role_shoot2", "vo_role_shoot3", "vo_role_shoot4",
        "vo_role_despond", "role_girl_win", "role_girl_wait",
    ];

    /// <summary>
    /// Maps a sound key to its clip's file name, read once for all theory cases. ToDictionary
    /// throws on a repeated key, so a duplicate manifest row fails the tests that use this map.
    /// </summary>
    static readonly Lazy<Dictionary<string, string>> SoundFiles = new(() =>
        ManifestRows(Path.Combine(Audio, "manifest.txt")).ToDictionary(r => r[0], r => r[1]));

    /// <summary>
    /// The key is looked up in the manifest first, since the clip's file name may differ from it.
    /// The clip must then be mono, 16-bit, 44100 Hz and last from 0.03 to 4 seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(SoundKeys))]
    public void Every_effect_key_has_a_16_bit_mono_clip(string key)
    {
        Assert.True(SoundFiles.Value.TryGetValue(key, out var file), key + " has no clip");
        var wav = ReadWav(file);
        Assert.Equal((1, 16, 44100), (wav.Channels, wav.Bits, wav.Rate));
        Assert.InRange(wav.Seconds, 0.03, 4.0);
    }

    /// <summary>
    /// Reads the keys music0 to music4. Channels and bits are checked as for effects; the sample
    /// rate matters here just through the length computed from it.
    /// </summary>
    [Fact]
    public void Five_music_tracks_each_loop_for_at_least_a_minute()
    {
        var tracks = Enumerable.Range(0, 5).Select(i => ReadWav(SoundFiles.Value["music" + i.ToString(CultureInfo.InvariantCulture)])).ToList();
        Assert.All(tracks, wav =>
        {
            Assert.Equal((1, 16), (wav.Channels, wav.Bits));
            Assert.True(wav.Seconds >= 60.0, $"a track lasts {wav.Seconds:0.0} s");
        });
    }

    /// <summary>
    /// Expects the plain 44-byte WAV header, with the fields at fixed offsets and numbers in
    /// little-endian order.
    /// </summary>
    static (int Channels, int Bits, int Rate, double Seconds) ReadWav(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Audio, name + ".wav"));
        Assert.True(bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) && bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8), name + " is not a WAV file");
        // Format code 1 is uncompressed PCM, which the length calculation below depends on.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        var channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        var bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34));
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        // The sample data must fill the rest of the file. An extra chunk before or after it would
        // break this equality, and one before it would also shift the offsets.
        Assert.Equal(bytes.Length - 44, dataBytes);
        // Bytes per sample frame, then frames per second: mono 16-bit at 44100 Hz uses 2 bytes a
        // frame, so 88200 data bytes last 1 second. The cast to double keeps fractions of a
        // second.
        return (channels, bits, rate, dataBytes / (double)(channels * bits / 8) / rate);
    }
}
