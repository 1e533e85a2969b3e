using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Settings;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The sprite list of the bubble table's picture numbers ("img" n is entry n - 1), read from the art's list file,
/// and the pictures of the decorations laid over bubbles.
/// </summary>
public sealed class BubblePictures
{
    public const string SpriteListPath = "Img/bubble/BubbleSprite";

    public const string Cloud = "Img/deco/cloud";
    public const string Chain = "Img/deco/chain";
    public const string Lock = "Img/deco/lock";
    public const string DoorOpen = "Img/deco/door_open";
    public const string DoorClosed = "Img/deco/door_closed";
    public const string Web = "Img/deco/web";
    public const string MagicGlow = "Img/deco/magic_glow";

    readonly string?[] sprites;
    readonly HashSet<int> reported = [];

    public BubblePictures(IReadOnlyList<string?> bubbleSprite)
    {
        sprites = [.. bubbleSprite];
    }

    /// <summary>Reads the list file ("img", tab, path per line after a header); no file gives an empty list.</summary>
    public static BubblePictures Load(Resources resources)
    {
        var text = resources.ReadText(SpriteListPath);
        if (text is null)
        {
            Log.Warning($"No bubble sprite list at \"{SpriteListPath}\": bubbles are drawn without pictures.");
            return new BubblePictures([]);
        }
        return new BubblePictures(ColourBlindMode.Pictures(resources, Parse(text)));
    }

    public static List<string?> Parse(string text)
    {
        var list = new List<string?>();
        foreach (var line in text.Split('\n').Skip(1))
        {
            var cells = line.Trim().Split('\t');
            if (cells.Length < 2 || !int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var img) || img < 1)
            {
                continue;
            }
            while (list.Count < img)
            {
                list.Add(null);
            }
            list[img - 1] = cells[1].Length > 0 ? cells[1] : null;
        }
        return list;
    }

    /// <summary>The picture of a picture number; a number outside the list is logged once and shows nothing.</summary>
    public string? ForImg(int img)
    {
        if (img >= 1 && img <= sprites.Length && sprites[img - 1] is { } path)
        {
            return path;
        }
        if (reported.Add(img))
        {
            Log.Warning($"The bubble sprite list has no picture number {img.ToString(CultureInfo.InvariantCulture)}.");
        }
        return null;
    }

    public static string Dots(int frame) => "Img/deco/dots_" + frame.ToString(CultureInfo.InvariantCulture);

    public static string MagicBall(int n) => "Img/deco/magic_ball_" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The booster bubble's skin for the booster it offers (1 to 4).</summary>
    public static string BoosterSkin(int n) => "Img/bubble/booster_" + n.ToString(CultureInfo.InvariantCulture);
}
