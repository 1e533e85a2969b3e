/*
 * Gives the drawing code one shared set of colours, so the gold of a flower's heart and of a
 * chest's bands is the same entry and changes in one place. Bubble and BubbleNames are parallel
 * lists indexed by colour number minus one, and the other fields stand alone.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>The five bubble colours (colour numbers 1 to 5) and the forest tones shared by every picture.</summary>
public static class Palette
{
    /// <summary>Colour number n is entry n - 1: red, yellow, blue, green, purple.</summary>
    public static readonly SKColor[] Bubble =
    [
        Colours.Hex("#F23A4A"),
        Colours.Hex("#FFC21C"),
        Colours.Hex("#2F8CF2"),
        Colours.Hex("#3CC43F"),
        Colours.Hex("#A24EE0"),
    ];

    /// <summary>
    /// Must keep the order and length of Bubble, so that one index fits both: colour number 3 is
    /// entry 2, "blue", #2F8CF2.
    /// </summary>
    public static readonly string[] BubbleNames = ["red", "yellow", "blue", "green", "purple"];

    public static readonly SKColor Ink = Colours.Hex("#3A2414");
    public static readonly SKColor Wood = Colours.Hex("#A8683A");
    public static readonly SKColor WoodDark = Colours.Hex("#6B3F1F");
    public static readonly SKColor WoodLight = Colours.Hex("#D9A066");
    public static readonly SKColor Leaf = Colours.Hex("#4DB84A");
    public static readonly SKColor LeafDark = Colours.Hex("#2A7A34");
    public static readonly SKColor Gold = Colours.Hex("#FFC93C");
    public static readonly SKColor GoldDark = Colours.Hex("#C7811A");
    public static readonly SKColor Cream = Colours.Hex("#FFF4D6");
    public static readonly SKColor Stone = Colours.Hex("#8E8A95");
    public static readonly SKColor Iron = Colours.Hex("#6E7480");
    public static readonly SKColor Ice = Colours.Hex("#9EE6FF");
    public static readonly SKColor Fire = Colours.Hex("#FF6A1A");
    public static readonly SKColor Magic = Colours.Hex("#E86BFF");
    public static readonly SKColor Sky = Colours.Hex("#7FD3FF");
}
