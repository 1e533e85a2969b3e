namespace Hexpop.Tools.Sound;

/// <summary>A state-variable filter (low, band and high pass at once) whose cutoff may change every sample.</summary>
public sealed class Filter(int sampleRate, float resonance = 0.7f)
{
    float low;
    float band;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Process(float input, float cutoff)
    {
        var f = 2f * MathF.Sin(MathF.PI * Math.Clamp(cutoff, 10f, sampleRate / 6f) / sampleRate);
        var damping = 1f / Math.Max(0.5f, resonance);
        low += f * band;
        var high = input - low - damping * band;
        band += f * high;
        Low = low;
        Band = band;
        High = high;
    }
}
