/*
 * Yields the on and off pictures of two settings buttons and four stages of a star chest. Each
 * picture holds a lambda that fixes the arguments of Switch or Chest, and those run later, at
 * rendering. Both build their image in layers, back to front.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>Pictures of the screens around the levels that have fixed paths: the settings switches and the map's star chests.</summary>
public static class ScreenPictures
{
    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Img/setting/setting_btn_sound_1", 113, 112, c => Switch(c, music: true, on: true));
        yield return new Picture("Img/setting/setting_btn_sound", 113, 112, c => Switch(c, music: true, on: false));
        yield return new Picture("Img/setting/setting_btn_effect_1", 113, 112, c => Switch(c, music: false, on: true));
        yield return new Picture("Img/setting/setting_btn_effect", 113, 112, c => Switch(c, music: false, on: false));
        for (var level = 0; level <= 3; level++)
        {
            // A copy for each turn, because the lambda would otherwise share the loop variable
            // and, if drawn after the loop, see its final value of 4.
            var fill = level;
            yield return new Picture("Img/levelmap/level_starcatcher_" + level, 173, 168, c => Chest(c, fill));
        }
    }

    /// <summary>A round button with a note (music) or a speaker (effects); off is grey with a red stroke.</summary>
    static void Switch(SKCanvas canvas, bool music, bool on)
    {
        HudPictures.RoundButton(canvas, 56.5f, 56f, 48f, on ? Colours.Hex("#4FC23A") : Colours.Hex("#9A94A0"));
        var ink = on ? Colours.Hex("#1C5A1E") : Colours.Hex("#3A3442");
        using var symbol = new SKPath();
        if (music)
        {
            symbol.AddOval(SKRect.Create(30f, 62f, 20f, 15f));
            symbol.AddOval(SKRect.Create(60f, 56f, 20f, 15f));
            symbol.AddRect(SKRect.Create(45f, 32f, 5f, 38f));
            symbol.AddRect(SKRect.Create(75f, 26f, 5f, 38f));
            using var beam = new SKPath();
            beam.MoveTo(45f, 32f);
            beam.LineTo(80f, 24f);
            beam.LineTo(80f, 33f);
            beam.LineTo(45f, 41f);
            beam.Close();
            symbol.AddPath(beam);
        }
        else
        {
            symbol.AddRect(SKRect.Create(28f, 46f, 14f, 22f));
            using var cone = new SKPath();
            cone.MoveTo(40f, 46f);
            cone.LineTo(58f, 30f);
            cone.LineTo(58f, 84f);
            cone.LineTo(40f, 68f);
            cone.Close();
            symbol.AddPath(cone);
        }
        // Joins the overlapping parts into one silhouette, so the badge's edge does not show their
        // seams.
        using var merged = symbol.Simplify() ?? new SKPath(symbol);
        Ink.Badge(canvas, merged, SKColors.White, ink, 2f);
        if (!music)
        {
            using var waves = new SKPath();
            // Both arcs run from -50 to +50 degrees, the side facing right, away from the speaker.
            // They are stroked lines, so they stay out of the filled symbol.
            waves.AddArc(SKRect.Create(54f, 42f, 20f, 30f), -50f, 100f);
            waves.AddArc(SKRect.Create(56f, 34f, 30f, 46f), -50f, 100f);
            Ink.Stroke(canvas, waves, ink, 7f);
            // The narrower white stroke leaves (7 - 3.5) / 2 = 1.75 pixels of ink showing on each
            // side; the red bar below gets its dark rim the same way.
            Ink.Stroke(canvas, waves, SKColors.White, 3.5f);
        }
        if (!on)
        {
            using var cross = new SKPath();
            cross.MoveTo(28f, 28f);
            cross.LineTo(86f, 86f);
            Ink.Stroke(canvas, cross, Colours.Hex("#6A0A14"), 11f);
            Ink.Stroke(canvas, cross, Colours.Hex("#FF4B5A"), 7f);
        }
    }

    /// <summary>The map's star chest, fuller and brighter for each step: empty, some, most, all.</summary>
    static void Chest(SKCanvas canvas, int fill)
    {
        if (fill == 3)
        {
            Ink.Glow(canvas, 86f, 80f, 86f, Colours.Hex("#FFE37A"), 0.8f);
        }
        var wood = fill == 0 ? Colours.Hex("#8A7A70") : Palette.Wood;
        using var body = Shapes.RoundedRect(22f, 76f, 130f, 74f, 12f);
        Ink.Shadow(canvas, body, 0f, 5f, 4f, 0.35f);
        Ink.Badge(canvas, body, wood, Palette.WoodDark, 2.5f);
        // Three stars a step, at three heights in turn. The fullest chest has nine, from x = 40 to
        // 128, within the body's 22 to 152. They go over the body but under the lid, which is
        // drawn next.
        for (var i = 0; i < fill * 3; i++)
        {
            var x = 40f + i * 11f;
            HudPictures.DrawStar(canvas, x, 72f - (i % 3) * 8f, 13f, lit: true);
        }
        using var lid = new SKPath();
        lid.MoveTo(18f, 80f);
        lid.CubicTo(18f, 30f, 156f, 30f, 156f, 80f);
        lid.Close();
        canvas.Save();
        if (fill > 0)
        {
            // Swings the lid open about its lower left end, 7 degrees a step, so 21 for the full
            // chest; the shift then lifts it 4 pixels a step along its own tilted axis.
            canvas.RotateDegrees(-7f * fill, 22f, 80f);
            canvas.Translate(0f, -4f * fill);
        }
        Ink.Badge(canvas, lid, Colours.Lighten(wood, 0.15f), Palette.WoodDark, 2.5f);
        using var band = new SKPaint { IsAntialias = true, Color = fill == 0 ? Colours.Hex("#7A7480") : Palette.Gold };
        // Drawn before Restore, so the band tilts with the lid; the strap below it comes after and
        // stays upright on the body.
        canvas.DrawRect(SKRect.Create(80f, 44f, 14f, 36f), band);
        canvas.Restore();
        using var strap = new SKPaint { IsAntialias = true, Color = fill == 0 ? Colours.Hex("#7A7480") : Palette.Gold };
        canvas.DrawRect(SKRect.Create(80f, 76f, 14f, 74f), strap);
        using var lockPlate = Shapes.RoundedRect(74f, 90f, 26f, 24f, 5f);
        Ink.Badge(canvas, lockPlate, fill == 0 ? Colours.Hex("#A8A2AE") : Palette.Gold, Palette.WoodDark, 1.5f);
    }
}
