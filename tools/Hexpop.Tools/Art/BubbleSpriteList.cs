/*
 * Builds the table that turns a bubble's picture number into a picture path and saves it as
 * tab-separated text. Paths come from the same helpers that name the pictures, so a renamed
 * picture carries through.
 */
using System.Globalization;

namespace Hexpop.Tools.Art;

/// <summary>
/// The bubble sprite list: picture number "img" of the bubble table to picture path, written beside the pictures
/// as Img/bubble/BubbleSprite.txt. Numbers 1-39 keep the colour families' ranges.
/// </summary>
public static class BubbleSpriteList
{
    public const string FileName = "Img/bubble/BubbleSprite.txt";

    public static IReadOnlyList<string> Paths()
    {
        // Slot number - 1 holds each picture number, and the two fills below together cover 1 to
        // 50 once each.
        var list = new string[50];
        for (var colour = 1; colour <= 5; colour++)
        {
            // Colours 1 to 5 land on numbers 1-5, 6-10, 21-25, 30-34 and 35-39; small elf 1, for
            // example, goes to index 20, number 21.
            list[colour - 1] = ColourBubblePictures.Plain(colour);
            list[colour + 4] = ColourBubblePictures.Changer(colour);
            list[colour + 19] = ColourBubblePictures.SmallElf(colour);
            list[colour + 28] = ColourBubblePictures.PlusThree(colour);
            list[colour + 33] = ColourBubblePictures.BigElf(colour);
        }
        string[] others =
        [
            "11 flying_piece", "12 plus3", "13 minus3", "14 air", "15 stone", "16 spikes", "17 hook", "18 ice_block",
            "19 piece_flower", "20 piece_crystal", "26 fire", "27 lightning", "28 ice", "29 wood", "40 bomb", "41 arrow",
            "42 magic_elf", "43 laser", "44 dye", "45 mirror", "46 booster", "47 spider", "48 soft", "49 mossy", "50 boss",
        ];
        foreach (var entry in others)
        {
            var parts = entry.Split(' ');
            list[int.Parse(parts[0], CultureInfo.InvariantCulture) - 1] = SpecialBubblePictures.PathOf(parts[1]);
        }
        return list;
    }

    public static void Write(string contentRoot)
    {
        var lines = Paths().Select((path, index) => string.Create(CultureInfo.InvariantCulture, $"{index + 1}\t{path}"));
        // Replaces an existing file, but the Img/bubble folder must already exist.
        File.WriteAllText(Path.Combine(contentRoot, FileName), "img\tpath\n" + string.Join("\n", lines) + "\n");
    }
}
