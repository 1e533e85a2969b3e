using Hexpop.Desktop.Text;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>Draws the engine's tree into the window: the world through the camera, then the canvases over it.</summary>
public sealed class Renderer : IDisposable
{
    static readonly Color Bars = new(0, 0, 0, 255);
    static readonly Color Backdrop = new(24, 28, 40, 255);

    /// <summary>Frames an item stays as it is before it joins the still layer.</summary>
    const int SettleFrames = 30;

    readonly DrawList drawList = new();
    readonly QuadPainter painter = new();
    readonly SpriteDrawer sprites;
    readonly LabelDrawer? labels;
    readonly ShapeDrawer shapes;
    readonly DotLineDrawer dotLines;
    readonly ParticleDrawer particles;
    readonly List<DrawItem> shown = [];
    readonly List<PlacedItem> placed = [];
    readonly StillPrefix still = new(SettleFrames);
    readonly StillLayer stillLayer = new();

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

    /// <summary>
    /// Draws one frame; call between BeginDrawing and EndDrawing. The first items that have stayed still come from
    /// the still layer, drawn again only when one of them changes or more have settled.
    /// </summary>
    public void Draw(EngineLoop loop, Letterbox box)
    {
        var view = ScreenRect.Of(box);
        painter.ResetCounts();
        drawList.Build(loop.World);
        Place(loop, box, view);
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The bars around the view show only when the view does not fill the window.
        var bars = view.MinX > 0f || view.MinY > 0f || view.MaxX < width || view.MaxY < height;
        if (!stillLayer.Fits(width, height))
        {
            still.Forget();
        }
        if (still.Next(placed))
        {
            stillLayer.BeginDrawing(width, height);
            DrawItems(view, bars, 0, still.Held);
            stillLayer.EndDrawing();
        }
        var first = still.Held;
        if (first > 0)
        {
            stillLayer.CopyToWindow();
        }
        DrawItems(view, bars, first, placed.Count);
        Fonts?.EndFrame();
    }

    /// <summary>Where each item lands in the window, and the rectangle it is cut to.</summary>
    void Place(EngineLoop loop, Letterbox box, ScreenRect view)
    {
        var world = ScreenViews.World(loop.Camera, box);
        var canvas = ScreenViews.Canvas(box);
        placed.Clear();
        shown.Clear();
        foreach (var item in drawList.Items)
        {
            if (DrawsNothing(item.Drawable))
            {
                continue;
            }
            shown.Add(item);
            var layer = item.InCanvas ? canvas : world;
            var cut = item.Clip is { } clip ? view.Intersect(clip.Through(layer)) : view;
            placed.Add(new PlacedItem(item.Drawable, item.Drawable.LookVersion, item.Transform * layer, cut));
        }
    }

    /// <summary>
    /// What its drawer would leave out anyway: left out before it is placed, so a hidden item that keeps changing
    /// does not keep the items above it out of the still layer.
    /// </summary>
    static bool DrawsNothing(Drawable drawable) => drawable switch
    {
        Sprite s => s.Tint.A <= 0f || Math.Clamp(s.FillAmount, 0f, 1f) <= 0f,
        ParticleEmitter e => e.Count == 0 || e.Tint.A <= 0f,
        Shape or DotLine => drawable.Tint.A <= 0f,
        _ => false,
    };

    /// <summary>Draws the items from first up to end; from the first item on, onto the cleared view.</summary>
    void DrawItems(ScreenRect view, bool bars, int first, int end)
    {
        if (first == 0)
        {
            if (bars)
            {
                Raylib.ClearBackground(Bars);
            }
            Scissor(view);
            Raylib.ClearBackground(Backdrop);
        }
        else
        {
            Scissor(view);
        }
        painter.View = view;
        var scissor = view;
        for (var i = first; i < end; i++)
        {
            var item = placed[i];
            if (item.Cut != scissor)
            {
                scissor = item.Cut;
                Scissor(scissor);
                painter.View = scissor;
            }
            if (scissor.IsEmpty)
            {
                continue;
            }
            var inCanvas = shown[i].InCanvas;
            switch (item.Drawable)
            {
                case Sprite s:
                    sprites.Draw(s, item.ToWindow, inCanvas);
                    break;
                case Label l:
                    labels?.Draw(l, item.ToWindow, inCanvas);
                    break;
                case Shape sh:
                    shapes.Draw(sh, item.ToWindow);
                    break;
                case DotLine d:
                    dotLines.Draw(d, item.ToWindow);
                    break;
                case ParticleEmitter e:
                    particles.Draw(e, item.ToWindow);
                    break;
            }
        }
        Raylib.EndScissorMode();
    }

    /// <summary>Only this rectangle of the window is drawn to from now on (raylib draws what is batched first).</summary>
    void Scissor(ScreenRect r)
    {
        var (x, y) = ((int)MathF.Floor(r.MinX), (int)MathF.Floor(r.MinY));
        var (w, h) = (Math.Max(0, (int)MathF.Ceiling(r.MaxX - r.MinX)), Math.Max(0, (int)MathF.Ceiling(r.MaxY - r.MinY)));
        if (stillLayer.Drawing)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            return;
        }
        Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>Lets go of the textures; the font belongs to whoever made it.</summary>
    public void Dispose()
    {
        stillLayer.Dispose();
        Textures.Dispose();
    }
}
