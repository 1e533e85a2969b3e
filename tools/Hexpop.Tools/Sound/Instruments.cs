/*
 * Renders single notes and drum hits into new sample arrays that a caller mixes at the time it
 * wants. Pad, Bass and Flute take a length and add a release tail after it, so their arrays run
 * longer than the note asked for. The others have a fixed length and simply die away.
 */
namespace Hexpop.Tools.Sound;

/// <summary>The soft instruments of the music, each a note of given pitch and length.</summary>
public static class Instruments
{
    /// <summary>
    /// The release starts at seconds and fades for 0.8 s, which is why the array is that much
    /// longer.
    /// </summary>
    public static float[] Pad(int rate, float frequency, float seconds)
    {
        var total = seconds + 0.8f;
        var envelope = Envelope.Adsr(0.35f, 0.4f, 0.75f, seconds, 0.8f);
        var output = new float[(int)(total * rate)];
        var filter = new Filter(rate, 0.6f);
        var a = 0f;
        var b = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)rate;
            // The two oscillators sit 0.3% above and below the pitch, so they drift against each
            // other and the note shimmers: at 220 Hz they are about 1.3 Hz apart.
            a += frequency * 1.003f / rate;
            b += frequency * 0.997f / rate;
            filter.Process(Synth.Oscillate(Wave.Triangle, a) + Synth.Oscillate(Wave.Saw, b) * 0.35f, frequency * 3f);
            output[i] = filter.Low * envelope(t);
        }
        return output;
    }

    public static float[] Bass(int rate, float frequency, float seconds)
    {
        var total = seconds + 0.2f;
        return Synth.Tone(rate, total, frequency, Wave.Soft, Envelope.Adsr(0.01f, 0.25f, 0.6f, seconds, 0.2f));
    }

    public static float[] MusicBox(int rate, float frequency) => Synth.Bell(rate, 1.4f, frequency, 0.35f, 5f, 0.9f);

    public static float[] Marimba(int rate, float frequency) => Synth.Mix(
        Synth.Bell(rate, 0.8f, frequency, 0.18f, 4f, 0.7f),
        Synth.Scale(Synth.Tone(rate, 0.8f, frequency, Wave.Sine, Envelope.Percussive(0.002f, 0.22f)), 0.6f));

    public static float[] Pluck(int rate, float frequency, Random random) => Synth.Pluck(rate, 1.2f, frequency, random, 0.994f);

    /// <summary>A breathy sine lead with delayed vibrato.</summary>
    public static float[] Flute(int rate, float frequency, float seconds, Random random, Wave wave = Wave.Soft)
    {
        var total = seconds + 0.25f;
        var envelope = Envelope.Adsr(0.05f, 0.1f, 0.8f, seconds, 0.25f);
        var output = new float[(int)(total * rate)];
        var breath = new Filter(rate, 1.5f);
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)rate;
            // Depth grows from zero to 0.6% over the first 0.4 s, so short notes stay nearly
            // straight; the wobble runs at 5 Hz.
            var vibrato = 1f + 0.006f * Math.Min(1f, t / 0.4f) * MathF.Sin(MathF.Tau * 5f * t);
            phase += frequency * vibrato / rate;
            // White noise from -1 to 1 goes through a band-pass an octave above the note, so the
            // breath follows the pitch.
            breath.Process(random.NextSingle() * 2f - 1f, frequency * 2f);
            output[i] = (Synth.Oscillate(wave, phase) + breath.Band * 0.08f) * envelope(t);
        }
        return output;
    }

    public static float[] Kick(int rate) =>
        Synth.Tone(rate, 0.3f, Synth.Glide(130f, 45f, 0.08f), Wave.Sine, Envelope.Percussive(0.002f, 0.09f));

    public static float[] Snare(int rate, Random random) => Synth.Mix(
        Synth.Noise(rate, 0.2f, random, _ => 1800f, Synth.Pass.Band, Envelope.Percussive(0.001f, 0.05f), 0.8f),
        Synth.Scale(Synth.Tone(rate, 0.12f, Synth.Glide(240f, 180f, 0.05f), Wave.Triangle, Envelope.Percussive(0.001f, 0.03f)), 0.5f));

    public static float[] Shaker(int rate, Random random) =>
        Synth.Noise(rate, 0.08f, random, _ => 7000f, Synth.Pass.High, Envelope.Percussive(0.004f, 0.018f));
}
