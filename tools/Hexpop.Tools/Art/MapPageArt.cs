/*
 * Paints one map page in page coordinates that run from 0 to 1024. Draw builds a MapScenery and
 * passes it to the method for that page number, which picks its colours, counts and sizes. The
 * page methods keep one order: ground, then water where there is some, then the trail over it,
 * then the props given to Place, Landmarks and Scatter, then DrawProps. Sprinkle and Mist paint
 * straight on the canvas, so they come last and lie over the props. Helpers such as Trees and
 * Bushes return callbacks that hold the colours and call MapProps with the point and size they
 * receive.
 */
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// The 26 map pages, each its own place of the forest: ground, trail, landmarks in the bends of the trail, the
/// scattered trees and flowers, and an overlay of light (fireflies, mist, petals, stars) where the place has one.
/// </summary>
public static class MapPageArt
{
    /// <summary>
    /// Shared with SandEdge by eight pages, so a change here recolours all of those trails; the
    /// other pages pass their own pair to DrawTrail.
    /// </summary>
    static readonly SKColor Sand = Colours.Hex("#F2D6A0");
    static readonly SKColor SandEdge = Colours.Hex("#B08050");

    /// <summary>
    /// The page number counts from zero and also goes into the last constructor argument, so page 3
    /// passes 7003 and no two pages pass the same value. MapPictures calls this twice for a page,
    /// once at full size and once through a scaled and clipped canvas for the thumbnail, so the
    /// page methods must draw in page coordinates and leave the canvas state as they found it.
    /// </summary>
    public static void Draw(SKCanvas canvas, int page)
    {
        var s = new MapScenery(canvas, MapTrails.For(page), page, 7000 + page);
        switch (page)
        {
            case 0: MeadowGate(s); break;
            case 1: MushroomHollow(s); break;
            case 2: BluebellBrook(s); break;
            case 3: FairyRingGlade(s); break;
            case 4: OldOakVillage(s); break;
            case 5: LilyPond(s); break;
            case 6: BerryThicket(s); break;
            case 7: FireflyWoods(s); break;
            case 8: CrystalCaves(s); break;
            case 9: HoneybeeOrchard(s); break;
            case 10: MistyPines(s); break;
            case 11: RainbowFalls(s); break;
            case 12: PumpkinPatch(s); break;
            case 13: SnowdropHills(s); break;
            case 14: BlossomGrove(s); break;
            case 15: WillowMarsh(s); break;
            case 16: SunflowerFields(s); break;
            case 17: MoonlitLake(s); break;
            case 18: ToadstoolTown(s); break;
            case 19: AncientRuins(s); break;
            case 20: ButterflyMeadow(s); break;
            case 21: EmeraldLagoon(s); break;
            case 22: GiantRoots(s); break;
            case 23: StarfallClearing(s); break;
            case 24: CloudBridge(s); break;
            // Page 25 lands here, and so does any number outside 0 to 24, negative ones included;
            // nothing is thrown for an unknown page.
            default: CastleOfLight(s); break;
        }
    }

    static SKColor C(string hex) => Colours.Hex(hex);

    /// <summary>One of several colours, chosen by place so that neighbours differ.</summary>
    static string Pick(string[] options, float x, float y) => options[(int)MathF.Abs((x * 7f) + (y * 3f)) % options.Length];

    /// <summary>
    /// The colour is picked when the callback runs, from the place it is given, so the same tree
    /// gets the same colour on each drawing. With three leaves at (100, 50), Pick works out 700 +
    /// 150 = 850, and 850 % 3 = 1 gives the second colour. At least one colour is needed, since an
    /// empty list would divide by zero.
    /// </summary>
    static Action<SKCanvas, float, float, float> Trees(params string[] leaves) =>
        (c, x, y, size) => MapProps.Tree(c, x, y, size, C(Pick(leaves, x, y)));

