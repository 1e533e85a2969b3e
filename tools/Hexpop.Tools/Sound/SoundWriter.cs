/*
 * Turns the catalogue's recipes and the music tracks into WAV files. Effects are levelled here,
 * while tracks are written just as MusicComposer renders them. The manifest comes last, so an
 * exception on the way leaves any earlier manifest untouched.
 */
using System.Globalization;

namespace Hexpop.Tools.Sound;

/// <summary>Renders every effect and track into content/Audio and writes content/Audio/manifest.txt (key to file).</summary>
public static class SoundWriter
{
    public const string ManifestName = "Audio/manifest.txt";

    public static IReadOnlyList<string> WriteAll(string contentRoot)
    {
        var lines = new List<string>();
        foreach (var (key, make) in SoundCatalogue.Effects())
        {
            // A new Random for each key keeps one effect's draws from shifting another's when
            // recipes are added or reordered.
            var samples = make(new Random(SoundCatalogue.Seed(key)));
            var effect = new AudioBuffer(Sfx.Rate, samples.Length / (float)Sfx.Rate);
            effect.Add(samples, 0f);
            effect.FadeEdges(0.003f);
            effect.Normalize(0.85f);
            LimitLoudness(effect, 0.25f);
            WavFile.Write(Path.Combine(contentRoot, "Audio", key + ".wav"), effect);
            lines.Add(key + "\t" + key);
        }
        for (var index = 0; index < MusicTracks.All.Length; index++)
        {
            var track = MusicTracks.All[index];
            WavFile.Write(Path.Combine(contentRoot, "Audio", track.File + ".wav"), MusicComposer.Render(track));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"music{index}\t{track.File}"));
        }
        File.WriteAllText(Path.Combine(contentRoot, ManifestName), "key\tfile\n" + string.Join("\n", lines) + "\n");
        return lines;
    }

    /// <summary>Dense sounds (buzzes, squeaks) are brought down to the loudness of the rest.</summary>
    static void LimitLoudness(AudioBuffer buffer, float maxRms)
    {
        var sum = 0.0;
        foreach (var s in buffer.Samples)
        {
            sum += s * s;
        }
        var rms = (float)Math.Sqrt(sum / Math.Max(1, buffer.Samples.Length));
        if (rms > maxRms)
        {
            // Relies on WriteAll having just normalised to 0.85, and scales that figure by the
            // excess. An RMS of 0.5 against a limit of 0.25 gives 0.425.
            buffer.Normalize(0.85f * maxRms / rms);
        }
    }
}
