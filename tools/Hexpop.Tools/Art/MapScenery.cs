using Hexpop.Game.Map;
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// Lays out one page picture: the ground, the trail and the things standing around it. Things are collected
/// first and drawn from the top of the picture down, so nearer ones overlap those behind; none is placed on the
/// trail. Sizes are given in screen pixels at the page's normal zoom and turned into picture pixels here.
/// </summary>
public sealed class MapScenery
{
    const float Size = MapPageGeometry.PictureSize;

    readonly List<(float Y, Action<SKCanvas> Draw)> props = [];
    readonly List<(SKPoint At, float Radius)> taken = [];

    public MapScenery(SKCanvas canvas, MapTrail trail, int page, int seed)
    {
        Canvas = canvas;
        Trail = trail;
        Random = new Random(seed);
        Unit = 1f / (MapPageGeometry.PageScale(page) * MapPageGeometry.PictureScale(page));
        VisibleHalf = 360f * Unit;
        var buttonPixels = 128f * MapPageGeometry.ButtonScale(page) * MapPageGeometry.LayerScale(page) / MapPageGeometry.PictureScale(page);
        TrailWidth = 0.62f * buttonPixels;
        foreach (var b in trail.Buttons)
        {
            taken.Add((b, buttonPixels * 0.9f));
        }
    }

    public SKCanvas Canvas { get; }
    public MapTrail Trail { get; }
    public Random Random { get; }
    /// <summary>Picture pixels per screen pixel at the page's normal zoom.</summary>
    public float Unit { get; }
    /// <summary>Half the width of the picture on screen at once, around its middle.</summary>
    public float VisibleHalf { get; }
    public float TrailWidth { get; }

    public float Next(float from, float to) => from + (Random.NextSingle() * (to - from));

