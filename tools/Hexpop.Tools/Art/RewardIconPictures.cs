/*
 * Pairs each reward code with a way to draw it and yields one picture per code, all of one size.
 * Most icons are drawn by Icons at the picture's centre; the coin and gem piles are put together
 * here from three single pieces.
 */
using System.Globalization;
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>One 138 x 114 icon per reward code 1..17 ("Img/SigninUI/signin_icon_" + code).</summary>
public static class RewardIconPictures
{
    const int Width = 138;
    const int Height = 114;
    const float Cx = Width / 2f;
    const float Cy = Height / 2f;

    public static IEnumerable<Picture> All()
    {
        // The position is the code: entry 0 is code 1, so coins are 2, gems 3 and the charged
        // bucket 17. Inserting an entry anywhere but at the end renumbers those after it.
        Action<SKCanvas>[] icons =
        [
            c => Icons.Heart(c, Cx, Cy, 44f),
            c => CoinPile(c),
            c => GemPile(c),
            c => Icons.LongGuide(c, Cx, Cy, 44f),
            c => Icons.ThreeSlots(c, Cx, Cy, 46f),
            c => Icons.PlusTen(c, Cx, Cy, 50f),
            c => Icons.Bomb(c, Cx, Cy, 46f),
            c => Icons.Arrow(c, Cx, Cy, 46f),
            c => Icons.MagicElf(c, Cx, Cy, 46f),
            c => Icons.TimedHeart(c, Cx, Cy, 48f, "1"),
            c => Icons.TimedHeart(c, Cx, Cy, 48f, "30"),
            c => Icons.TimedHeart(c, Cx, Cy, 48f, "2"),
            c => Icons.FlowerLeaf(c, Cx, Cy, 42f),
            c => Icons.WaterDrop(c, Cx, Cy, 44f),
            c => Icons.FertiliserBag(c, Cx, Cy, 44f, doubled: false),
            c => Icons.FertiliserBag(c, Cx, Cy, 44f, doubled: true),
            c => Icons.ChargedBucket(c, Cx, Cy, 44f),
        ];
        for (var code = 1; code <= icons.Length; code++)
        {
            yield return new Picture("Img/SigninUI/signin_icon_" + code.ToString(CultureInfo.InvariantCulture), Width, Height, icons[code - 1]);
        }
    }

    static void CoinPile(SKCanvas canvas)
    {
        Icons.Coin(canvas, Cx - 26f, Cy + 14f, 28f);
        Icons.Coin(canvas, Cx + 26f, Cy + 14f, 28f);
        // Drawn last and larger, so it lies in front of the two lower coins.
        Icons.Coin(canvas, Cx, Cy - 12f, 32f);
    }

    static void GemPile(SKCanvas canvas)
    {
        Icons.Gem(canvas, Cx - 28f, Cy + 12f, 26f);
        Icons.Gem(canvas, Cx + 28f, Cy + 12f, 26f);
        Icons.Gem(canvas, Cx, Cy - 8f, 34f);
    }
}
