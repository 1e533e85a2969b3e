/*
 * Checks what a bubble's key makes of it on a real board: its type, picture, effects and state
 * flags, and how later changes, dye, doors, webs, clouds and landings alter them. Most tests lay a
 * few special cells over rows of "E", build the level through BoardFixture, act on the bubble at
 * (4, 4) or near it, and read back its state and scene nodes. Effects that take time need frames
 * run before they can be checked. Scripted draws must be queued before the board is built, because
 * setting up the bubbles already uses them.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class BubbleKindTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so levels and scripted draws never carry
    /// over. The fixture also resets the scene manager and loads the game data again, which the
    /// scene reaches through static instances.
    /// </summary>
    readonly BoardFixture fixture = new();

    /// <summary>Nine full rows of "E" with the given cells laid over them.</summary>
    Board Board(Action<LevelJson>? cells = null, (int, int, int, int, int) gang = default)
    {
        var level = new LevelJson { Chances = ["A", "B", "C", "D", "E"], Gang = gang };
        // The full rows come first so that the cells a test passes in replace an "E" instead of
        // being overwritten by one.
        for (var row = 0; row < 9; row++)
        {
            level.Row("E", row);
        }
        cells?.Invoke(level);
        return fixture.WithLevel(level).Build();
    }

    /// <summary>
    /// A null picture leaves the sprite unchecked. The laser is such a row because its own sprite
    /// is hidden and a child node shows it.
    /// </summary>
    [Theory]
    [InlineData("A", 1, KindEffect.None, "Img/bubble/bubble_red")]
    [InlineData("JZ", 21, KindEffect.Arrow, "Img/bubble/arrow")]
    [InlineData("BB", 20, KindEffect.Bomb, "Img/bubble/bomb")]
    [InlineData("JL", 22, KindEffect.MagicElf, "Img/bubble/magic_elf")]
    [InlineData("HQ", 32, KindEffect.Fire, null)]
    [InlineData("GR", 27, KindEffect.Spider, "Img/bubble/spider")]
    [InlineData("JM", 25, KindEffect.Mirror, "Img/bubble/mirror")]
    [InlineData("RS", 24, KindEffect.Dye, "Img/bubble/dye")]
    [InlineData("BBB", 23, KindEffect.Laser, null)]
    public void A_key_sets_up_its_type_picture_and_kind_effect(string key, int type, KindEffect effect, string? picture)
    {
        Board(l => l.Bubble(key, 4, 4));
        var bubble = fixture.At(4, 4);

        Assert.Equal(type, bubble.State.Type);
        Assert.Equal(effect, bubble.Effects);
        if (picture is not null)
        {
            Assert.Equal(picture, bubble.PictureNode.GetBehaviour<Sprite>()!.Picture);
        }
        // The board bubbles' elemental flags come only from changes, never from set-up.
        Assert.False(bubble.State.HasFire || bubble.State.HasLightning || bubble.State.HasIce || bubble.State.HasWood || bubble.State.HasLaser);
        // Comparing with the key checks both directions: the flag is set for its own key and stays
        // clear for the other keys in the table.
        Assert.Equal(key == "JZ", bubble.State.IsMagicArrow);
        Assert.Equal(key == "BB", bubble.State.IsBomb);
        Assert.Equal(key == "JL", bubble.State.IsMagicElf);
        Assert.True(bubble.State.DropsAtDeadLine);
    }

    [Fact]
    public void The_laser_has_no_picture_of_its_own_and_shows_through_its_effect()
    {
        Board(l => l.Bubble("BBB", 4, 4));
        var laser = fixture.At(4, 4);

        Assert.False(laser.PictureNode.GetBehaviour<Sprite>()!.Visible);
        Assert.Equal("Img/bubble/laser", laser.Node.Find("fx_laser")!.GetBehaviour<Sprite>()!.Picture);
    }

    /// <summary>
    /// Three boosters are on offer and the draws 0, 100 and 299 pick the first, second and third,
    /// which fits a draw below 300 split into hundreds. The picture name ends with the number
    /// picked.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(100, 3)]
    [InlineData(299, 4)]
    public void A_booster_bubble_offers_one_of_the_level_boosters(int draw, int booster)
    {
        // Rotation, then the booster bubble's draw among G2, G4, G5 (numbered 2, 3, 4).
        fixture.Random.Then(0, draw);
        Board(l => l.Bubble("TCH", 4, 4), gang: (0, 1, 0, 1, 1));
        var bubble = fixture.At(4, 4);

        Assert.True(bubble.State.IsBoosterBubble);
        Assert.Equal([2, 3, 4], bubble.State.OfferedBuckets);
        Assert.Equal(booster, bubble.State.BoosterBucket);
        Assert.Equal("Img/bubble/booster_" + booster, bubble.PictureNode.GetBehaviour<Sprite>()!.Picture);
        Assert.True(bubble.Effects.HasFlag(KindEffect.Booster));
    }

    [Fact]
    public void A_booster_bubble_in_a_level_without_boosters_shows_none()
    {
        // The third gang slot is set here and still nothing is offered, so that slot does not
        // count as a booster for the bubble. The bucket stays 0 and the picture keeps its name
        // without a number.
        Board(l => l.Bubble("TCH", 4, 4), gang: (0, 0, 1, 0, 0));
        var bubble = fixture.At(4, 4);

        Assert.True(bubble.State.IsBoosterBubble);
        Assert.Empty(bubble.State.OfferedBuckets);
        Assert.Equal(0, bubble.State.BoosterBucket);
        Assert.Equal("Img/bubble/booster", bubble.PictureNode.GetBehaviour<Sprite>()!.Picture);
    }

    /// <summary>
    /// ChangeTo with the current key must leave Converted clear, or a bubble that did not change
    /// would count as changed for the turn.
    /// </summary>
    [Fact]
    public void Changing_to_the_own_key_changes_nothing()
    {
        Board();
        var bubble = fixture.At(4, 4);

        bubble.ChangeTo("E");

        Assert.False(bubble.State.Converted);
    }

    [Fact]
    public void A_change_takes_the_new_kind_and_marks_the_bubble_for_the_turn()
    {
        Board();
        var bubble = fixture.At(4, 4);

        bubble.ChangeTo("B");

        Assert.Equal(("B", 2), (bubble.Key, bubble.State.Type));
        Assert.True(bubble.State.Converted);
        Assert.Equal("Img/bubble/bubble_yellow", bubble.PictureNode.GetBehaviour<Sprite>()!.Picture);
    }

    /// <summary>
    /// "L", "M", "N" and "O" bring fire, lightning, ice and wood. One or two elements show as their
    /// own flags joined together; from three on, a single combined value replaces them, whichever
    /// elements they are.
    /// </summary>
    public static TheoryData<string[], KindEffect> Elements => new()
    {
        { ["L"], KindEffect.Fire },
        { ["L", "N"], KindEffect.Fire | KindEffect.Ice },
        { ["M", "O"], KindEffect.Lightning | KindEffect.Wood },
        { ["L", "N", "M"], KindEffect.ThreeBoosters },
        { ["L", "N", "M", "O"], KindEffect.FourBoosters },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void Elements_add_up_and_three_or_four_show_one_combined_effect(string[] keys, KindEffect effects)
    {
        Board();
        var bubble = fixture.At(4, 4);

        foreach (var key in keys)
        {
            bubble.ChangeTo(key);
        }

        Assert.Equal(effects, bubble.Effects);
        // The state keeps each element apart even when the effect shown is a combined one, so
        // rules must read these flags and not the effect.
        Assert.Equal((keys.Contains("L"), keys.Contains("M"), keys.Contains("N"), keys.Contains("O")),
            (bubble.State.HasFire, bubble.State.HasLightning, bubble.State.HasIce, bubble.State.HasWood));
        // Taking ice also parks one ice shot on the board; the other elements park none.
        Assert.Equal(keys.Contains("N") ? 1 : 0, fixture.Board.IceShotsParked);
    }

    [Fact]
    public void A_mirror_loses_its_mirror_when_it_takes_a_colour()
    {
        Board(l => l.Bubble("JM", 4, 4));
        var mirror = fixture.At(4, 4);

        mirror.ChangeTo("C");

        Assert.Equal(KindEffect.None, mirror.Effects);
        Assert.Equal("C", mirror.Key);
    }

    [Fact]
    public void The_bomb_booster_sits_a_little_higher_and_announces_itself()
    {
        Board();
        var bubble = fixture.At(4, 4);

        bubble.ChangeTo("BB");

        Assert.Equal(0.05f, bubble.PictureNode.LocalPosition.Y, 4);
        Assert.NotNull(bubble.Node.Find("fx_appear"));
        Assert.True(bubble.State.IsBomb);
    }

    /// <summary>
    /// The first ChangeRandom marks the changer as Converted, and that mark makes the second call
    /// pass it over. SetBubbleCheck lifts the block, so the third call changes it again. The new
    /// key keeps the ending "1", which means the bubble is still a colour changer afterwards.
    /// </summary>
    [Fact]
    public void A_colour_changer_changes_at_most_once_until_the_checks_are_cleared()
    {
        Board(l => l.Bubble("A1", 4, 4).Bubble("A", 5, 0).Bubble("B", 5, 1));
        var changer = fixture.At(4, 4);
        var board = fixture.Board;

        board.ChangeRandom(false);
        var first = changer.Key;
        board.ChangeRandom(false);

        Assert.Equal(first, changer.Key);
        Assert.NotEqual("A1", first);
        Assert.EndsWith("1", first, StringComparison.Ordinal);
        Assert.True(changer.State.Converted);

        board.SetBubbleCheck();
        board.ChangeRandom(false);
        Assert.NotEqual(first, changer.Key);
    }

    /// <summary>
    /// The static pose carries the opposite word to the state: a closed door rests in "open_static"
    /// and an open one in "close_static". Read DoorOpen, not the pose, to learn whether a door is
    /// open.
    /// </summary>
    [Theory]
    [InlineData("Men", false, "open_static")]
    [InlineData("Men1", true, "close_static")]
    public void The_two_doors_start_in_opposite_states(string door, bool open, string pose)
    {
        Board(l => l.Sub.Add((door, 4, 4)));
        var bubble = fixture.At(4, 4);

        Assert.Equal((open, pose), (bubble.State.DoorOpen, bubble.State.DoorPose));
    }

    /// <summary>
    /// Without binit, bopen true opens the door or leaves it open, and bopen false toggles it; the
    /// pose then names the movement, "open" or "close". With binit, both rows end opposite to where
    /// they started and take a static pose.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, "open")]
    [InlineData(true, false, false, false, "close")]
    [InlineData(false, true, false, true, "open")]
    [InlineData(true, true, false, true, "open")]
    [InlineData(false, false, true, true, "close_static")]
    [InlineData(true, true, true, false, "open_static")]
    public void A_door_opens_closes_or_toggles(bool startOpen, bool bopen, bool binit, bool open, string pose)
    {
        Board(l => l.Sub.Add((startOpen ? "Men1" : "Men", 4, 4)));
        var bubble = fixture.At(4, 4);

        bubble.SubDoor(bopen, binit);

        Assert.Equal((open, pose), (bubble.State.DoorOpen, bubble.State.DoorPose));
    }

    /// <summary>
    /// "Men" starts closed, so two calls with true open it and close it again, while the call with
    /// false leaves it alone.
    /// </summary>
    [Fact]
    public void The_end_of_a_turn_toggles_doors_only_when_asked()
    {
        Board(l => l.Sub.Add(("Men", 4, 4)));
        var bubble = fixture.At(4, 4);

        fixture.Board.ChangeRandom(false);
        Assert.False(bubble.State.DoorOpen);
        fixture.Board.ChangeRandom(true);
        Assert.True(bubble.State.DoorOpen);
        fixture.Board.ChangeRandom(true);
        Assert.False(bubble.State.DoorOpen);
    }

    /// <summary>
    /// One even and one odd row are tried because the first ring shifts with the row's parity. The
    /// six outer cells do not: two rows away the parity is the same again, so the offsets (0, ±2)
    /// and (±2, ±1) hold for both. From (4, 5) they are (4, 3), (4, 7), (2, 4), (2, 6), (6, 4) and
    /// (6, 6).
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void Dye_reaches_the_first_ring_and_the_six_straight_cells_of_the_second(int row, int col)
    {
        var (ring1, ring2) = DyeTargets.For(row, col);

        Assert.Equal(BoardGeometry.GetAround(row, col), ring1);
        Assert.Equal(6, ring2.Count);
        // Compared as sets, so the order of the outer cells is left open, unlike that of the first
        // ring.
        Assert.Equal(
            new HashSet<Vector2> { new(row, col - 2), new(row, col + 2), new(row - 2, col - 1), new(row - 2, col + 1), new(row + 2, col - 1), new(row + 2, col + 1) },
            ring2.ToHashSet());
    }

    [Fact]
    public void Dye_colours_plain_bubbles_around_it_and_leaves_the_rest()
    {
        Board(l =>
        {
            // (4, 4), (4, 6) and (3, 5) are in the first ring; (4, 7) and (6, 4) are straight
            // cells of the second. (6, 5) is also two rows away but lies between two straight
            // cells, so dye passes it by.
            l.Bubble("RS", 4, 5).Bubble("A", 4, 4).Bubble("C1", 4, 6).Bubble("A", 4, 7).Bubble("SH", 3, 5).Bubble("A", 6, 4).Bubble("A", 6, 5);
            l.Sub.Add(("S", 4, 7));
        });
        var dyer = fixture.At(4, 5);

        dyer.DyeAround("C");
        // Dyeing is not immediate: right after the call the neighbour still has its old key, and
        // the change comes while the frames run.
        Assert.Equal("A", fixture.At(4, 4).Key);
        fixture.Seconds(0.8f);

        Assert.Equal("C", dyer.Key);
        Assert.Equal("C", fixture.At(4, 4).Key);
        Assert.Equal("C1", fixture.At(4, 6).Key);
        Assert.Equal("C", fixture.At(4, 7).Key);
        // Dye reaches a bubble under a cloud and takes the cloud away as well.
        Assert.True(fixture.At(4, 7).CloudGone);
        Assert.Null(fixture.At(4, 7).CloudMark);
        Assert.Equal("SH", fixture.At(3, 5).Key);
        Assert.Equal("C", fixture.At(6, 4).Key);
        Assert.Equal("A", fixture.At(6, 5).Key);
    }

    /// <summary>
    /// Given no colour, the dyer picks one and uses it for itself and its surroundings. The other
    /// bubbles on this board are all "E", and "E" is what it deals.
    /// </summary>
    [Fact]
    public void Dye_without_a_colour_of_its_own_deals_a_shooter_colour()
    {
        Board(l => l.Bubble("RS", 4, 5));
        var dyer = fixture.At(4, 5);

        dyer.DyeAround("");
        fixture.Seconds(0.8f);

        Assert.Equal("E", dyer.Key);
        Assert.Equal("E", fixture.At(4, 4).Key);
    }

    /// <summary>
    /// A second AddTop must keep the first mark, or the web would be laid twice. RemoveInfection
    /// then clears the plain bubble but leaves the mark on "G".
    /// </summary>
    [Fact]
    public void A_web_is_laid_once_and_a_g_bubble_keeps_it()
    {
        Board(l => l.Bubble("G", 4, 4));
        var plain = fixture.At(4, 5);
        var g = fixture.At(4, 4);

        plain.AddTop();
        var mark = plain.InfectionMark;
        plain.AddTop();
        g.AddTop();
        Assert.Same(mark, plain.InfectionMark);

        plain.RemoveInfection();
        g.RemoveInfection();

        Assert.Null(plain.InfectionMark);
        Assert.True(plain.InfectionGone);
        Assert.NotNull(g.InfectionMark);
    }

    /// <summary>
    /// The second call comes while the first removal may still be playing. Neither the cloud nor
    /// the removal effect may remain once a second has passed.
    /// </summary>
    [Fact]
    public void A_cloud_goes_once()
    {
        Board(l => l.Sub.Add(("S", 4, 4)));
        var bubble = fixture.At(4, 4);

        bubble.PlayRemoveCloud();
        bubble.PlayRemoveCloud();
        fixture.Seconds(1f);

        Assert.True(bubble.CloudGone);
        Assert.Null(bubble.Node.Find("fx_cloud"));
        Assert.Null(bubble.Node.Find("fx_remove"));
    }

    [Theory]
    [InlineData("S", "fx_cloud")]
    [InlineData("L", "fx_lian")]
    [InlineData("Suo", "fx_suo")]
    [InlineData("YunDian", "fx_DianDian")]
    [InlineData("Men", "SubMen")]
    [InlineData("Cake", null)]
    public void Top_decorations_ride_just_in_front_of_their_bubble(string key, string? child)
    {
        Board(l => l.Sub.Add((key, 4, 4)));
        var bubble = fixture.At(4, 4);

        var decoration = child is null ? null : bubble.Node.Find(child);

        Assert.Equal(child is null, decoration is null);
        if (decoration is not null)
        {
            // The offset is local to the bubble's node, so the decoration moves along with its
            // bubble.
            Assert.Equal(new Vector3(0f, 0f, -1f), decoration.LocalPosition);
        }
    }

    [Fact]
    public void A_landing_pushes_its_neighbour_away_and_lets_it_spring_back()
    {
        Board();
        var board = fixture.Board;
        var arriving = fixture.At(4, 5);
        var hit = fixture.At(4, 4);
        var centre = board.GetSquare(4, 4).Position;

        // The arriving bubble is to the right of the one it hits, so the push goes left, towards
        // smaller x, and leaves y unchanged.
        board.PlayHitAnim(arriving, hit, 1.6f, 0.1f, 0.35f);
        var farthest = centre;
        // Thirty frames are half a second, enough for the push and the return. The loop keeps the
        // leftmost position seen, since the end position alone would not show that the bubble had
        // moved.
        for (var frame = 0; frame < 30; frame++)
        {
            fixture.Frames(1);
            farthest = hit.Node.Position.X < farthest.X ? hit.Node.Position : farthest;
        }

        Assert.Equal(centre.X - 0.24f, farthest.X, 3);
        Assert.Equal(centre.Y, farthest.Y, 3);
        Assert.Equal(centre.X, hit.Node.Position.X, 4);
        Assert.Equal(centre.Y, hit.Node.Position.Y, 4);
    }

    [Fact]
    public void A_bubble_that_is_going_is_not_pushed()
    {
        Board();
        var hit = fixture.At(4, 4);
        // Set by hand so that the bubble counts as going while its node is still there to be
        // measured.
        hit.State.Popping = true;
        var before = hit.Node.Position;

        fixture.Board.PlayHitAnim(fixture.At(4, 5), hit, 1.6f, 0.1f, 0.35f);
        fixture.Seconds(0.1f);

        Assert.Equal(before, hit.Node.Position);
    }
}
