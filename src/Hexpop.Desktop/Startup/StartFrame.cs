using System.Numerics;
using Hexpop.Desktop.Platform;
using Hexpop.Desktop.Rendering;
using Hexpop.Engine;
using Hexpop.Game.Startup;
using Raylib_cs;

namespace Hexpop.Desktop.Startup;

/// <summary>
/// The start screen as it stands before anything has loaded, drawn by the host on the window's first frame, ahead
/// of the engine, the save and the fonts; the game's own start screen then takes over, the same with its texts.
/// </summary>
public sealed class StartFrame : IDisposable
{
    readonly List<(string Path, Texture2D Texture)> textures = [];

    internal StartFrame(StartPictures pictures)
    {
        foreach (var (path, image) in pictures.Images)
        {
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures.Add((path, texture));
        }
        pictures.Dispose();
    }

    /// <summary>Takes the decoded pictures over as textures and shows them at once; null when there are none to show.</summary>
    public static StartFrame? Show(GameWindow window, StartPictures pictures)
    {
        if (pictures.Images.Count == 0)
        {
            return null;
        }
        var frame = new StartFrame(pictures);
        Raylib.BeginDrawing();
        frame.Draw(window.Letterbox);
        Raylib.EndDrawing();
        return frame;
    }

    /// <summary>Draws the pictures in the start screen's places; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Letterbox box)
    {
        Raylib.ClearBackground(Color.Black);
        foreach (var (picture, size, at) in StartScreen.FirstFrame)
        {
            if (Find(picture) is not { } texture)
            {
                continue;
            }
            var centre = new Vector2(Camera.ReferenceWidth / 2f, Camera.ReferenceHeight / 2f) + new Vector2(at.X, -at.Y);
            var topLeft = box.ReferenceToWindow(centre - (size / 2f));
            var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
            var target = new Rectangle(topLeft, size * box.Scale);
            Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, Color.White);
        }
    }

    /// <summary>Hands the textures to the renderer's cache, so the game's start screen draws them without loading them again.</summary>
    public void GiveTo(TextureCache cache)
    {
        foreach (var (path, texture) in textures)
        {
            cache.Adopt(path, texture);
        }
        textures.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, texture) in textures)
        {
            Raylib.UnloadTexture(texture);
        }
        textures.Clear();
    }

    Texture2D? Find(string path)
    {
        foreach (var (p, texture) in textures)
        {
            if (p == path)
            {
                return texture;
            }
        }
        return null;
    }
}
