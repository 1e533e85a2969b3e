/*
 * Renders play statistics as a layered chart on an in-memory bitmap and saves it as a PNG. Write
 * is the entry point: it lays down the axes first, then the dots, the level medians, the page
 * aims, the page medians and the legend, so each later layer covers the earlier ones. Data
 * positions go through X and Y, which turn a level and a spare share into pixels inside the
 * margins. Nothing is kept between calls; the constants fix the scale.
 */
using System.Globalization;
using SkiaSharp;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// The difficulty curve as a picture: the share of shots left at the win for every play (dots), each level's median
/// (thin line), each page's median (steps) and the page's aim (dashed), over the 590 levels.
/// </summary>
public static class CurvePlot
{
    const int Width = 1600;
    const int Height = 720;
    /// <summary>
    /// The bottom margin holds three rows of text: level numbers 16 pixels below the axis, page
    /// numbers 34 below, and the caption 54 below.
    /// </summary>
    const float Left = 70, Right = 20, Top = 50, Bottom = 60;
    const double MinSpare = -0.2, MaxSpare = 0.9;
    const int LastLevel = 590;

    /// <summary>
    /// An existing file at the path is overwritten; its folder must already exist.
    /// </summary>
    public static void Write(string path, PlayStatistics stats)
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        using var font = new SKFont(SKTypeface.Default, 14f);
        Axes(canvas, font);
        var normal = stats.Results.Where(r => r.Level <= LastLevel).ToList();
        // Both paints are translucent, so overlapping plays build up to a denser colour;
        // neighbouring levels are only about 2.6 pixels apart.
        using (var dot = new SKPaint { Color = new SKColor(70, 120, 200, 60), IsAntialias = true })
        using (var lost = new SKPaint { Color = new SKColor(220, 60, 60, 160), IsAntialias = true })
        {
            foreach (var r in normal)
            {
                canvas.DrawCircle(X(r.Level), Y(PlayStatistics.Spare(r)), 1.8f, PlayStatistics.WonInBudget(r) ? dot : lost);
            }
        }
        // The medians are joined in the order ByLevel yields its groups, so the line runs left to
        // right only if those come in ascending level order.
        var levelMedians = stats.ByLevel.Where(g => g.Key <= LastLevel)
            .Select(g => (g.Key, PlayStatistics.Median(g.Select(PlayStatistics.Spare)))).ToList();
        Line(canvas, levelMedians.Select(m => new SKPoint(X(m.Key), Y(m.Item2))), new SKColor(40, 70, 140, 90), 1f, false);
        for (var page = 1; page <= MapPages.Count; page++)
        {
            var y = Y(LevelCurve.PageSpare(page));
            // Cut at the last level, because X does not clamp: a page of 20 levels starting at 581
            // would end at 590, not 600.
            var last = Math.Min(LastLevel, MapPages.First(page) + MapPages.Size(page) - 1);
            Line(canvas, [new SKPoint(X(MapPages.First(page)), y), new SKPoint(X(last), y)], new SKColor(30, 150, 60), 2.5f, true);
        }
        using (var step = new SKPaint { Color = new SKColor(230, 120, 20), StrokeWidth = 4f, IsAntialias = true })
        {
            foreach (var page in stats.ByPage)
            {
                var first = MapPages.First(page.Key);
                var last = Math.Min(LastLevel, first + MapPages.Size(page.Key) - 1);
                var y = Y(PlayStatistics.Median(page.Select(PlayStatistics.Spare)));
                canvas.DrawLine(X(first), y, X(last), y, step);
            }
        }
        Legend(canvas, font);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Level 1 lands on 70 and level 590 on 1580. The double parameter keeps the division from
    /// truncating to whole numbers.
    /// </summary>
    static float X(double level) => Left + (float)((level - 1) / (LastLevel - 1) * (Width - Left - Right));

