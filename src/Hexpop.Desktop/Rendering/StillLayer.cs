using System.Numerics;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// A picture the size of the window holding the frame's still first items, drawn once and then copied to the window
/// each frame, pixel for pixel and without blending, in place of clearing the window and drawing those items again.
/// </summary>
public sealed class StillLayer : IDisposable
{
    RenderTexture2D target;

    /// <summary>Whether a picture of this size is there to draw into and copy from.</summary>
    public bool Fits(int width, int height) => target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>Starts drawing into the layer, made anew when the window's size changed; end with <see cref="EndDrawing"/>.</summary>
    public void BeginDrawing(int width, int height)
    {
        if (!Fits(width, height))
        {
            Dispose();
            target = Load(width, height);
        }
        Raylib.BeginTextureMode(target);
        // Drawn upside down, so the rows lie in memory as the window's do and edges round the same way.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, 0, height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Drawing = true;
    }

    /// <summary>Whether the layer is being drawn into: its rows run the other way, for a cut as for the rest.</summary>
    public bool Drawing { get; private set; }

    /// <summary>
    /// A render target without an alpha channel, like the window's: blending into one with alpha rounds a few
    /// pixels differently from the window.
    /// </summary>
    static unsafe RenderTexture2D Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 },
        };
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            return default;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return target;
    }

    public void EndDrawing()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        Drawing = false;
    }

    /// <summary>Copies the layer over the whole window.</summary>
    public void CopyToWindow()
    {
        var texture = target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }
}
