namespace Hexpop.Tools.Sound;

/// <summary>Loudness over time, as functions of seconds since the start.</summary>
public static class Envelope
{
    /// <summary>A quick rise, then an exponential fall with the given time constant.</summary>
    public static Func<float, float> Percussive(float attack, float decay) =>
        t => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Attack, decay to sustain, hold until release starts, then release to silence.</summary>
    public static Func<float, float> Adsr(float attack, float decay, float sustain, float releaseStart, float release) => t =>
    {
        float level;
        if (t < attack)
        {
            level = t / attack;
        }
        else if (t < attack + decay)
        {
            level = 1f - (1f - sustain) * (t - attack) / decay;
        }
        else
        {
            level = sustain;
        }
        return t < releaseStart ? level : level * Math.Max(0f, 1f - (t - releaseStart) / release);
    };
}
