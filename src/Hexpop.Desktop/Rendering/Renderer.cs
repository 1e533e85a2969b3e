using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>Draws the engine's tree into the window: the world through the camera, then the canvases over it.</summary>
public sealed class Renderer : IDisposable
{
    static readonly Color Bars = new(0, 0, 0, 255);
    static readonly Color Backdrop = new(24, 28, 40, 255);

    readonly DrawList drawList = new();
    readonly QuadPainter painter = new();
    readonly SpriteDrawer sprites;
    readonly LabelDrawer? labels;
    readonly ShapeDrawer shapes;
    readonly DotLineDrawer dotLines;
    readonly ParticleDrawer particles;

    public Renderer(Resources resources, FontSet? fonts)
    {
        Textures = new TextureCache(resources);
        Fonts = fonts;
        sprites = new SpriteDrawer(Textures, painter);
        labels = fonts is null ? null : new LabelDrawer(fonts, painter);
        shapes = new ShapeDrawer(Textures, painter);
        dotLines = new DotLineDrawer(Textures, painter);
        particles = new ParticleDrawer(Textures, painter);
    }

    public TextureCache Textures { get; }
    public FontSet? Fonts { get; }

    /// <summary>Quads drawn and skipped as off screen in the last frame.</summary>
    public (int Drawn, int Culled) LastFrame => (painter.Drawn, painter.Culled);

    /// <summary>Draws one frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(EngineLoop loop, Letterbox box)
    {
        var view = ScreenRect.Of(box);
        Raylib.ClearBackground(Bars);
        Scissor(view);
        Raylib.ClearBackground(Backdrop);
        painter.View = view;
        painter.ResetCounts();
        drawList.Build(loop.World);
        var world = ScreenViews.World(loop.Camera, box);
        var canvas = ScreenViews.Canvas(box);
        var items = drawList.Items;
        var scissor = view;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var layer = item.InCanvas ? canvas : world;
            var cut = item.Clip is { } clip ? view.Intersect(clip.Through(layer)) : view;
            if (cut != scissor)
            {
                scissor = cut;
                Scissor(cut);
                painter.View = cut;
            }
            if (cut.IsEmpty)
            {
                continue;
            }
            var toWindow = item.Transform * layer;
            switch (item.Drawable)
            {
                case Sprite s:
                    sprites.Draw(s, toWindow, item.InCanvas);
                    break;
                case Label l:
                    labels?.Draw(l, toWindow, item.InCanvas);
                    break;
                case Shape sh:
                    shapes.Draw(sh, toWindow);
                    break;
                case DotLine d:
                    dotLines.Draw(d, toWindow);
                    break;
                case ParticleEmitter e:
                    particles.Draw(e, toWindow);
                    break;
            }
        }
        Raylib.EndScissorMode();
        Fonts?.EndFrame();
    }

    /// <summary>Only this rectangle of the window is drawn to from now on (raylib draws what is batched first).</summary>
    static void Scissor(ScreenRect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.MinX), (int)MathF.Floor(r.MinY), Math.Max(0, (int)MathF.Ceiling(r.MaxX - r.MinX)), Math.Max(0, (int)MathF.Ceiling(r.MaxY - r.MinY)));

    /// <summary>Lets go of the textures; the font belongs to whoever made it.</summary>
    public void Dispose() => Textures.Dispose();
}
