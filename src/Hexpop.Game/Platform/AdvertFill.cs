namespace Hexpop.Game.Platform;

/// <summary>How the sandbox advert provider answers a load.</summary>
public enum AdvertFill
{
    /// <summary>Every load brings a video.</summary>
    Fill,
    /// <summary>No advert is on offer: every load fails with no fill.</summary>
    Empty,
    /// <summary>Every load fails with an error.</summary>
    Fail,
}

/// <summary>The fill answers in words, as the setting and the command line give them.</summary>
public static class AdvertFillWords
{
    public static readonly string[] Words = ["fill", "empty", "fail"];

    public static bool TryParse(string? word, out AdvertFill fill)
    {
        switch (word?.Trim().ToLowerInvariant())
        {
            case "fill":
                fill = AdvertFill.Fill;
                return true;
            case "empty":
                fill = AdvertFill.Empty;
                return true;
            case "fail":
                fill = AdvertFill.Fail;
                return true;
            default:
                fill = AdvertFill.Fill;
                return false;
        }
    }
}
