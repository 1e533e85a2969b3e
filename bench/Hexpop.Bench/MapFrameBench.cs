using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hexpop.Desktop.Rendering;
using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Bench;

/// <summary>
/// One drawn frame of the level map on a full page (the page picture, 25 level buttons with their numbers,
/// stars and path markers, the avatar and the heads-up display) through our renderer, against a plain raylib
/// loop drawing the same pictures at the same places and the same texts with their outlines, worked out beforehand. Needs a display:
/// xvfb-run -a -s "-screen 0 1000x1500x24" dotnet run -c Release --project bench/Hexpop.Bench -- --filter '*MapFrame*'
/// </summary>
[MemoryDiagnoser]
public class MapFrameBench
{
    static readonly Vector2[] OutlineDirections = [.. Enumerable.Range(0, 8).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)))];

    readonly List<(Texture2D Texture, Rectangle Dest, Color Tint)> quads = [];
    readonly List<(string Text, Vector2 At, float Size, Color Tint, float Outline, Color OutlineTint)> texts = [];
    readonly List<(Rectangle Rect, Color Tint)> shapes = [];
    EngineLoop loop = null!;
    Renderer renderer = null!;
    FontSet fonts = null!;
    TextureCache plainTextures = null!;
    Font plainFont;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The map benchmark needs a display: run it under xvfb-run.");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(720, 1280, "map bench");
        Raylib.SetTargetFPS(0);
        loop = MapBenchScene.BuildLoop(Resources.FindContentRoot(AppContext.BaseDirectory));
        var resources = loop.Resources;
        fonts = new FontSet(FontFiles.Find(resources, resources));
        renderer = new Renderer(resources, fonts);
        plainTextures = new TextureCache(resources);
        ListPlainDraws();
        var cps = string.Concat(texts.Select(t => t.Text)).EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        plainFont = Raylib.LoadFontEx(resources.ContentFile(FontFiles.Names[0])!, 32, cps, cps.Length);
        // Centred on their nodes, as our renderer places them.
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            texts[i] = t with { At = t.At - (Raylib.MeasureTextEx(plainFont, t.Text, t.Size, 0f) / 2f) };
        }
        // One frame each first, so atlases and textures are loaded before measuring.
        OurRenderer();
        PlainRaylib();
        Console.WriteLine($"Map frame: {renderer.LastFrame.Drawn} quads drawn, {renderer.LastFrame.Culled} culled; plain: {quads.Count} pictures, {texts.Count} texts, {shapes.Count} shapes.");
    }

    /// <summary>Every picture, text and shape of the frame that is on screen, in draw order, as plain raylib draws.</summary>
    void ListPlainDraws()
    {
        var box = Letterbox.Fit(720, 1280);
        var view = ScreenRect.Of(box);
        var drawList = new DrawList();
        drawList.Build(loop.World);
        foreach (var item in drawList.Items)
        {
            var toWindow = item.Transform * (item.InCanvas ? ScreenViews.Canvas(box) : ScreenViews.World(loop.Camera, box));
            switch (item.Drawable)
            {
                case Sprite s:
                    var texture = plainTextures.Get(s.Picture);
                    var size = s.Size == Vector2.Zero ? new Vector2(texture.Width, texture.Height) : s.Size;
                    var p = Vector2.Transform(new Vector2(-s.Pivot.X * size.X, (1f - s.Pivot.Y) * size.Y), toWindow);
                    var x = Vector2.TransformNormal(new Vector2(size.X, 0f), toWindow);
                    var y = Vector2.TransformNormal(new Vector2(0f, -size.Y), toWindow);
                    if (view.Touches(p, x, y) && s.Tint.A > 0f)
                    {
                        quads.Add((texture, new Rectangle(p.X, p.Y, x.X * s.FillAmount, y.Y), Colors.ToColor(s.Tint)));
                    }
                    break;
                case Label l when l.Text.Length > 0:
                    var at = Vector2.Transform(Vector2.Zero, toWindow);
                    var onScreen = l.FontSize * Vector2.TransformNormal(new Vector2(0f, 1f), toWindow).Length();
                    if (view.Touches(at, Vector2.Zero, Vector2.Zero))
                    {
                        var outline = l.OutlineColor.A > 0f ? l.OutlineWidth * onScreen / l.FontSize : 0f;
                        texts.Add((l.Text, at, onScreen, Colors.ToColor(l.Tint), outline, Colors.ToColor(l.OutlineColor)));
                    }
                    break;
                case Shape sh:
                    var corner = Vector2.Transform(-sh.Size / 2f * new Vector2(1f, -1f), toWindow);
                    var span = Vector2.TransformNormal(sh.Size * new Vector2(1f, -1f), toWindow);
                    shapes.Add((new Rectangle(corner.X, corner.Y, span.X, span.Y), Colors.ToColor(sh.Tint)));
                    break;
            }
        }
    }

    [Benchmark(Baseline = true)]
    public void PlainRaylib()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(24, 28, 40, 255));
        foreach (var (rect, tint) in shapes)
        {
            Raylib.DrawRectangleRec(rect, tint);
        }
        foreach (var (texture, dest, tint) in quads)
        {
            Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), dest, Vector2.Zero, 0f, tint);
        }
        foreach (var (text, at, size, tint, outline, outlineTint) in texts)
        {
            // An outline as our renderer draws one: the text eight times around its place, then the text itself.
            if (outline > 0f)
            {
                foreach (var d in OutlineDirections)
                {
                    Raylib.DrawTextEx(plainFont, text, at + (d * outline), size, 0f, outlineTint);
                }
            }
            Raylib.DrawTextEx(plainFont, text, at, size, 0f, tint);
        }
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void OurRenderer()
    {
        Raylib.BeginDrawing();
        renderer.Draw(loop, Letterbox.Fit(720, 1280));
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        renderer.Dispose();
        plainTextures.Dispose();
        fonts.Dispose();
        Raylib.UnloadFont(plainFont);
        Raylib.CloseWindow();
    }
}
