/*
 * Draws an SVG embedded in this assembly into a rectangle of a canvas. Draw loads the file, maps
 * its viewBox onto the target and paints the root's direct children in file order, so later shapes
 * cover earlier ones. A missing resource or an unknown element throws instead of being skipped.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// Draws the few emoji figures shipped with the tools (flat SVG: paths, circles, ellipses and rects with a fill).
/// Anything else in a file is refused rather than drawn wrongly.
/// </summary>
public static class EmojiSvg
{
    public static void Draw(SKCanvas canvas, string name, SKRect target)
    {
        var root = Load(name);
        var box = ViewBox(root);
        canvas.Save();
        // Canvas calls act on a point in reverse order: first the box's corner moves to zero, then
        // the scale applies, then the target's offset. With a box of 36 and a target of 96 at 0, x
        // 18 lands on 48. The axes scale separately, so differing proportions stretch the figure.
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / box.Width, target.Height / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        foreach (var element in root.Elements())
        {
            DrawElement(canvas, element);
        }
        canvas.Restore();
    }

    static XElement Load(string name)
    {
        var assembly = typeof(EmojiSvg).Assembly;
        using var stream = assembly.GetManifestResourceStream("Emoji." + name + ".svg")
            ?? throw new InvalidOperationException("No emoji " + name + " among the tools' resources.");
        return XDocument.Load(stream).Root ?? throw new InvalidOperationException("Empty emoji file " + name);
    }

    static SKRect ViewBox(XElement root)
    {
        // Expects four numbers separated by spaces: left, top, width and height. Fewer make the
        // indexing below throw.
        var parts = Attr(root, "viewBox").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
        return SKRect.Create(parts[0], parts[1], parts[2], parts[3]);
    }

    static void DrawElement(SKCanvas canvas, XElement element)
    {
        // Fill is read before the element's kind is checked, so an element without one is refused
        // here. It has to be a hex colour; a colour name makes Parse throw.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.Parse(Attr(element, "fill")) };
        switch (element.Name.LocalName)
        {
            case "path":
                using (var path = SKPath.ParseSvgPathData(Attr(element, "d")))
                {
                    canvas.DrawPath(path, paint);
                }
                break;
            case "circle":
                canvas.DrawCircle(Number(element, "cx"), Number(element, "cy"), Number(element, "r"), paint);
                break;
            case "ellipse":
                var cx = Number(element, "cx");
                var cy = Number(element, "cy");
                var rx = Number(element, "rx");
                var ry = Number(element, "ry");
                // The oval is given by its bounding box, so centre 18 with radius 4 becomes left
                // 14 and width 8.
                canvas.DrawOval(SKRect.Create(cx - rx, cy - ry, 2 * rx, 2 * ry), paint);
                break;
            case "rect":
                canvas.DrawRect(SKRect.Create(Number(element, "x"), Number(element, "y"), Number(element, "width"), Number(element, "height")), paint);
                break;
            default:
                throw new InvalidOperationException("Unsupported emoji element <" + element.Name.LocalName + ">");
        }
    }

    static string Attr(XElement element, string name) =>
        element.Attribute(name)?.Value ?? throw new InvalidOperationException("Emoji element without " + name);

    /// <summary>
    /// An absent coordinate counts as 0, as SVG does for x and cx, whereas Attr throws.
    /// </summary>
    static float Number(XElement element, string name) => Number(element.Attribute(name)?.Value ?? "0");

    /// <summary>
    /// The invariant culture keeps "10.5" at ten and a half on machines whose decimal sign is a
    /// comma.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
