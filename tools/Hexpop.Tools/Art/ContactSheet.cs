/*
 * Renders every picture into a grid of labelled cells and saves the grid as one PNG. Each picture
 * is rendered afresh through PictureWriter, shrunk if needed and centred on a checkerboard that
 * reveals transparent areas. Labels use a font from the content folder where one fits, otherwise
 * the default typeface.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>One PNG with every picture on a checkerboard and its path beneath, for reviewing the art.</summary>
public static class ContactSheet
{
    const int Columns = 8;
    const int Cell = 180;
    const int Thumb = 150;
    const int LabelHeight = 26;

    public static void Write(string file, IReadOnlyList<Picture> pictures, string contentRoot)
    {
        // Rounds up so a part-filled last row still gets space: 9 pictures give 16 / 8 = 2 rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Columns * Cell, rows * (Cell + LabelHeight));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(60, 62, 70));
        using var typeface = LabelTypeface(contentRoot);
        using var font = new SKFont(typeface, 11f);
        using var textPaint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (var i = 0; i < pictures.Count; i++)
        {
            // Fills row by row: picture 9 goes to column 1, row 1, at x 180 and y 206.
            var x = i % Columns * Cell;
            var y = i / Columns * (Cell + LabelHeight);
            DrawChecker(canvas, SKRect.Create(x + 8, y + 8, Cell - 16, Cell - 16));
            using var bitmap = PictureWriter.Render(pictures[i]);
            // Shrinks to fit but never enlarges. A 160 x 180 picture scales by 0.833 to about 133
            // x 150, while a 28 x 28 one keeps its size.
            var scale = Math.Min(1f, Math.Min((float)Thumb / bitmap.Width, (float)Thumb / bitmap.Height));
            var w = bitmap.Width * scale;
            var h = bitmap.Height * scale;
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, SKRect.Create(x + (Cell - w) / 2f, y + (Cell - h) / 2f, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            var label = pictures[i].Path.Replace("Img/", "", StringComparison.Ordinal);
            canvas.DrawText(label, x + 6, y + Cell + 6, font, textPaint);
            // Shows the real size, since the thumbnail may be scaled down.
            canvas.DrawText($"{bitmap.Width}x{bitmap.Height}", x + 6, y + Cell + 19, font, textPaint);
        }
        // Resolving the full path first gives a bare file name a folder too.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    static void DrawChecker(SKCanvas canvas, SKRect area)
    {
        using var light = new SKPaint { Color = new SKColor(205, 205, 210) };
        using var dark = new SKPaint { Color = new SKColor(170, 170, 178) };
        const int square = 12;
        for (var yy = area.Top; yy < area.Bottom; yy += square)
        {
            for (var xx = area.Left; xx < area.Right; xx += square)
            {
                var odd = ((int)((xx - area.Left) / square) + (int)((yy - area.Top) / square)) % 2 == 1;
                // Squares in the last column and row are trimmed to the area: 164 pixels hold 13
                // full squares and one of 8.
                canvas.DrawRect(SKRect.Create(xx, yy, Math.Min(square, area.Right - xx), Math.Min(square, area.Bottom - yy)), odd ? dark : light);
            }
        }
    }

    /// <summary>The first of the game's fonts that can write the labels (the Thai font cannot).</summary>
    static SKTypeface LabelTypeface(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "Font");
        // Sorting makes the choice of font independent of the order in which the file system lists
        // them.
        IEnumerable<string> files = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.ttf").Order(StringComparer.Ordinal) : [];
        foreach (var file in files)
        {
            var typeface = SKTypeface.FromFile(file);
            // The sample stands for the lower-case letters, underscore and digits found in labels.
            if (typeface is not null && typeface.ContainsGlyphs("bubble_x09"))
            {
                // The caller owns and disposes the accepted typeface; rejected ones are disposed
                // in the loop.
                return typeface;
            }
            typeface?.Dispose();
        }
        return SKTypeface.Default;
    }
}
