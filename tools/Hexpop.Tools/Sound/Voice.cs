/*
 * Renders syllables one by one and joins them into a single signal. For each sample, Render picks
 * a source (breath, click, hum or buzz), feeds it to three resonant filters tuned to the current
 * vowel, softens their weighted sum and applies a fade. The formant scale and breathiness set the
 * character of the speaker. Each syllable starts with new filters and phase, but all share the
 * caller's Random, so their order affects the noise.
 */
namespace Hexpop.Tools.Sound;

/// <summary>
/// A tiny formant singer: a buzzing source shaped by three vowel resonances gives wordless, voice-like chirps
/// ("yay!", "aww", "hmm?") for the characters.
/// </summary>
public sealed class Voice(int rate, float formantScale, float breathiness, Random random)
{
    /// <summary>
    /// Resonance frequencies in hertz, before formantScale is applied. The hum 'm' is listed as a
    /// vowel so that it can be held, and a vowel character missing here makes Render throw.
    /// </summary>
    static readonly Dictionary<char, (float F1, float F2, float F3)> Vowels = new()
    {
        ['a'] = (800f, 1250f, 2600f),
        ['e'] = (520f, 1900f, 2650f),
        ['i'] = (320f, 2350f, 3000f),
        ['o'] = (520f, 900f, 2450f),
        ['u'] = (360f, 750f, 2400f),
        ['m'] = (260f, 1100f, 2300f),
    };

    public float[] Say(params Syllable[] syllables)
    {
        var parts = new List<float[]>();
        foreach (var s in syllables)
        {
            parts.Add(Render(s));
        }
        // Parts are laid end to end without overlap, so the total is the plain sum of lengths, and
        // no syllables give an empty array.
        var length = parts.Sum(p => p.Length);
        var output = new float[length];
        var at = 0;
        foreach (var part in parts)
        {
            Array.Copy(part, 0, output, at, part.Length);
            at += part.Length;
        }
        return output;
    }

    float[] Render(Syllable s)
    {
        // Onset time is added to the vowel's length: 'h' with 0.12 seconds makes 0.18. Glides and
        // unlisted characters add none, and 'w' and 'y' act only through the starting vowel below.
        var onset = s.Onset switch { 'h' => 0.06f, 'k' => 0.02f, 'm' => 0.07f, _ => 0f };
        var total = onset + s.Seconds;
        var output = new float[(int)(total * rate)];
        var filters = new[] { new Filter(rate, 6f), new Filter(rate, 8f), new Filter(rate, 8f) };
        var breath = new Filter(rate, 2f);
        var soften = new Filter(rate, 0.7f);
        var start = Vowels[s.Onset switch { 'w' => 'u', 'y' => 'i', 'm' => 'm', _ => s.Vowel }];
        var middle = Vowels[s.Vowel];
        var end = Vowels[s.EndVowel];
        var phase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (float)rate;
            // Measured from the end of the onset, so pitch and vowel movement wait at their
            // starting points during the consonant.
            var v = Math.Max(0f, t - onset);
            var progress = Math.Clamp(v / s.Seconds, 0f, 1f);
            var pitch = s.PitchFrom * MathF.Pow(s.PitchTo / s.PitchFrom, progress) * (1f + 0.012f * MathF.Sin(MathF.Tau * 5.5f * t));
            // Two movements overlap: the first 0.07 seconds lead from the onset's shape into the
            // main vowel, while the whole syllable eases towards the end vowel.
            var formants = t < onset ? start : Blend(Blend(start, middle, Math.Min(1f, v / 0.07f)), end, Smooth(progress));
            phase += pitch / rate;
            var buzz = Synth.Oscillate(Wave.Saw, phase) * 0.6f + Synth.Oscillate(Wave.Sine, phase) * 0.4f;
            var noise = random.NextSingle() * 2f - 1f;
            float source;
            if (t < onset)
            {
                source = s.Onset switch
                {
                    'h' => noise * 0.5f,
                    'k' => noise * (1f - t / onset),
                    'm' => Synth.Oscillate(Wave.Sine, phase) * 0.9f,
                    _ => 0f,
                };
            }
            else
            {
                source = buzz * (1f - breathiness) + noise * breathiness * 0.4f;
            }
            filters[0].Process(source, formants.F1 * formantScale);
            filters[1].Process(source, formants.F2 * formantScale);
            filters[2].Process(source, formants.F3 * formantScale);
            breath.Process(source, 700f);
            var voiced = filters[0].Band * 1.0f + filters[1].Band * 0.55f + filters[2].Band * 0.25f;
            soften.Process(s.Onset == 'm' && t < onset ? breath.Low : voiced, 4200f);
            var value = soften.Low;
            // Fades in over 15 ms and out over 60 ms, so joined syllables meet near silence
            // instead of clicking.
            var envelope = Math.Min(1f, t / 0.015f) * Math.Min(1f, (total - t) / 0.06f);
            output[i] = value * envelope;
        }
        return output;
    }

    static float Smooth(float x) => x * x * (3f - 2f * x);

    static (float F1, float F2, float F3) Blend((float F1, float F2, float F3) a, (float F1, float F2, float F3) b, float t) =>
        (a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);
}
