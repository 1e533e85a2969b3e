/*
 * Supplies the booster icons as seven picture entries, each joining an output path and pixel size
 * to a callback. Enumerating draws nothing; an icon appears only when its callback is run on a
 * canvas.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>Booster pictures: the four pre-level boosters (play_icon_prop_1..4) and the three in-level buttons.</summary>
public static class BoosterIconPictures
{
    public static IEnumerable<Picture> All()
    {
        // The first two numbers handed to each icon are half the canvas size, 112 x 110 giving
        // (56, 55), so change them together.
        yield return new Picture("Img/skillicon/play_icon_prop_1", 112, 110, c => Icons.LongGuide(c, 56f, 55f, 44f));
        yield return new Picture("Img/skillicon/play_icon_prop_2", 112, 110, c => Icons.ThreeSlots(c, 56f, 55f, 46f));
        yield return new Picture("Img/skillicon/play_icon_prop_3", 112, 110, c => Icons.PlusTen(c, 56f, 55f, 50f));
        yield return new Picture("Img/skillicon/play_icon_prop_4", 112, 110, c => Icons.ChargedBucket(c, 56f, 55f, 44f));
        yield return new Picture("Img/skillicon/game_skill_4", 100, 100, c => Icons.Bomb(c, 50f, 50f, 44f));
        yield return new Picture("Img/skillicon/game_skill_5", 100, 100, c => Icons.Arrow(c, 50f, 50f, 44f));
        yield return new Picture("Img/skillicon/game_skill_6", 100, 100, c => Icons.MagicElf(c, 50f, 50f, 44f));
    }
}