    static Action<SKCanvas, float, float, float> Pines(string leaf) => (c, x, y, size) => MapProps.Pine(c, x, y, size, C(leaf));

    /// <summary>
    /// The coordinates go to Pick swapped, so the sum is 7y + 3x. Flowers therefore change colour
    /// in another pattern over the page than trees do.
    /// </summary>
    static Action<SKCanvas, float, float, float> FlowerTufts(params string[] petals) =>
        (c, x, y, size) => MapProps.Flowers(c, x, y, size, C(Pick(petals, y, x)));

    /// <summary>
    /// Without a berry colour the callback passes null on, and MapProps.Bush then leaves the
    /// berries out.
    /// </summary>
    static Action<SKCanvas, float, float, float> Bushes(string leaf, string? berry = null) =>
        (c, x, y, size) => MapProps.Bush(c, x, y, size, C(leaf), berry is null ? null : C(berry));

    /// <summary>
    /// Doubling y makes the sum in Pick 7x + 6y, a third pattern beside those of trees and flowers.
    /// </summary>
    static Action<SKCanvas, float, float, float> Mushrooms(params string[] caps) =>
        (c, x, y, size) => MapProps.Mushroom(c, x, y, size, C(Pick(caps, x, 2f * y)));

    static Action<SKCanvas, float, float, float> Rocks(string colour) => (c, x, y, size) => MapProps.Rock(c, x, y, size, C(colour));

    /// <summary>
    /// The string names the picture for EmojiSvg: either a code point in hex, such as 1f407, or a
    /// constant from Figures.
    /// </summary>
    static Action<SKCanvas, float, float, float> Animal(string emoji) => (c, x, y, size) => MapProps.Animal(c, x, y, size, emoji);

    /// <summary>Things strewn over the ground without height: petals, sparkles, glows, snowflakes.</summary>
    static void Sprinkle(MapScenery s, int count, Action<SKCanvas, float, float, float> draw, float size)
    {
        // The points are spread over the whole page with no regard to trail or props, and size is
        // varied by 0.6 to 1.4, so 10 asks for 6 to 14. A count of zero draws nothing.
        for (var i = 0; i < count; i++)
        {
            draw(s.Canvas, s.Next(0f, 1024f), s.Next(0f, 1024f), size * s.Next(0.6f, 1.4f));
        }
    }

