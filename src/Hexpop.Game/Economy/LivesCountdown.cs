using System.Globalization;

namespace Hexpop.Game.Economy;

/// <summary>The timer texts of the lives displays.</summary>
public static class LivesCountdown
{
    /// <summary>Time to the next life as MM:SS; null when none is coming, so the display shows its "full" marker.</summary>
    public static string? Refill(int seconds) =>
        seconds <= 0 ? null : TwoDigits(seconds / 60) + ":" + TwoDigits(seconds % 60);

    /// <summary>Unlimited lives left as HH:MM:SS, the hours counting whole days too.</summary>
    public static string Unlimited(int seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return TwoDigits((int)left.TotalHours) + ":" + TwoDigits(left.Minutes) + ":" + TwoDigits(left.Seconds);
    }

    static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);
}
