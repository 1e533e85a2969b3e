namespace Hexpop.Game.Adverts;

/// <summary>The wait before loading again after failed loads: two seconds, doubling up to a minute; a fill starts afresh.</summary>
public sealed class RetryWait
{
    public const float FirstSeconds = 2f;
    public const float LongestSeconds = 60f;

    int failures;

    /// <summary>Seconds until the next try; null while none is waiting.</summary>
    public float? Left { get; private set; }

    public void Failed()
    {
        failures++;
        Left = Math.Min(LongestSeconds, FirstSeconds * MathF.Pow(2f, Math.Min(failures - 1, 10)));
    }

    public void Filled() => failures = 0;

    /// <summary>Counts the wait down; true in the frame it runs out.</summary>
    public bool Tick(float seconds)
    {
        if (Left is not { } left)
        {
            return false;
        }
        left -= seconds;
        Left = left > 0f ? left : null;
        return Left is null;
    }
}
