using Hexpop.Engine;

namespace Hexpop.Desktop.Text;

/// <summary>
/// The files the game's font is merged from, first file first: WenQuanYi Micro Hei (Latin, Cyrillic, CJK)
/// and Noto Sans Thai. A content folder without them (a test fixture, a mod) falls back to the shipped ones.
/// </summary>
public static class FontFiles
{
    public static readonly string[] Names = ["Font/wqy-microhei.ttf", "Font/NotoSansThai-Regular.ttf"];

    public static List<string> Find(Resources content, Resources shipped)
    {
        var found = new List<string>();
        foreach (var name in Names)
        {
            var file = content.ContentFile(name) ?? shipped.ContentFile(name);
            if (file is null)
            {
                Log.Error($"Font file '{name}' is missing from the content folder.");
                continue;
            }
            found.Add(file);
        }
        return found;
    }
}
