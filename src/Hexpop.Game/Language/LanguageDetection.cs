namespace Hexpop.Game.Language;

/// <summary>
/// The language name a first start picks for the device's language. Languages the game has no texts for give a
/// two-letter code, which reads as English; Portuguese, Russian, Spanish and Thai devices are left alone.
/// </summary>
public static class LanguageDetection
{
    /// <summary>The name to set, or null when the device's language must not change the current one.</summary>
    public static string? NameFor(DeviceLanguage device) => device switch
    {
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified => "Simplified_Chinese",
        DeviceLanguage.ChineseTraditional => "Traditional_Chinese",
        DeviceLanguage.English or DeviceLanguage.Unknown => "English",
        DeviceLanguage.French => "French",
        DeviceLanguage.German => "German",
        DeviceLanguage.Japanese => "Japanese",
        DeviceLanguage.Korean => "Korean",
        DeviceLanguage.Afrikaans => "af",
        DeviceLanguage.Arabic => "ar",
        DeviceLanguage.Basque => "eu",
        DeviceLanguage.Belarusian => "be",
        DeviceLanguage.Bulgarian => "bg",
        DeviceLanguage.Catalan => "ca",
        DeviceLanguage.Czech => "cs",
        DeviceLanguage.Danish => "da",
        DeviceLanguage.Dutch => "nl",
        DeviceLanguage.Estonian => "et",
        DeviceLanguage.Faroese => "fo",
        DeviceLanguage.Finnish => "fu",
        DeviceLanguage.Greek => "el",
        DeviceLanguage.Hebrew => "he",
        DeviceLanguage.Hungarian => "hu",
        DeviceLanguage.Icelandic => "is",
        DeviceLanguage.Indonesian => "id",
        DeviceLanguage.Italian => "it",
        DeviceLanguage.Latvian => "lv",
        DeviceLanguage.Lithuanian => "lt",
        DeviceLanguage.Norwegian => "nn",
        DeviceLanguage.Polish => "pl",
        DeviceLanguage.Romanian => "ro",
        DeviceLanguage.SerboCroatian => "sr",
        DeviceLanguage.Slovak => "sk",
        DeviceLanguage.Slovenian => "sl",
        DeviceLanguage.Swedish => "sv",
        DeviceLanguage.Turkish => "tr",
        DeviceLanguage.Ukrainian => "uk",
        DeviceLanguage.Vietnamese => "vi",
        _ => null,
    };
}
