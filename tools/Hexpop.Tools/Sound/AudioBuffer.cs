namespace Hexpop.Tools.Sound;

/// <summary>A mono signal in floats at a fixed sample rate, with mixing helpers.</summary>
public sealed class AudioBuffer(int sampleRate, float seconds)
{
    public int SampleRate { get; } = sampleRate;
    public float[] Samples { get; } = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>Adds a signal at a time offset; with <paramref name="wrap"/> the overflow continues at the start (loops).</summary>
    public void Add(float[] signal, float atSeconds, float gain = 1f, bool wrap = false)
    {
        var start = (int)(atSeconds * SampleRate);
        for (var i = 0; i < signal.Length; i++)
        {
            var index = start + i;
            if (wrap)
            {
                index %= Samples.Length;
            }
            else if (index >= Samples.Length)
            {
                break;
            }
            Samples[index] += signal[i] * gain;
        }
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        var max = 0f;
        foreach (var s in Samples)
        {
            max = Math.Max(max, Math.Abs(s));
        }
        if (max <= 0f)
        {
            return;
        }
        var scale = peak / max;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= scale;
        }
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public void FadeEdges(float seconds)
    {
        var n = Math.Min(Samples.Length / 2, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            Samples[i] *= g;
            Samples[^(i + 1)] *= g;
        }
    }
}
