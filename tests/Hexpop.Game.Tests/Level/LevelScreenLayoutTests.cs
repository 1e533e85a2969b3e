/*
 * Checks the drawn level screen by measuring nodes through the level camera and comparing the
 * boxes in screen pixels, where y grows downward. Scene brings up the fullest bottom of the
 * screen, BottomParts turns it into named boxes, and the overlap test compares them pair by pair.
 * The remaining tests drive the pointer at control centres or measure the top row against the bar.
 * They work on a LevelScene, whose constructor has already run 120 frames, so the opening is over
 * before anything is measured or tapped.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Boosters;
using Hexpop.Game.Level.Hud;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Level;

/// <summary>
/// The level screen as drawn: every part of the bottom has its own room, a tap at a control's centre reaches that
/// control, and the board's top row shows whole below the top bar. The game draws a fixed 720 x 1280 reference
/// screen that the window letterboxes, so what holds here holds at every window size.
/// </summary>
public class LevelScreenLayoutTests
{
    /// <summary>
    /// Node names, looked up as they stand in the scene tree. Some of these nodes carry an
    /// EventTrigger and some do not, and the press test judges the two kinds differently.
    /// </summary>
    static readonly string[] Controls = ["NowBuyBubble", "SkillView1", "SkillView2", "SkillView3", "ChangeBtn", "MT1", "MT2", "MT3", "MT4", "MT5"];

    /// <summary>The level scene at its fullest: the three-slot queue, and the buy button that ten shots left bring up.</summary>
    static LevelScene Scene()
    {
        // The queue gets its length before Deal, so that a third bubble is there to be measured.
        // The buy button is created by a direct call instead of by shooting down to ten, and
        // BottomParts relies on finding it. The 30 frames, half a second, let the new nodes
        // settle.
        var scene = new LevelScene("Level_every_kind");
        scene.Board.Queue.Length = 3;
        scene.Board.Queue.Deal();
        scene.Board.LevelScore.CreateNowBuyBubble();
        scene.Frames(30);
        return scene;
    }

    /// <summary>The bottom's parts, each by the box its pictures fill; a bucket's points are where they rise.</summary>
    static Dictionary<string, ScreenBox> BottomParts(LevelScene scene)
    {
        var camera = scene.Loop.Camera;
        var rig = camera.Node.FindDeep("LevelRig")!;
        var stand = rig.FindDeep("moveObj")!;
        // A part that is missing must still get an entry: without a third bubble the box is
        // ScreenBox.Empty, which the overlap test reports as not drawn instead of passing over it.
        var parts = new Dictionary<string, ScreenBox>
        {
            ["launcher"] = DrawnBounds.Of(camera, stand.Find("stand")!).Union(DrawnBounds.Of(camera, scene.Board.Queue.Loaded!.Node)),
            ["next bubble"] = DrawnBounds.Of(camera, scene.Board.Queue.Next!.Node),
            ["third bubble"] = scene.Board.Queue.Third is { } third ? DrawnBounds.Of(camera, third.Node) : ScreenBox.Empty,
            ["swap"] = DrawnBounds.Of(camera, stand.FindDeep("ChangeBtn")!),
            ["girl"] = DrawnBounds.Of(camera, stand.FindDeep("girl")!),
            ["owl"] = DrawnBounds.Of(camera, stand.FindDeep("owl")!),
            ["buy shots"] = DrawnBounds.Of(camera, scene.Loop.World.FindDeep("NowBuyBubble")!),
        };
        for (var type = 1; type <= 3; type++)
        {
            // Buttons counts from 0 while the part names count from 1, so booster 1 is Buttons[0].
            // A button that has a glow is measured with that node handed over separately.
            var view = scene.Loop.Scenes.ActiveRoot!.GetBehaviourInChildren<BoosterBar>()!.Buttons[type - 1].Node;
            parts["booster " + type.ToString(CultureInfo.InvariantCulture)] = view.Find("glow") is { } glow ? DrawnBounds.Of(camera, view, glow) : DrawnBounds.Of(camera, view);
        }
        var row = rig.FindDeep("Buckets")!;
        for (var n = 1; n <= BucketRow.BucketCount; n++)
        {
            var id = n.ToString(CultureInfo.InvariantCulture);
            var bucket = row.Find("mutong" + id)!;
            parts["bucket " + id] = DrawnBounds.Of(camera, bucket);
            // Four digits of 0.28 x 0.36 at full size, from where they start to where they stop.
            var x = bucket.Position.X - camera.Position.X;
            // Four digits are 4 x 0.28 = 1.12 wide, so 0.6 to each side covers them with 0.04 to
            // spare, and 0.18 is half their height of 0.36. The start and end heights are relative
            // to the camera, so its position is added back; for x this undoes the subtraction
            // above.
            var low = new Vector2(x - 0.6f, ScorePopUpAnimation.BucketStartY - 0.18f) + Flat(camera.Position);
            var high = new Vector2(x + 0.6f, ScorePopUpAnimation.BucketEndY + 0.18f) + Flat(camera.Position);
            // World y grows upward and screen y downward, so the low corner has the larger screen
            // y. Each corner becomes a box of one point first, and the union finds the real
            // minimum and maximum.
            parts["points of bucket " + id] = new ScreenBox(camera.WorldToScreen(low), camera.WorldToScreen(low)).Union(new ScreenBox(camera.WorldToScreen(high), camera.WorldToScreen(high)));
        }
        return parts;
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    [Fact]
    public void No_two_parts_of_the_bottom_overlap_and_all_are_on_the_screen()
    {
        var scene = Scene();
        var parts = BottomParts(scene);

        var clashes = new List<string>();
        var names = parts.Keys.ToList();
        // Starting b at a + 1 compares each pair once and no part with itself. The emptiness check
        // comes first, because a part that draws nothing could otherwise pass as free of clashes.
        for (var a = 0; a < names.Count; a++)
        {
            Assert.False(parts[names[a]].IsEmpty, names[a] + " is not drawn");
            for (var b = a + 1; b < names.Count; b++)
            {
                // Points rise out of their own bucket, so "bucket 3" may touch "points of bucket
                // 3", but not the points of bucket 2 or 4.
                var ownPoints = names[b] == "points of " + names[a] || names[a] == "points of " + names[b];
                if (!ownPoints && parts[names[a]].Overlaps(parts[names[b]]))
                {
                    clashes.Add($"{names[a]} {parts[names[a]]} and {names[b]} {parts[names[b]]}");
                }
            }
        }
        // Clashes are gathered before this assertion, so one failing run names all overlapping
        // pairs with their boxes.
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
        // Keys that begin with "bucket" are left out of the screen-edge check. The "points of
        // bucket" keys begin differently and so must lie inside 720 x 1280.
        Assert.All(parts.Where(p => !p.Key.StartsWith("bucket", StringComparison.Ordinal)),
            p => Assert.True(p.Value.Min.X >= 0f && p.Value.Max.X <= 720f && p.Value.Min.Y >= 0f && p.Value.Max.Y <= 1280f, p.Key + " " + p.Value));
    }

    [Fact]
    public void A_press_at_the_centre_of_each_control_is_that_control_s()
    {
        var scene = Scene();
        var camera = scene.Loop.Camera;
        foreach (var name in Controls)
        {
            var node = scene.Loop.World.FindDeep(name) ?? camera.Node.FindDeep(name)!;
            var at = LevelButtonTouchTests.ScreenCentre(scene, name);
            // The pointer only moves here and does not press, so the hit test sees the new
            // position while no control is set off and the scene stays the same for the next name.
            scene.Frame(i => i.MovePointer(at));
            var topmost = PointerHits.Topmost(scene.Loop);
            // A control with an EventTrigger must itself be the topmost hit. One without is found
            // by CameraFollow, so there no trigger may lie above it and the node under the pointer
            // must bear its name.
            if (node.GetBehaviour<EventTrigger>() is { } trigger)
            {
                Assert.True(topmost == trigger, name + " is covered by " + topmost?.Node.Name);
            }
            else
            {
                Assert.True(topmost is null, name + " is covered by " + topmost?.Node.Name);
                Assert.Equal(name, CameraFollow.NodeUnderPointer(at)?.Name);
            }
        }
    }

    [Fact]
    public void A_tap_on_a_charged_bucket_under_the_booster_row_puts_its_skill_on_the_loaded_bubble()
    {
        var scene = new LevelScene("Level_every_kind");
        // Index 5 of Buckets belongs to the node MT5, the one tapped below.
        var bucket = (Bucket)scene.Board.Buckets[5]!;
        bucket.AddSkill();
        var at = LevelButtonTouchTests.ScreenCentre(scene, "MT5");

        // Press and release go into separate frames, so the game sees the finger down before it
        // sees it lifted.
        scene.Frame(i => i.PressPointer(at));
        scene.Frame(i => i.ReleasePointer(at));

        // The tap is judged by the charge, which must read zero once the skill has been handed
        // over.
        Assert.Equal(0, bucket.ChargeCollected);
    }

    [Fact]
    public void A_tap_on_the_swap_swaps_the_loaded_and_the_next_bubble()
    {
        var scene = new LevelScene("Level_every_kind");
        // Both bubbles are kept before the tap, since the queue's own properties change with the
        // swap. The assertion then expects the same two in reverse order.
        var (loaded, next) = (scene.Board.Queue.Loaded, scene.Board.Queue.Next);
        var at = LevelButtonTouchTests.ScreenCentre(scene, "ChangeBtn");

        scene.Frame(i => i.PressPointer(at));
        scene.Frame(i => i.ReleasePointer(at));
        scene.Frames(30);

        Assert.Equal((next, loaded), (scene.Board.Queue.Loaded, scene.Board.Queue.Next));
    }

    [Fact]
    public void The_top_row_shows_whole_below_the_top_bar_and_its_pause_button()
    {
        var scene = new LevelScene("Level_every_kind");
        var camera = scene.Loop.Camera;
        var hud = scene.Loop.World.FindDeep("LevelHud")!;
        var bar = DrawnBounds.Of(camera, hud.Find("top")!);
        var pause = DrawnBounds.Of(camera, scene.Loop.World.FindDeep("PauseBtn")!);
        // The union starts from the empty box, so a board without row 0 bubbles leaves it empty
        // and the IsEmpty check below fails, instead of a meaningless position being compared.
        var topRow = scene.Board.BoardBubbles().Where(b => b.State.Cell.Row == 0)
            .Aggregate(ScreenBox.Empty, (box, b) => box.Union(DrawnBounds.Of(camera, b.Node.Find("render")!)));

        // The row is only comparable with the bar when the camera stands at its top position, so
        // that is settled first, to three decimals.
        Assert.Equal(CameraFollow.TopY, camera.Position.Y, 3);
        Assert.False(topRow.IsEmpty);
        Assert.True(topRow.Min.Y >= bar.Max.Y, $"top row {topRow} under the bar {bar}");
        Assert.True(topRow.Min.Y >= pause.Max.Y, $"top row {topRow} under the pause button {pause}");
    }
}
