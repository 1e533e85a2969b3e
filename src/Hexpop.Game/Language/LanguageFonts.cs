using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Language;

/// <summary>
/// The font of each language. The names are kept per language so a font of its own can be added later, but every
/// name resolves to the one merged font the desktop draws all languages with.
/// </summary>
public static class LanguageFonts
{
    /// <summary>The first file of the merged font; the host merges the rest into it.</summary>
    public const string MergedFontFile = "Font/wqy-microhei.ttf";

    public static string FontName(LanguageType type) => type switch
    {
        LanguageType.SimplifiedChinese => "English_GROBOLD_SDF",
        LanguageType.French or LanguageType.German or LanguageType.Spanish
            or LanguageType.Portuguese or LanguageType.Russian or LanguageType.TraditionalChinese
            => "fadexipue SDF",
        LanguageType.Japanese => "hanyu SDF",
        LanguageType.Thai => "taiyu SDF",
        _ => "MFYueYuan_Noncommercial-Regular SDF",
    };

    /// <summary>The font for a language, or null when the content holds no font file.</summary>
    public static FontAsset? FontOf(LanguageType index, Resources resources)
    {
        var file = resources.ContentFile(MergedFontFile);
        if (file is null)
        {
            Log.Error($"Font \"{FontName(index)}\" has no file: {MergedFontFile} is missing.");
            return null;
        }
        return new FontAsset(FontName(index), file);
    }
}
