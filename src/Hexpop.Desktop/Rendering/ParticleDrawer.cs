/*
 * Draws each live particle of an emitter as one square textured quad through the shared painter,
 * working out the texture and the two unit edges once per emitter so that only size, corner and
 * colour change inside the loop.
 */
using System.Numerics;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Rendering;

/// <summary>Draws an emitter's live particles, each a small quad of its picture (or a dot) at its size and colour.</summary>
public sealed class ParticleDrawer(TextureCache textures, QuadPainter painter)
{
    public void Draw(ParticleEmitter emitter, Matrix3x2 toWindow)
    {
        if (emitter.Count == 0 || emitter.Tint.A <= 0f)
        {
            return;
        }
        var texture = emitter.Picture is null ? textures.Circle : textures.Get(emitter.Picture);
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        var unitX = Vector2.TransformNormal(Vector2.UnitX, toWindow);
        // Negated because the emitter's space has y up while the picture's y runs down; without it
        // the picture would be upside down.
        var unitY = Vector2.TransformNormal(-Vector2.UnitY, toWindow);
        foreach (ref readonly var p in emitter.Particles)
        {
            var size = emitter.SizeOf(p);
            if (size <= 0f)
            {
                continue;
            }
            var x = unitX * size;
            var y = unitY * size;
            // Half of both edges is taken off, since the position is the quad's centre and the
            // painter wants its top-left corner.
            var corner = Vector2.Transform(p.Position, toWindow) - ((x + y) / 2f);
            painter.Draw(texture, source, corner, x, y, Colors.ToColor(emitter.ColorOf(p) * emitter.Tint));
        }
    }
}