    /// <summary>
    /// Lays wide, blurred white ovals over what is already painted. The alpha given is the upper
    /// limit: 0.5 asks for bands between 0.3 and 0.5, and where bands overlap the mist grows
    /// denser.
    /// </summary>
    static void Mist(MapScenery s, int bands, float alpha)
    {
        // One paint serves all the bands, because only its colour changes; the blur of 30 softens
        // the edges so that no oval outline shows.
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30f) };
        for (var i = 0; i < bands; i++)
        {
            paint.Color = Colours.WithAlpha(SKColors.White, alpha * s.Next(0.6f, 1f));
            var y = s.Next(0f, 1024f);
            // The left edge may start as far out as -300 and the width reaches 800, so bands can
            // run off either side instead of all floating in the middle.
            s.Canvas.DrawOval(SKRect.Create(s.Next(-300f, 600f), y, s.Next(400f, 800f), s.Next(40f, 90f)), paint);
        }
    }

    static void MeadowGate(MapScenery s)
    {
        s.Ground(C("#96D86E"), C("#6FC24F"), C("#C2EC8E"));
        s.DrawTrail(Sand, SandEdge);
        // The gate where the trail comes in, standing clear of the bottom edge.
        var gate = s.Trail.PointAt(s.Trail.DistanceAtHeight(1000f));
        // The callback receives only the canvas, so it captures the gate's point and repeats the
        // size. Both sizes must stay equal, or the room given to Place no longer fits what is
        // drawn.
        s.Place(gate.X, gate.Y, 150f * s.Unit, c => MapProps.Gate(c, gate.X, gate.Y, 150f * s.Unit));
        s.Landmarks(2, 170f, (c, x, y, size) => MapProps.Cottage(c, x, y, size, C("#FFF1D0"), C("#E8584A")));
        s.Landmarks(1, 120f, MapProps.Signpost);
        s.Scatter(50, 90f, 140f, Trees("#3FAE4A", "#55C24A", "#2E9A48"));
        s.Scatter(40, 30f, 45f, FlowerTufts("#FF7FB0", "#FFD23F", "#FFFFFF"));
        s.Scatter(12, 50f, 70f, Bushes("#4CB848"));
        s.Scatter(3, 60f, 70f, Animal("1f407"));
        s.DrawProps();
    }

    static void MushroomHollow(MapScenery s)
    {
        s.Ground(C("#7CC85A"), C("#4FA83B"), C("#A8DC72"));
        s.DrawTrail(C("#E8C890"), C("#8A6A40"));
        s.Landmarks(2, 180f, (c, x, y, size) => MapProps.MushroomHouse(c, x, y, size, C("#E8384F")));
        // The same Mushrooms helper serves as landmark and as undergrowth; only the size sets them
        // apart, 150 here against 35 to 60 in the scatter below.
        s.Landmarks(2, 150f, Mushrooms("#FF8A3A", "#E8384F"));
        s.Scatter(40, 90f, 140f, Trees("#2E9A48", "#3FAE4A"));
        s.Scatter(45, 35f, 60f, Mushrooms("#E8384F", "#FF8A3A", "#B47CFF"));
        s.Scatter(3, 60f, 70f, Animal("1f994"));
        s.DrawProps();
    }

    static void BluebellBrook(MapScenery s)
    {
        s.Ground(C("#8CD468"), C("#62B84A"), C("#B0E486"));
        // Both streams are painted before DrawTrail, so the trail crosses over the water. The
        // different wave counts, 1.2 and 1.8, keep the two from running parallel.
        MapProps.Stream(s.Canvas, 330f, 34f, C("#5AC0F0"), 1.2f);
        MapProps.Stream(s.Canvas, 760f, 30f, C("#5AC0F0"), 1.8f);
        s.DrawTrail(Sand, SandEdge);
        s.Landmarks(2, 130f, (c, x, y, size) => MapProps.Willow(c, x, y, size));
        s.Scatter(40, 90f, 130f, Trees("#3FAE4A", "#4CB848"));
        s.Scatter(70, 30f, 45f, FlowerTufts("#6A8AFF", "#8FA8FF", "#FFFFFF"));
        s.Scatter(3, 60f, 70f, Animal("1f98a"));
        s.DrawProps();
    }

    static void FairyRingGlade(MapScenery s)
    {
        s.Ground(C("#88D070"), C("#58B050"), C("#C8F0A0"));
        s.DrawTrail(C("#F6E0B0"), C("#A88458"));
        s.Landmarks(2, 190f, MapProps.FairyRing);
        s.Scatter(40, 100f, 140f, Trees("#36A050", "#4CB848", "#2A8A48"));
        s.Scatter(40, 30f, 45f, FlowerTufts("#C47CFF", "#FF9EC8", "#FFFFFF"));
        s.Scatter(20, 35f, 50f, Mushrooms("#E8384F"));
        s.DrawProps();
        // Sparkles follow DrawProps so that they shine in front of the trees; a size of 6 asks for
        // 3.6 to 8.4.
        Sprinkle(s, 60, (c, x, y, size) => SpecialBubblePictures.Sparkle(c, x, y, size, C("#FFF3A0")), 6f);
    }

    static void OldOakVillage(MapScenery s)
    {
        s.Ground(C("#86CC60"), C("#5AAE45"), C("#B0DC80"));
        s.DrawTrail(Sand, SandEdge);
        s.Landmarks(3, 220f, MapProps.TreeHouse);
        // Lanterns are scattered before the trees here; on this page they are small props among
        // the houses, while FireflyWoods uses them as landmarks.
        s.Scatter(14, 60f, 80f, MapProps.Lantern);
        s.Scatter(45, 100f, 150f, Trees("#3FA84A", "#2E9A48"));
        s.Scatter(25, 30f, 45f, FlowerTufts("#FFD23F", "#FF7FB0"));
        s.Scatter(2, 60f, 70f, Animal("1f43f"));
        s.DrawProps();
    }

    static void LilyPond(MapScenery s)
    {
        s.Ground(C("#90D870"), C("#5EB84A"), C("#B8E890"));
        // The ponds take the pockets themselves, so this page calls no Landmarks. Each is sized
        // from the room of its pocket: a room of 100 gives water 180 wide and 120 tall.
        foreach (var (at, room) in s.Pockets(3))
        {
            MapProps.Pond(s.Canvas, at.X, at.Y, room * 1.8f, room * 1.2f, C("#4FB8F0"), lilies: true);
            // The callback draws nothing, so only the position and size count. A prop stands on
            // its point and rises by its size: with a room of 100, the point 90 below the centre
            // and the size 180 span 90 above to 90 below, which takes in the pond's 60 either way.
            s.Place(at.X, at.Y + (room * 0.9f), room * 1.8f, _ => { });
        }
        s.DrawTrail(Sand, SandEdge);
        s.Scatter(40, 90f, 130f, Trees("#3FAE4A", "#55C24A"));
        s.Scatter(30, 40f, 60f, (c, x, y, size) => MapProps.Flowers(c, x, y, size, C("#FF9EC8")));
        s.Scatter(3, 55f, 65f, Animal("1f426"));
        s.DrawProps();
    }

    static void BerryThicket(MapScenery s)
    {
        s.Ground(C("#7CC458"), C("#4E9E40"), C("#A0D470"));
        s.DrawTrail(C("#E8C890"), C("#8A6A40"));
        // The landmark bushes carry red berries and are about twice the size of the scattered
        // ones, whose berries are purple.
        s.Landmarks(3, 150f, Bushes("#3F9A3A", "#E8384F"));
        s.Scatter(40, 55f, 80f, Bushes("#4CB848", "#B0308A"));
        s.Scatter(30, 90f, 130f, Trees("#2E8A40", "#3FA84A"));
        s.Scatter(3, 60f, 70f, Animal("1f994"));
        s.Scatter(2, 60f, 70f, Animal("1f43f"));
        s.DrawProps();
    }

    static void FireflyWoods(MapScenery s)
    {
        s.Ground(C("#2F6A58"), C("#1E4A3E"), C("#3F7E66"));
        s.DrawTrail(C("#C8B48A"), C("#5A4A34"));
        s.Landmarks(3, 90f, MapProps.Lantern);
        s.Scatter(55, 110f, 160f, Pines("#1F4A40"));
        s.Scatter(25, 40f, 60f, Mushrooms("#40D8E8", "#B47CFF"));
        s.Scatter(2, 55f, 65f, Animal(Figures.Owl));
        s.DrawProps();
        // The night look comes from the dark ground and pines; these glows must follow DrawProps,
        // or the 55 pines would cover many of them.
        Sprinkle(s, 90, (c, x, y, size) => MapProps.Glow(c, x, y, size, C("#D8FF70")), 14f);
    }

    static void CrystalCaves(MapScenery s)
    {
        s.Ground(C("#9088B0"), C("#5E5480"), C("#B0A8D0"));
        s.DrawTrail(C("#D8D0E8"), C("#5A5078"), stones: false);
        s.Landmarks(3, 170f, (c, x, y, size) => MapProps.Crystal(c, x, y, size, C("#8AE8FF")));
        // The callback decides by the half of the page it is drawn in: pink right of 512, blue at
        // 512 and to the left.
        s.Scatter(20, 60f, 90f, (c, x, y, size) => MapProps.Crystal(c, x, y, size, C(x > 512 ? "#E86BFF" : "#7FD3FF")));
        s.Scatter(35, 50f, 90f, Rocks("#7A7098"));
        s.DrawProps();
        Sprinkle(s, 40, (c, x, y, size) => SpecialBubblePictures.Sparkle(c, x, y, size, C("#E0F8FF")), 6f);
    }

    static void HoneybeeOrchard(MapScenery s)
    {
        s.Ground(C("#A8E27A"), C("#7CC85A"), C("#D0F0A0"));
        s.DrawTrail(Sand, SandEdge);
        s.Landmarks(3, 140f, MapProps.Beehive);
        // The fruit trees are berry bushes drawn at tree size, 90 to 130, with orange dots for the
        // fruit.
        s.Scatter(40, 90f, 130f, Bushes("#4CB848", "#FF8A1C"));
        s.Scatter(25, 100f, 140f, Trees("#55C24A"));
        s.Scatter(40, 30f, 45f, FlowerTufts("#FFD23F", "#FFFFFF"));
        s.DrawProps();
    }

    static void MistyPines(MapScenery s)
    {
        s.Ground(C("#6FA880"), C("#4E8A66"), C("#90C0A0"));
        s.DrawTrail(C("#D8CCAA"), C("#6A5A40"));
        s.Landmarks(2, 120f, Rocks("#8A9098"));
        s.Scatter(80, 110f, 170f, Pines("#2E6A50"));
        s.DrawProps();
        // Bands at alpha 0.3 to 0.5 pass in front of the finished pines. WillowMarsh uses fewer
        // and fainter ones, so its ponds and willows stay easier to see.
        Mist(s, 14, 0.5f);
    }

    static void RainbowFalls(MapScenery s)
    {
        s.Ground(C("#8CD468"), C("#58B050"), C("#B8E890"));
        // The stream runs across at height 560 whatever place Landmarks finds for the waterfall,
        // whose own pool is painted by MapProps.Waterfall.
        MapProps.Stream(s.Canvas, 560f, 38f, C("#4FB8F0"), 1f);
        s.DrawTrail(Sand, SandEdge);
        s.Landmarks(1, 260f, MapProps.Waterfall);
        s.Landmarks(1, 240f, MapProps.Rainbow);
        s.Scatter(40, 90f, 130f, Trees("#3FAE4A", "#2E9A48"));
        s.Scatter(20, 40f, 70f, Rocks("#9A9090"));
        s.DrawProps();
    }

    static void PumpkinPatch(MapScenery s)
    {
        s.Ground(C("#C8A850"), C("#A07A38"), C("#DCC070"));
        s.DrawTrail(C("#E8D0A0"), C("#7A5A30"));
        s.Landmarks(2, 170f, (c, x, y, size) => MapProps.Cottage(c, x, y, size, C("#D8483A"), C("#6A3A20")));
        s.Scatter(35, 45f, 70f, (c, x, y, size) => MapProps.Pumpkin(c, x, y, size));
        s.Scatter(35, 90f, 140f, Trees("#E8801C", "#D8483A", "#F2B52A"));
        s.DrawProps();
        // Fallen leaves, orange in the lower half of the page and red in the upper.
        Sprinkle(s, 80, (c, x, y, size) =>
        {
            // The last argument is an angle, and giving it x turns leaves at different places
            // differently without a further random number. The path is disposed when the callback
            // returns, so it must be filled here.
            using var leaf = Shapes.Leaf(x, y, size, x);
            Ink.Fill(c, leaf, Colours.WithAlpha(C(y > 512 ? "#E8801C" : "#D8483A"), 0.8f));
        }, 7f);
    }

    static void SnowdropHills(MapScenery s)
    {
        s.Ground(C("#F6FBFF"), C("#D8E6F4"), C("#C4D8EE"));
        s.DrawTrail(C("#C2D2E4"), C("#7A8AA0"));
        s.Landmarks(2, 150f, MapProps.Snowman);
        s.Scatter(55, 110f, 160f, MapProps.SnowyPine);
        s.Scatter(25, 30f, 40f, FlowerTufts("#FFFFFF", "#E8F0FF"));
        s.Scatter(2, 55f, 65f, Animal("1f407"));
        s.DrawProps();
        // Flakes are solid dots whose radius is 0.4 of the size received: from 6 that comes to
        // about 1.4 to 3.4.
        Sprinkle(s, 120, (c, x, y, size) =>
        {
            using var flake = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(SKColors.White, 0.9f) };
            c.DrawCircle(x, y, size * 0.4f, flake);
        }, 6f);
    }

    static void BlossomGrove(MapScenery s)
    {
        s.Ground(C("#B8E890"), C("#8CD06A"), C("#FFE0EE"));
        s.DrawTrail(C("#FFE8D0"), C("#C08A70"));
        // With a single colour Pick has only index 0 to return, so the two large trees match while
        // the scattered ones mix three pinks.
        s.Landmarks(2, 200f, Trees("#FF9EC8"));
        s.Scatter(50, 100f, 150f, Trees("#FF9EC8", "#FFB8D8", "#F27AAE"));
        s.Scatter(30, 30f, 45f, FlowerTufts("#FFFFFF", "#FF7FB0"));
        s.DrawProps();
        Sprinkle(s, 140, (c, x, y, size) =>
        {
            using var petal = new SKPaint { IsAntialias = true, Color = Colours.WithAlpha(C("#FFB8D8"), 0.9f) };
            // The point is the top left corner of the petal, not its centre, and the height is 0.6
            // of the width to keep it flat.
            c.DrawOval(SKRect.Create(x, y, size, size * 0.6f), petal);
        }, 8f);
    }

    static void WillowMarsh(MapScenery s)
    {
        s.Ground(C("#78B060"), C("#4F8A4A"), C("#98C880"));
        foreach (var (at, room) in s.Pockets(4))
        {
            MapProps.Pond(s.Canvas, at.X, at.Y, room * 1.6f, room, C("#5AA8A0"), lilies: true);
            // Keeps the pond's room as in LilyPond, with other shares: a room of 100 gives a pond
            // 100 tall, and this spans 80 above to 80 below its centre.
            s.Place(at.X, at.Y + (room * 0.8f), room * 1.6f, _ => { });
        }
        s.DrawTrail(C("#D8C8A0"), C("#6A5A3A"));
        s.Scatter(30, 120f, 170f, MapProps.Willow);
        s.Scatter(40, 40f, 60f, Bushes("#5A9A4A"));
        s.DrawProps();
        Mist(s, 6, 0.3f);
    }

    static void SunflowerFields(MapScenery s)
    {
        s.Ground(C("#C8E06A"), C("#9CC048"), C("#E0F090"));
        s.DrawTrail(Sand, SandEdge);
        s.Landmarks(1, 260f, MapProps.Windmill);
        s.Landmarks(1, 170f, (c, x, y, size) => MapProps.Cottage(c, x, y, size, C("#FFF1D0"), C("#3F8AD8")));
        // The 120 sunflowers make the field. Landmarks is called first with the windmill and the
        // cottage.
        s.Scatter(120, 55f, 85f, MapProps.Sunflower);
        s.Scatter(15, 90f, 120f, Trees("#55C24A"));
        s.DrawProps();
    }

    static void MoonlitLake(MapScenery s)
    {
        s.Ground(C("#2A3F6A"), C("#1B2850"), C("#34507A"));
        foreach (var (at, room) in s.Pockets(2))
        {
            MapProps.Pond(s.Canvas, at.X, at.Y, room * 1.9f, room * 1.2f, C("#2A58A0"), lilies: false);
            // The moon's reflection sits at the centre of the pond. Its path is disposed at the
            // end of each turn of the loop, so it is filled at once and not from a callback handed
            // to Place.
            using var moon = Shapes.Moon(at.X, at.Y, room * 0.22f);
            Ink.Fill(s.Canvas, moon, Colours.WithAlpha(C("#FFF6D8"), 0.8f));
            s.Place(at.X, at.Y + (room * 0.9f), room * 1.8f, _ => { });
        }
        s.DrawTrail(C("#B8B0C8"), C("#4A4868"));
        s.Scatter(50, 110f, 160f, Pines("#1F2A58"));
        s.Scatter(16, 50f, 70f, MapProps.Lantern);
        s.DrawProps();
        Sprinkle(s, 80, (c, x, y, size) => MapProps.Glow(c, x, y, size, C("#FFF8D0")), 8f);
    }

    static void ToadstoolTown(MapScenery s)
    {
        s.Ground(C("#8ACF62"), C("#5EB248"), C("#B4E288"));
        s.DrawTrail(C("#F0D8A8"), C("#8A6A40"));
        // Houses right of the middle get blue caps and the others red, so the town shows both when
        // its landmarks fall on both sides.
        s.Landmarks(4, 170f, (c, x, y, size) => MapProps.MushroomHouse(c, x, y, size, C(x > 512 ? "#3F8AD8" : "#E8384F")));
        s.Scatter(18, 60f, 80f, MapProps.Lantern);
        s.Scatter(30, 40f, 60f, Mushrooms("#FF8A3A", "#E8384F", "#FFD23F"));
        s.Scatter(25, 100f, 140f, Trees("#3FAE4A"));
        s.DrawProps();
    }

    static void AncientRuins(MapScenery s)
    {
        s.Ground(C("#A8B878"), C("#829258"), C("#C0CC98"));
        s.DrawTrail(C("#D8D0C0"), C("#6A6058"));
        // Pillars in the left half are broken and those in the right half whole.
        s.Landmarks(4, 170f, (c, x, y, size) => MapProps.Pillar(c, x, y, size, broken: x < 512));
        s.Scatter(30, 50f, 90f, Rocks("#A8A098"));
        s.Scatter(30, 90f, 130f, Trees("#5A9A3A", "#6FAE45"));
        s.Scatter(20, 50f, 70f, Bushes("#6A9A3A"));
        s.DrawProps();
    }

    static void ButterflyMeadow(MapScenery s)
    {
        s.Ground(C("#A0E070"), C("#70C250"), C("#D0F4A0"));
        s.DrawTrail(Sand, SandEdge);
        // A butterfly hangs around its point instead of standing on it, so it is lifted and made
        // smaller: a size of 110 draws it 77 large and 33 above the ground point.
        s.Landmarks(3, 110f, (c, x, y, size) => MapProps.Butterfly(c, x, y - (size * 0.3f), size * 0.7f, C(x > 512 ? "#5AB4FF" : "#FF8A3A")));
        s.Scatter(90, 30f, 50f, FlowerTufts("#FF5E7E", "#FFD23F", "#B47CFF", "#FFFFFF"));
        s.Scatter(25, 90f, 130f, Trees("#55C24A", "#3FAE4A"));
        s.DrawProps();
        Sprinkle(s, 30, (c, x, y, size) => MapProps.Butterfly(c, x, y, size, C(x > 512 ? "#FF7FB0" : "#FFD23F")), 22f);
    }

    static void EmeraldLagoon(MapScenery s)
    {
        s.Ground(C("#F2DEA8"), C("#E2C888"), C("#FFF0C8"));
        foreach (var (at, room) in s.Pockets(3))
        {
            MapProps.Pond(s.Canvas, at.X, at.Y, room * 1.9f, room * 1.3f, C("#3FD8C8"), lilies: false);
            // With a room of 100 the lagoon is 130 tall, 65 either way from its centre, and this
            // empty prop spans 90 either way.
            s.Place(at.X, at.Y + (room * 0.9f), room * 1.8f, _ => { });
        }
        s.DrawTrail(C("#FFF6E0"), C("#C0A070"));
        s.Scatter(50, 110f, 150f, MapProps.Palm);
        s.Scatter(20, 40f, 60f, Rocks("#C8B898"));
        s.DrawProps();
    }

    static void GiantRoots(MapScenery s)
    {
        s.Ground(C("#5E7E3E"), C("#3A5A2A"), C("#7A9A4A"));
        s.DrawTrail(C("#C8A878"), C("#4A3420"));
        s.Landmarks(3, 200f, MapProps.RootArch);
        s.Scatter(40, 120f, 170f, Trees("#2E6A30", "#3F7A34"));
        s.Scatter(30, 40f, 60f, Mushrooms("#40D8E8"));
        s.DrawProps();
        // The cyan glows match the scattered mushrooms and the one MapProps.RootArch adds, so
        // change those colours together.
        Sprinkle(s, 40, (c, x, y, size) => MapProps.Glow(c, x, y, size, C("#7FF7FF")), 10f);
    }

    static void StarfallClearing(MapScenery s)
    {
        s.Ground(C("#24476A"), C("#1C2238"), C("#34608A"));
        s.DrawTrail(C("#C8C0E0"), C("#3A3860"));
        s.Landmarks(2, 150f, (c, x, y, size) => MapProps.Crystal(c, x, y, size, C("#FFE37A")));
        s.Scatter(40, 110f, 150f, Pines("#1A3050"));
        s.Scatter(20, 45f, 65f, Mushrooms("#B47CFF", "#40D8E8"));
        s.DrawProps();
        Sprinkle(s, 70, (c, x, y, size) => SpecialBubblePictures.Sparkle(c, x, y, size, C("#FFF3A0")), 8f);
    }

    static void CloudBridge(MapScenery s)
    {
        s.Ground(C("#9FD8FF"), C("#D2F0FF"), C("#FFFFFF"));
        // The trail is made of wood colours with stones switched off, as a bridge; CrystalCaves is
        // the other page without stones.
        s.DrawTrail(Palette.WoodLight, Palette.WoodDark, stones: false);
        s.Scatter(60, 110f, 170f, MapProps.CloudPuff);
        // The rainbow is asked for after the clouds here, while other pages call Landmarks before
        // Scatter.
        s.Landmarks(1, 240f, MapProps.Rainbow);
        s.Scatter(4, 50f, 60f, Animal("1f426"));
        s.DrawProps();
    }

    static void CastleOfLight(MapScenery s)
    {
        s.Ground(C("#B8E890"), C("#8CD06A"), C("#FFF3B0"));
        s.DrawTrail(C("#FFF0C0"), C("#C8A050"));
        // The trail ends at the castle gate.
        var end = s.Trail.Curve[^1];
        var size = 270f * s.Unit;
        // The castle stands 20 units above the trail's end on the page. The same offset and size
        // appear in the call and in the callback, and must be changed in both.
        s.Place(end.X, end.Y - (20f * s.Unit), size, c => MapProps.Castle(c, end.X, end.Y - (20f * s.Unit), size));
        s.Scatter(40, 100f, 140f, Trees("#55C24A", "#FF9EC8"));
        s.Scatter(60, 30f, 45f, FlowerTufts("#FFD23F", "#FF7FB0", "#FFFFFF"));
        s.DrawProps();
        // The size in this callback is its own parameter, about 4 to 10, and hides the castle's
        // size declared above.
        Sprinkle(s, 60, (c, x, y, size) => SpecialBubblePictures.Sparkle(c, x, y, size, C("#FFF3A0")), 7f);
    }
}
