using Hexpop.Engine;

namespace Hexpop.Game.app;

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
        LanguageType.Simplified_Chinese => "English_GROBOLD_SDF",
        LanguageType.Simplified_French or LanguageType.Simplified_German or LanguageType.Simplified_Spanish
            or LanguageType.Simplified_Portuguese or LanguageType.Simplified_Russian or LanguageType.Traditional_Chinese
            => "fadexipue SDF",
        LanguageType.Simplified_Japanese => "hanyu SDF",
        LanguageType.Simplified_Thai => "taiyu SDF",
        _ => "MFYueYuan_Noncommercial-Regular SDF",
    };

    /// <summary>The font for a language, or null when the content holds no font file.</summary>
    public static FontAsset? getLanguage(LanguageType index, Resources resources)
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
