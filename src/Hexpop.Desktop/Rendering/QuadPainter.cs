using System.Numerics;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// Draws a part of a texture onto a parallelogram of window pixels, given its top-left corner and the
/// edges along the picture's x and y. Upright quads go through DrawTexturePro; turned ones through rlgl.
/// Quads wholly outside the view are skipped.
/// </summary>
public sealed class QuadPainter
{
    const int Quads = 0x0007;

    public ScreenRect View { get; set; }
    public int Drawn { get; private set; }
    public int Culled { get; private set; }

    public void ResetCounts()
    {
        Drawn = 0;
        Culled = 0;
    }

    /// <summary>Source is in texture pixels; a negative width or height mirrors that way.</summary>
    public void Draw(Texture2D texture, Rectangle source, Vector2 p, Vector2 x, Vector2 y, Color color)
    {
        if (!View.Touches(p, x, y))
        {
            Culled++;
            return;
        }
        Drawn++;
        if (x.Y == 0f && y.X == 0f)
        {
            var dest = new Rectangle(p.X, p.Y, x.X, y.Y);
            if (dest.Width < 0f)
            {
                dest.X += dest.Width;
                dest.Width = -dest.Width;
                source.Width = -source.Width;
            }
            if (dest.Height < 0f)
            {
                dest.Y += dest.Height;
                dest.Height = -dest.Height;
                source.Height = -source.Height;
            }
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
            return;
        }
        DrawTurned(texture, source, p, x, y, color);
    }

    static void DrawTurned(Texture2D texture, Rectangle source, Vector2 p, Vector2 x, Vector2 y, Color color)
    {
        float w = texture.Width, h = texture.Height;
        var u0 = source.X / w;
        var u1 = (source.X + source.Width) / w;
        var v0 = source.Y / h;
        var v1 = (source.Y + source.Height) / h;
        if (source.Width < 0f)
        {
            (u0, u1) = ((source.X - source.Width) / w, source.X / w);
        }
        if (source.Height < 0f)
        {
            (v0, v1) = ((source.Y - source.Height) / h, source.Y / h);
        }
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // rlgl culls back faces: a mirrored quad is given in the other winding.
        if (Cross(x, y) >= 0f)
        {
            Vertex(p, u0, v0);
            Vertex(p + y, u0, v1);
            Vertex(p + x + y, u1, v1);
            Vertex(p + x, u1, v0);
        }
        else
        {
            Vertex(p, u0, v0);
            Vertex(p + x, u1, v0);
            Vertex(p + x + y, u1, v1);
            Vertex(p + y, u0, v1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws a fan of texture points (centre first) in picture units mapped onto the quad p, x, y.</summary>
    public void DrawFan(Texture2D texture, IReadOnlyList<Vector2> fan, Vector2 p, Vector2 x, Vector2 y, bool flipX, bool flipY, Color color)
    {
        if (fan.Count < 3 || !View.Touches(p, x, y))
        {
            Culled++;
            return;
        }
        Drawn++;
        var front = Cross(x, y) >= 0f;
        // rlgl forgets the texture when the draw mode changes, so textured triangles go as quads
        // with the last corner repeated, as raylib's own shapes do.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var a = fan[0];
            var b = front ? fan[i + 1] : fan[i];
            var c = front ? fan[i] : fan[i + 1];
            FanVertex(a, p, x, y, flipX, flipY);
            FanVertex(b, p, x, y, flipX, flipY);
            FanVertex(c, p, x, y, flipX, flipY);
            FanVertex(c, p, x, y, flipX, flipY);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void FanVertex(Vector2 unit, Vector2 p, Vector2 x, Vector2 y, bool flipX, bool flipY)
    {
        var at = p + (x * unit.X) + (y * unit.Y);
        Rlgl.TexCoord2f(flipX ? 1f - unit.X : unit.X, flipY ? 1f - unit.Y : unit.Y);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    static void Vertex(Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