    /// <summary>
    /// Pixels grow downwards, so the share is subtracted from the maximum: 0.9 gives 50, 0 about
    /// 549 and -0.2 gives 660. Shares outside the range are drawn on the nearest edge, so a dot
    /// there may stand for a more extreme value.
    /// </summary>
    static float Y(double spare) =>
        Top + (float)((MaxSpare - Math.Clamp(spare, MinSpare, MaxSpare)) / (MaxSpare - MinSpare) * (Height - Top - Bottom));

    static void Axes(SKCanvas canvas, SKFont font)
    {
        using var grid = new SKPaint { Color = new SKColor(225, 225, 225), StrokeWidth = 1f };
        using var axis = new SKPaint { Color = SKColors.Black, StrokeWidth = 1.5f };
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        for (var page = 1; page <= MapPages.Count; page++)
        {
            var x = X(MapPages.First(page));
            canvas.DrawLine(x, Top, x, Height - Bottom, grid);
            // From page 5 on, only odd pages are numbered, though every page keeps its grid line.
            if (page % 2 == 1 || page <= 4)
            {
                canvas.DrawText(page.ToString(CultureInfo.InvariantCulture), x + 2, Height - Bottom + 34, font, ink);
            }
        }
        // Repeated adding of 0.1 gathers rounding error; the small tolerances keep the 90 % line
        // in the loop and let the zero line be recognised and drawn black.
        for (var s = -0.2; s <= MaxSpare + 1e-9; s += 0.1)
        {
            var y = Y(s);
            canvas.DrawLine(Left, y, Width - Right, y, Math.Abs(s) < 1e-9 ? axis : grid);
            canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"{s * 100:F0} %"), 12, y + 5, font, ink);
        }
        canvas.DrawLine(Left, Height - Bottom, Width - Right, Height - Bottom, axis);
        canvas.DrawLine(Left, Top, Left, Height - Bottom, axis);
        for (var n = 50; n <= LastLevel; n += 50)
        {
            canvas.DrawText(n.ToString(CultureInfo.InvariantCulture), X(n) - 10, Height - Bottom + 16, font, ink);
        }
        canvas.DrawText("level (below: map page)", Width / 2f - 80, Height - 6, font, ink);
        canvas.DrawText("Share of the shot budget left when the bot wins", Left, 30, font, ink);
    }

    static void Line(SKCanvas canvas, IEnumerable<SKPoint> points, SKColor colour, float width, bool dashed)
    {
        // Without the stroke style the path would be filled, turning the curve into solid areas.
        using var paint = new SKPaint { Color = colour, StrokeWidth = width, IsAntialias = true, Style = SKPaintStyle.Stroke };
        // A null effect leaves the line solid.
        using var effect = dashed ? SKPathEffect.CreateDash([8f, 6f], 0f) : null;
        paint.PathEffect = effect;
        using var path = new SKPath();
        var first = true;
        foreach (var p in points)
        {
            if (first)
            {
                path.MoveTo(p);
                first = false;
            }
            else
            {
                path.LineTo(p);
            }
        }
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// These colours repeat, without transparency, the ones Write draws with, so a change there
    /// must be made here too.
    /// </summary>
    static void Legend(SKCanvas canvas, SKFont font)
    {
        (string Text, SKColor Colour)[] items =
        [
            ("a play won in budget", new SKColor(70, 120, 200)),
            ("a play over budget", new SKColor(220, 60, 60)),
            ("level median", new SKColor(40, 70, 140)),
            ("page median", new SKColor(230, 120, 20)),
            ("page aim", new SKColor(30, 150, 60)),
        ];
        // Five entries of 180 pixels each make the 900; another entry needs a larger offset to
        // stay within the right margin.
        var x = Width - Right - 900f;
        foreach (var (label, colour) in items)
        {
            using var paint = new SKPaint { Color = colour, IsAntialias = true };
            canvas.DrawRect(x, 20, 14, 14, paint);
            using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.DrawText(label, x + 20, 32, font, ink);
            x += 180;
        }
    }
}
