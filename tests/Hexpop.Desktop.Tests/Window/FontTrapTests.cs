/*
 * Compares raylib's own font handling with the project's glyph atlas and label drawing. Two tests
 * call raylib directly and assert that it still goes wrong, so a raylib that draws better makes
 * them fail even though the game's text is fine. The others measure bright pixels of labels drawn
 * through a TestScene, or inspect the atlas that window.Fonts builds for a size and a text. The
 * window comes from the shared fixture and must be open before any of this, as textures need its
 * graphics context.
 */
using System.Numerics;
using System.Text;
using Hexpop.Desktop.Text;
using Raylib_cs;

namespace Hexpop.Desktop.Tests.Window;

/// <summary>The three ways raylib 5.5 gets text wrong, each shown and each handled.</summary>
[Collection(WindowGroup.Name)]
public class FontTrapTests(WindowFixture window)
{
    const string WithMarks = "สวัสดี";
    /// <summary>
    /// WithMarks less its two combining marks, U+0E31 and U+0E35, so equal ink widths mean that the
    /// marks took no room.
    /// </summary>
    const string BasesOnly = "สวสด";

    /// <summary>
    /// Counts both the first and the last bright column, so columns 10 to 14 give 5; a picture with
    /// no bright pixel gives 0.
    /// </summary>
    static int InkWidth(Pixels p) => p.Bounds(0, 0, p.Width, p.Height, Pixels.Bright) is { } b ? b.MaxX - b.MinX + 1 : 0;

    [WindowFact]
    public void Thai_marks_sit_on_their_base_instead_of_taking_room()
    {
        using var scene = new TestScene(window);
        var label = scene.AddLabel(WithMarks, 64f, new Vector2(-300f, 0f));
        var marked = InkWidth(scene.Draw());
        label.Text = BasesOnly;
        var bare = InkWidth(scene.Draw());

        Assert.InRange(marked, bare - 2, bare + 2);
    }

    [WindowFact]
    public unsafe void Raylibs_own_text_drawing_spaces_the_marks_out()
    {
        // The same glyphs handed to DrawTextEx as a raylib font. (Loading this font with LoadFontEx at 64 px
        // crashes raylib 5.5 outright: its atlas is too small for these glyphs.)
        var atlas = window.Fonts.For(64, WithMarks + BasesOnly);
        var glyphs = atlas.Glyphs.ToList();
        // The texture is borrowed from the atlas, so only the two arrays allocated here are freed
        // in the finally block; UnloadFont would release the texture as well.
        var font = new Font
        {
            BaseSize = atlas.Size,
            GlyphCount = glyphs.Count,
            Texture = atlas.Texture,
            Recs = (Rectangle*)Raylib.MemAlloc((uint)(sizeof(Rectangle) * glyphs.Count)),
            Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(sizeof(GlyphInfo) * glyphs.Count)),
        };
        for (var i = 0; i < glyphs.Count; i++)
        {
            var (cp, g) = (glyphs[i].Key, glyphs[i].Value);
            font.Recs[i] = new Rectangle(g.AtlasX, g.AtlasY, g.Width, g.Height);
            font.Glyphs[i] = new GlyphInfo { Value = cp, OffsetX = (int)g.OffsetX, OffsetY = (int)g.OffsetY, AdvanceX = (int)g.Advance };
        }
        try
        {
            int Width(string s) => InkWidth(window.Render(() =>
            {
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawTextEx(font, s, new Vector2(50f, 600f), atlas.Size, 0f, Color.White);
            }));

            Assert.True(Width(WithMarks) > Width(BasesOnly) + 10, "DrawTextEx no longer spaces out zero-advance marks; the glyph-by-glyph drawing may be simplified");
        }
        finally
        {
            Raylib.MemFree(font.Recs);
            Raylib.MemFree(font.Glyphs);
        }
    }

    [WindowFact]
    public unsafe void Raylibs_atlas_can_drop_a_glyph_that_ours_keeps()
    {
        const string text = "하 繁";
        var cps = text.EnumerateRunes().Select(r => r.Value).ToArray();
        var font = Raylib.LoadFontEx(WindowFixture.FontFile("wqy-microhei.ttf"), 32, cps, cps.Length);
        var raylibRec = font.Recs[Raylib.GetGlyphIndex(font, '繁')];
        // The rectangle is a struct already copied into raylibRec, so it can still be read once
        // the font's memory is gone.
        Raylib.UnloadFont(font);
        Assert.True(raylibRec.Width < 1f, "raylib now packs 繁 after 하 at 32 px; the check still guards our own atlas");

        var atlas = window.Fonts.For(32, text);
        Assert.True(atlas.TryGet('繁', out var glyph) && glyph.HasPicture);
        Assert.True(glyph.Width >= 20 && glyph.Height >= 20);

        using var scene = new TestScene(window);
        scene.AddLabel("繁", 32f, new Vector2(0f, 0f), Hexpop.Engine.TextAlign.Center);
        var pixels = scene.Draw();
        // The canvas origin falls on pixel (360, 640), and the box reaches 20 pixels from it each
        // way, enough for a centred 32 px glyph.
        Assert.True(pixels.Count(340, 620, 380, 660, Pixels.Bright) > 50);
    }

    [WindowFact]
    public void Every_glyph_of_a_large_set_gets_its_own_place_in_the_atlas()
    {
        var text = new StringBuilder();
        for (var cp = 0x4E00; cp < 0x4E00 + 2500; cp++)
        {
            text.Append((char)cp);
        }
        text.Append("가나다라마바사아자차카타파하ABCxyz");

        var atlas = window.Fonts.For(30, text.ToString());

        var pictured = atlas.Glyphs.Values.Where(g => g.HasPicture).ToList();
        // Characters the fonts lack may have no picture, so they are taken off the 2500.
        Assert.True(pictured.Count >= 2500 - window.Fonts.Lacking.Count);
        Assert.All(pictured, g =>
        {
            Assert.InRange(g.AtlasX, 0, atlas.Texture.Width - g.Width);
            Assert.InRange(g.AtlasY, 0, atlas.Texture.Height - g.Height);
        });
        // The set merges equal corners, so two glyphs placed on the same spot make its count fall
        // short.
        var cells = pictured.Select(g => (g.AtlasX, g.AtlasY)).ToHashSet();
        Assert.Equal(pictured.Count, cells.Count);
    }

    [WindowFact]
    public void Thai_and_Latin_share_size_and_baseline()
    {
        using var scene = new TestScene(window);
        scene.AddLabel("n", 64f, new Vector2(-200f, 0f));
        scene.AddLabel("ก", 64f, new Vector2(100f, 0f));
        var pixels = scene.Draw();

        // The labels stand at canvas x -200 and 100, pixels 160 and 460, so the two search boxes
        // hold one letter each.
        var latin = pixels.Bounds(100, 500, 360, 800, Pixels.Bright)!.Value;
        var thai = pixels.Bounds(400, 500, 700, 800, Pixels.Bright)!.Value;

        // Neither letter reaches below the baseline, so its lowest bright row marks where it
        // stands.
        Assert.InRange(thai.MaxY, latin.MaxY - 1, latin.MaxY + 1);
        var ratio = (thai.MaxY - thai.MinY + 1) / (float)(latin.MaxY - latin.MinY + 1);
        Assert.InRange(ratio, 0.9f, 1.2f);
    }
}
