/*
 * Generates raw sample arrays for the effect recipes and the voice. Tone, Noise, Bell and Pluck
 * each allocate a buffer of seconds times rate samples and fill it in time order, calling any
 * pitch, cutoff or envelope function with the time in seconds. Glide and Note supply frequencies
 * in hertz for them. Mix and Scale then combine the results, Mix into a new array and Scale in
 * place.
 */
namespace Hexpop.Tools.Sound;

/// <summary>Sound sources: tones with pitch curves, filtered noise, bells and plucked strings.</summary>
public static class Synth
{
    /// <summary>
    /// Phase counts cycles, not radians, and only its fraction matters: 1.25 and 0.25 give the same
    /// value. Callers can therefore let the phase grow without wrapping it.
    /// </summary>
    public static float Oscillate(Wave wave, float phase)
    {
        var p = phase - MathF.Floor(phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(p * MathF.Tau),
            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Wave.Square => MathF.Tanh(4f * MathF.Sin(p * MathF.Tau)),
            Wave.Saw => 2f * p - 1f,
            Wave.Soft => 0.8f * MathF.Sin(p * MathF.Tau) + 0.15f * MathF.Sin(2f * p * MathF.Tau) + 0.05f * MathF.Sin(3f * p * MathF.Tau),
            _ => 0f,
        };
    }

    /// <summary>A tone whose pitch follows <paramref name="frequency"/>(t), optionally with vibrato.</summary>
    public static float[] Tone(int rate, float seconds, Func<float, float> frequency, Wave wave, Func<float, float> envelope,
        float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var output = new float[(int)(seconds * rate)];
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)rate;
            var f = frequency(t) * (1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t));
            // Adding up the phase step by step keeps the wave continuous while the pitch moves.
            // Computing frequency times t instead would make the phase jump during glides and
            // vibrato.
            phase += f / rate;
            output[i] = Oscillate(wave, phase) * envelope(t);
        }
        return output;
    }

    public static float[] Tone(int rate, float seconds, float frequency, Wave wave, Func<float, float> envelope) =>
        Tone(rate, seconds, _ => frequency, wave, envelope);

    /// <summary>A glide from one pitch to another, exponential in pitch.</summary>
    public static Func<float, float> Glide(float from, float to, float seconds) =>
        t => from * MathF.Pow(to / from, Math.Clamp(t / seconds, 0f, 1f));

    public enum Pass
    {
        Low,
        Band,
        High,
    }

    /// <summary>White noise through a filter whose cutoff follows <paramref name="cutoff"/>(t).</summary>
    public static float[] Noise(int rate, float seconds, Random random, Func<float, float> cutoff, Pass pass,
        Func<float, float> envelope, float resonance = 0.8f)
    {
        var output = new float[(int)(seconds * rate)];
        var filter = new Filter(rate, resonance);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)rate;
            // The filter carries state from sample to sample, so it must be fed once per sample,
            // in order, before an output is read.
            filter.Process(random.NextSingle() * 2f - 1f, cutoff(t));
            var value = pass switch { Pass.Low => filter.Low, Pass.Band => filter.Band, _ => filter.High };
            output[i] = value * envelope(t);
        }
        return output;
    }

    /// <summary>A bell or chime by frequency modulation; <paramref name="ratio"/> sets how metallic it sounds.</summary>
    public static float[] Bell(int rate, float seconds, float frequency, float decay, float ratio = 3.5f, float brightness = 2.5f)
    {
        var output = new float[(int)(seconds * rate)];
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)rate;
            var amplitude = t < 0.003f ? t / 0.003f : MathF.Exp(-t / decay);
            // The modulation fades 2.5 times as fast as the loudness, so a bright strike mellows
            // towards a plain sine. With decay 0.2 its time constant is 0.08 seconds.
            var index = brightness * MathF.Exp(-t / (decay * 0.4f));
            var modulator = MathF.Sin(MathF.Tau * frequency * ratio * t) * index;
            output[i] = MathF.Sin(MathF.Tau * frequency * t + modulator) * amplitude;
        }
        return output;
    }

    /// <summary>A plucked string (a noise burst circulating in a damped delay line).</summary>
    public static float[] Pluck(int rate, float seconds, float frequency, Random random, float damping = 0.996f)
    {
        var output = new float[(int)(seconds * rate)];
        // The delay length sets the pitch and is cut to whole samples: 440 Hz at 44100 gives 100
        // samples, which sounds at 441 Hz. The minimum of 2 keeps the current and next slots
        // distinct.
        var period = Math.Max(2, (int)(rate / frequency));
        var line = new float[period];
        for (var i = 0; i < period; i++)
        {
            line[i] = random.NextSingle() * 2f - 1f;
        }
        // Softens the attack so the pluck sounds like nylon, not wire.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 1; i < period; i++)
            {
                line[i] = 0.5f * (line[i] + line[i - 1]);
            }
        }
        var index = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var next = (index + 1) % period;
            var value = line[index];
            // Averaging neighbours removes high frequencies on each trip round the line, and
            // damping lowers the level too, so the string grows duller as it dies away. The old
            // value was read first because it is the output.
            line[index] = damping * 0.5f * (line[index] + line[next]);
            output[i] = value;
            index = next;
        }
        return output;
    }

    /// <summary>
    /// The result is as long as the longest part, and shorter ones simply stop contributing. At
    /// least one part is needed, since Max throws on an empty array.
    /// </summary>
    public static float[] Mix(params float[][] parts)
    {
        var output = new float[parts.Max(p => p.Length)];
        foreach (var part in parts)
        {
            for (var i = 0; i < part.Length; i++)
            {
                output[i] += part[i];
            }
        }
        return output;
    }

    /// <summary>
    /// Overwrites the array it is given and returns that same array, so pass a signal that is not
    /// needed at its old level.
    /// </summary>
    public static float[] Scale(float[] signal, float gain)
    {
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] *= gain;
        }
        return signal;
    }

    /// <summary>Equal-tempered frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);
}