    /// <summary>The ground: a gradient from top to bottom and soft patches of a second colour.</summary>
    public void Ground(SKColor top, SKColor bottom, SKColor patch, int patches = 70)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Size), [top, bottom], SKShaderTileMode.Clamp);
        Canvas.DrawRect(0, 0, Size, Size, paint);
        using var soft = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f) };
        for (var i = 0; i < patches; i++)
        {
            soft.Color = Colours.WithAlpha(patch, Next(0.18f, 0.45f));
            var w = Next(60f, 220f);
            Canvas.DrawOval(SKRect.Create(Next(-80f, Size), Next(-80f, Size), w, w * Next(0.4f, 0.8f)), soft);
        }
    }

    /// <summary>The trail along its curve: a dark rim, the path and a lighter middle, with pebbles along the edges.</summary>
    public void DrawTrail(SKColor fill, SKColor edge, bool stones = true)
    {
        using var path = new SKPath();
        path.MoveTo(Trail.Curve[0]);
        for (var i = 4; i < Trail.Curve.Count; i += 4)
        {
            path.LineTo(Trail.Curve[i]);
        }
        path.LineTo(Trail.Curve[^1]);
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = TrailWidth * 1.45f,
            Color = Colours.WithAlpha(SKColors.Black, 0.18f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, TrailWidth * 0.15f),
        };
        Canvas.DrawPath(path, shade);
        Ink.Stroke(Canvas, path, edge, TrailWidth * 1.25f);
        Ink.Stroke(Canvas, path, fill, TrailWidth);
        Ink.Stroke(Canvas, path, Colours.WithAlpha(Colours.Lighten(fill, 0.35f), 0.7f), TrailWidth * 0.35f);
        if (!stones)
        {
            return;
        }
        using var pebble = new SKPaint { IsAntialias = true };
        for (var d = 0f; d < Trail.Length; d += TrailWidth * 0.9f)
        {
            var p = Trail.PointAt(d);
            var q = Trail.PointAt(d + 1f);
            var nx = -(q.Y - p.Y);
            var ny = q.X - p.X;
            var len = MathF.Max(0.001f, MathF.Sqrt((nx * nx) + (ny * ny)));
            var side = Random.Next(2) == 0 ? -1f : 1f;
            var off = TrailWidth * Next(0.5f, 0.62f) * side;
            pebble.Color = Colours.Mix(edge, SKColors.White, Next(0.2f, 0.5f));
            var r = TrailWidth * Next(0.07f, 0.13f);
            Canvas.DrawOval(SKRect.Create(p.X + (nx / len * off) - r, p.Y + (ny / len * off) - (r * 0.7f), r * 2f, r * 1.4f), pebble);
        }
    }

    public float DistanceToTrail(float x, float y)
    {
        var best = float.MaxValue;
        for (var i = 0; i < Trail.Curve.Count; i += 6)
        {
            var p = Trail.Curve[i];
            var dx = p.X - x;
            var dy = p.Y - y;
            best = MathF.Min(best, (dx * dx) + (dy * dy));
        }
        return MathF.Sqrt(best);
    }

    /// <summary>Whether a thing of this radius (picture pixels) fits here, off the trail and clear of the rest.</summary>
    public bool IsFree(float x, float y, float radius)
    {
        if (DistanceToTrail(x, y) < (TrailWidth * 0.8f) + radius)
        {
            return false;
        }
        foreach (var (at, r) in taken)
        {
            var dx = at.X - x;
            var dy = at.Y - y;
            if ((dx * dx) + (dy * dy) < (r + radius) * (r + radius) * 0.8f)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Adds a thing to draw standing at (x, y), about size tall; its middle takes the space.</summary>
    public void Place(float x, float y, float size, Action<SKCanvas> draw)
    {
        taken.Add((new SKPoint(x, y - (size / 2f)), size * 0.5f));
        props.Add((y, draw));
    }

    /// <summary>Free spots in the part of the picture on screen, the roomiest first, spaced apart.</summary>
    public List<(SKPoint At, float Room)> Pockets(int count, float top = 110f, float bottom = 930f)
    {
        var candidates = new List<(SKPoint At, float Room)>();
        for (var y = top; y <= bottom; y += 16f)
        {
            for (var x = 512f - (VisibleHalf * 0.92f); x <= 512f + (VisibleHalf * 0.92f); x += 16f)
            {
                var room = DistanceToTrail(x, y) - (TrailWidth * 0.8f);
                foreach (var (at, r) in taken)
                {
                    room = MathF.Min(room, SKPoint.Distance(at, new SKPoint(x, y)) - r);
                }
                if (room > 20f)
                {
                    candidates.Add((new SKPoint(x, y), room));
                }
            }
        }
        var chosen = new List<(SKPoint At, float Room)>();
        foreach (var c in candidates.OrderByDescending(c => c.Room))
        {
            if (chosen.Count == count)
            {
                break;
            }
            if (chosen.All(o => SKPoint.Distance(o.At, c.At) > o.Room + c.Room))
            {
                chosen.Add(c);
            }
        }
        return chosen;
    }

    /// <summary>
    /// Puts landmarks in the roomiest free spots on screen, each as tall as its spot allows up to a limit
    /// (screen pixels); the spot's middle is the landmark's middle.
    /// </summary>
    public void Landmarks(int count, float maxScreen, Action<SKCanvas, float, float, float> draw, float top = 110f, float bottom = 930f)
    {
        foreach (var (at, room) in Pockets(count, top, bottom))
        {
            var size = MathF.Min(maxScreen * Unit, room * 1.7f);
            var groundY = at.Y + (size / 2f);
            taken.Add((at, room));
            props.Add((groundY, c => draw(c, at.X, groundY, size)));
        }
    }

    /// <summary>
    /// Scatters things over the whole picture, more of them in the part on screen; each is drawn at a
    /// position and a size in picture pixels.
    /// </summary>
    public void Scatter(int count, float minScreen, float maxScreen, Action<SKCanvas, float, float, float> draw)
    {
        for (var tries = 0; tries < count * 8 && count > 0; tries++)
        {
            var inBand = Random.Next(3) > 0;
            var x = inBand ? 512f + Next(-VisibleHalf, VisibleHalf) : Next(-20f, Size + 20f);
            var y = Next(-20f, Size + 20f);
            var size = Next(minScreen, maxScreen) * Unit;
            // A thing stands on its ground point and rises above it: its middle must be clear.
            var middle = y - (size / 2f);
            if (IsFree(x, middle, size * 0.5f))
            {
                taken.Add((new SKPoint(x, middle), size * 0.5f));
                props.Add((y, c => draw(c, x, y, size)));
                count--;
            }
        }
    }

    /// <summary>Draws what was placed, from the top of the picture down.</summary>
    public void DrawProps()
    {
        foreach (var (_, draw) in props.OrderBy(p => p.Y))
        {
            draw(Canvas);
        }
        props.Clear();
    }
}
