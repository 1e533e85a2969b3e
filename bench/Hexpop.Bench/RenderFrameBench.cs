using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hexpop.Desktop.Rendering;
using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Bench;

/// <summary>
/// One drawn frame of 1,650 bubble sprites and 200 texts in a 720 x 1280 window: our renderer walking the
/// engine tree, against a plain raylib loop drawing the same pictures and texts. Needs a display:
/// xvfb-run -a -s "-screen 0 1000x1500x24" dotnet run -c Release --project bench/Hexpop.Bench -- --filter '*RenderFrame*'
/// </summary>
[MemoryDiagnoser]
public class RenderFrameBench
{
    /// <summary>1: every bubble the same picture; 5: five pictures in turn, so the texture changes at every bubble.</summary>
    [Params(1, 5)]
    public int Pictures { get; set; }

    EngineLoop loop = null!;
    Renderer renderer = null!;
    FontSet fonts = null!;
    Texture2D[] textures = [];
    Font plainFont;
    string[] texts = [];

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("The render benchmark needs a display: run it under xvfb-run.");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(720, 1280, "render bench");
        Raylib.SetTargetFPS(0);
        var content = Resources.FindContentRoot(AppContext.BaseDirectory);
        loop = BuildAndSettle(content);
        var resources = loop.Resources;
        fonts = new FontSet(FontFiles.Find(resources, resources));
        renderer = new Renderer(resources, fonts);

        textures = [.. Enumerable.Range(0, Pictures).Select(i => Raylib.LoadTexture(resources.PictureFile(RenderBenchScene.Picture(i, Pictures))!))];
        foreach (var t in textures)
        {
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        }
        texts = [.. Enumerable.Range(0, RenderBenchScene.TextCount).Select(RenderBenchScene.Text)];
        var cps = string.Concat(texts).EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        plainFont = Raylib.LoadFontEx(resources.ContentFile(FontFiles.Names[0])!, (int)RenderBenchScene.TextSize, cps, cps.Length);
        // One frame each first, so atlases and textures are loaded before measuring.
        OurRenderer();
        PlainRaylib();
    }

    EngineLoop BuildAndSettle(string content)
    {
        var l = RenderBenchScene.BuildLoop(content, Pictures);
        l.Run(1);
        return l;
    }

    [Benchmark(Baseline = true)]
    public void PlainRaylib()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(24, 28, 40, 255));
        var size = RenderBenchScene.BubbleSize;
        for (var i = 0; i < RenderBenchScene.Rows * RenderBenchScene.Columns; i++)
        {
            var t = textures[i % textures.Length];
            var at = RenderBenchScene.BubbleCorner(i);
            Raylib.DrawTexturePro(t, new Rectangle(0f, 0f, t.Width, t.Height), new Rectangle(at.X, at.Y, size, size), Vector2.Zero, 0f, Color.White);
        }
        for (var i = 0; i < texts.Length; i++)
        {
            Raylib.DrawTextEx(plainFont, texts[i], RenderBenchScene.TextCorner(i), RenderBenchScene.TextSize, 0f, Color.White);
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
        fonts.Dispose();
        foreach (var t in textures)
        {
            Raylib.UnloadTexture(t);
        }
        Raylib.UnloadFont(plainFont);
        Raylib.CloseWindow();
    }
}
