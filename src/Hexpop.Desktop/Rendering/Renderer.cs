/*
 * Turns the engine's state into one frame of window pixels. Each frame the draw list is rebuilt
 * from the world, and its items are drawn in list order, so later ones cover earlier ones. An
 * item's transform is joined to either the camera's or the canvas's window transform, and its type
 * picks the drawer. The drawers share one texture cache and one painter, so culling and the quad
 * counts work across the whole frame.
 */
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
    /// <summary>
    /// Null when there are no fonts; labels are then skipped and the rest of the frame is still
    /// drawn.
    /// </summary>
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
        // The first clear paints the whole window in the bar colour; clipping before the second
        // keeps the backdrop off the bars. A 1280 x 1280 window gives scale 1 and offset (280, 0),
        // so the clip is 720 wide from x = 280.
        Raylib.BeginScissorMode((int)view.MinX, (int)view.MinY, (int)MathF.Ceiling(view.MaxX - view.MinX), (int)MathF.Ceiling(view.MaxY - view.MinY));
        Raylib.ClearBackground(Backdrop);
        // Set before any drawer runs, because the painter culls against it; a stale view after a
        // resize would drop visible quads.
        painter.View = view;
        painter.ResetCounts();
        drawList.Build(loop.World);
        var world = ScreenViews.World(loop.Camera, box);
        var canvas = ScreenViews.Canvas(box);
        var items = drawList.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Order matters: the left matrix applies first, taking the item into its layer's
            // space, and the right one goes on to window pixels.
            var toWindow = item.Transform * (item.InCanvas ? canvas : world);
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

    /// <summary>Lets go of the textures; the font belongs to whoever made it.</summary>
    public void Dispose() => Textures.Dispose();
}
