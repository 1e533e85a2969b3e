using Hexpop.Desktop.Rendering;
using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Tests.Window;

/// <summary>One hidden raylib window for the in-process drawing tests, drawing into a reference-sized target.</summary>
public sealed class WindowFixture : IDisposable
{
    readonly RenderTexture2D target;

    public WindowFixture()
    {
        if (!Display.Available)
        {
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(720, 1280, "hexpop tests");
        target = Raylib.LoadRenderTexture(720, 1280);
        var content = new Resources(RepoPaths.Content);
        Fonts = new FontSet(FontFiles.Find(content, content));
    }

    public FontSet Fonts { get; } = null!;

    public static string FontFile(string name) => Path.Combine(RepoPaths.Content, "Font", name);

    /// <summary>Runs the drawing into the target and reads the pixels back, top row first.</summary>
    public Pixels Render(Action draw)
    {
        Raylib.BeginTextureMode(target);
        draw();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        try
        {
            return Pixels.FromImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Draws one frame of the loop's tree with a renderer that shares the fixture's font.</summary>
    public Pixels Render(EngineLoop loop, Renderer renderer) => Render(() => renderer.Draw(loop, Letterbox.Fit(720, 1280)));

    public void Dispose()
    {
        if (!Display.Available)
        {
            return;
        }
        Fonts.Dispose();
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }
}
