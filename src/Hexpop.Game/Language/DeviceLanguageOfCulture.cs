/*
 * Turns a .NET culture into the DeviceLanguage that LanguageStart uses on a first start. Most
 * languages are found by their two-letter code in a table; Chinese goes through the culture's name
 * and its parents, because the code alone does not tell the script.
 */
using System.Globalization;

namespace Hexpop.Game.Language;

/// <summary>Reads a culture (the system's, on the desktop) as a device language.</summary>
public static class DeviceLanguageOfCulture
{
    /// <summary>
    /// Several codes may share a language: "nb", "nn" and "no" are all Norwegian. "zh" is left out
    /// because Of handles it before the lookup.
    /// </summary>
    static readonly Dictionary<string, DeviceLanguage> ByIsoCode = new(StringComparer.Ordinal)
    {
        ["af"] = DeviceLanguage.Afrikaans,
        ["ar"] = DeviceLanguage.Arabic,
        ["eu"] = DeviceLanguage.Basque,
        ["be"] = DeviceLanguage.Belarusian,
        ["bg"] = DeviceLanguage.Bulgarian,
        ["ca"] = DeviceLanguage.Catalan,
        ["cs"] = DeviceLanguage.Czech,
        ["da"] = DeviceLanguage.Danish,
        ["nl"] = DeviceLanguage.Dutch,
        ["en"] = DeviceLanguage.English,
        ["et"] = DeviceLanguage.Estonian,
        ["fo"] = DeviceLanguage.Faroese,
        ["fi"] = DeviceLanguage.Finnish,
        ["fr"] = DeviceLanguage.French,
        ["de"] = DeviceLanguage.German,
        ["el"] = DeviceLanguage.Greek,
        ["he"] = DeviceLanguage.Hebrew,
        ["hu"] = DeviceLanguage.Hungarian,
        ["is"] = DeviceLanguage.Icelandic,
        ["id"] = DeviceLanguage.Indonesian,
        ["it"] = DeviceLanguage.Italian,
        ["ja"] = DeviceLanguage.Japanese,
        ["ko"] = DeviceLanguage.Korean,
        ["lv"] = DeviceLanguage.Latvian,
        ["lt"] = DeviceLanguage.Lithuanian,
        ["nb"] = DeviceLanguage.Norwegian,
        ["nn"] = DeviceLanguage.Norwegian,
        ["no"] = DeviceLanguage.Norwegian,
        ["pl"] = DeviceLanguage.Polish,
        ["pt"] = DeviceLanguage.Portuguese,
        ["ro"] = DeviceLanguage.Romanian,
        ["ru"] = DeviceLanguage.Russian,
        ["sr"] = DeviceLanguage.SerboCroatian,
        ["hr"] = DeviceLanguage.SerboCroatian,
        ["bs"] = DeviceLanguage.SerboCroatian,
        ["sk"] = DeviceLanguage.Slovak,
        ["sl"] = DeviceLanguage.Slovenian,
        ["es"] = DeviceLanguage.Spanish,
        ["sv"] = DeviceLanguage.Swedish,
        ["th"] = DeviceLanguage.Thai,
        ["tr"] = DeviceLanguage.Turkish,
        ["uk"] = DeviceLanguage.Ukrainian,
        ["vi"] = DeviceLanguage.Vietnamese,
    };

    /// <summary>A language with no entry here (and the invariant culture) reads as Unknown.</summary>
    public static DeviceLanguage Of(CultureInfo culture)
    {
        // The code drops the region, so "pt-BR" and "pt-PT" both read as "pt". The invariant
        // culture gives "iv", which the table lacks.
        var code = culture.TwoLetterISOLanguageName;
        if (code == "zh")
        {
            return ChineseScript(culture);
        }
        return ByIsoCode.GetValueOrDefault(code, DeviceLanguage.Unknown);
    }

    // Taiwan, Hong Kong and Macau write the traditional script; a bare "zh" says neither.
    static DeviceLanguage ChineseScript(CultureInfo culture)
    {
        // Climbs from the specific culture to its parents. The chain ends in the invariant
        // culture, whose name is empty and whose parent is itself, so the length test is what
        // stops the loop.
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
        {
            // "zh-TW" matches at once, while "zh-Hant-TW" matches one step up, at "zh-Hant".
            switch (c.Name)
            {
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO":
                    return DeviceLanguage.ChineseTraditional;
                case "zh-Hans" or "zh-CN" or "zh-SG":
                    return DeviceLanguage.ChineseSimplified;
            }
        }
        // Reached when no name in the chain tells the script, as with plain "zh";
        // LanguageDetection then picks Simplified Chinese.
        return DeviceLanguage.Chinese;
    }
}
