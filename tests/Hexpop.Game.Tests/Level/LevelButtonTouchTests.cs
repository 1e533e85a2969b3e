/*
 * Feeds presses and releases to the level scene and checks whether they aim and fire. ScreenCentre
 * turns a control's name into the screen point where it is drawn, using Find to look it up, and
 * GuideShown reads whether the aim guide is visible. The tests on controls expect no shot to be
 * spent, while the tests on the open field expect guide and shot as long as shots remain, which
 * shows that the same gestures do work there.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Level;

/// <summary>A touch that begins on a control of the level screen is that control's: it neither aims nor fires.</summary>
public class LevelButtonTouchTests
{
    public static TheoryData<string> Controls() =>
        ["PauseBtn", "NowBuyBubble", "SkillView1", "SkillView2", "SkillView3", "ChangeBtn", "MT1", "MT2", "MT3", "MT4", "MT5"];

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_press_held_and_lifted_on_a_control_shows_no_guide_and_fires_no_shot(string control)
    {
        var scene = new LevelScene("Level_every_kind");
        // The buy-shots button is up once ten shots are left.
        scene.Board.LevelScore.CreateNowBuyBubble();
        scene.Frames(2);
        var shots = scene.Board.Run.ShotsLeft;
        var at = ScreenCentre(scene, control);

        scene.Frame(i => i.PressPointer(at));
        for (var n = 0; n < 4; n++)
        {
            scene.Frame(i => i.MovePointer(at));
        }
        // Read while the pointer is still down, because a check after the release would say
        // nothing about the press.
        var guideShown = GuideShown(scene);
        scene.Frame(i => i.ReleasePointer(at));
        scene.Frames(30);

        Assert.False(guideShown);
        Assert.Equal(shots, scene.Board.Run.ShotsLeft);
    }

    [Fact]
    public void A_tap_on_the_pause_button_in_one_frame_pauses_and_fires_no_shot()
    {
        var scene = new LevelScene("Level_every_kind");
        var shots = scene.Board.Run.ShotsLeft;
        var at = ScreenCentre(scene, "PauseBtn");

        // Press and release arrive in the same frame, so there is no frame in between in which the
        // button could be seen held.
        scene.Frame(i =>
        {
            i.PressPointer(at);
            i.ReleasePointer(at);
        });
        scene.Frames(30);

        Assert.Equal(shots, scene.Board.Run.ShotsLeft);
        Assert.True(PlayHistory.Current.RestartMode);
    }

    [Fact]
    public void A_press_on_the_field_shows_the_guide_and_fires()
    {
        var scene = new LevelScene("Level_every_kind");
        var shots = scene.Board.Run.ShotsLeft;
        var launcher = scene.Board.Queue.Slots[0]!.Position;
        // Screen y grows downwards, so taking 400 pixels off gives a point straight above the
        // launcher.
        var at = scene.Loop.Camera.WorldToScreen(new Vector2(launcher.X, launcher.Y)) - new Vector2(0f, 400f);

        scene.Frame(i => i.PressPointer(at));
        scene.Frames(4);
        var guideShown = GuideShown(scene);
        scene.Frame(i => i.ReleasePointer(at));

        Assert.True(guideShown);
        Assert.Equal(shots - 1, scene.Board.Run.ShotsLeft);
    }

    [Fact]
    public void The_guide_goes_with_the_last_shot_and_stays_away_while_no_shot_is_left()
    {
        var scene = new LevelScene("Level_every_kind");
        scene.Board.Run.ShotsLeft = 1;
        var launcher = scene.Board.Queue.Slots[0]!.Position;
        var at = scene.Loop.Camera.WorldToScreen(new Vector2(launcher.X, launcher.Y)) - new Vector2(0f, 400f);

        scene.Frame(i => i.PressPointer(at));
        scene.Frames(4);
        Assert.True(GuideShown(scene));
        scene.Frame(i => i.ReleasePointer(at));
        scene.Frames(10);
        // Kept before the second press, so that a guide left over from the last shot is told apart
        // from one the new press brings up.
        var afterShot = GuideShown(scene) || scene.Guide.LandingMarker.ActiveSelf;
        scene.Frame(i => i.PressPointer(at));
        scene.Frames(4);

        Assert.Equal(0, scene.Board.Run.ShotsLeft);
        Assert.False(afterShot);
        Assert.False(GuideShown(scene) || scene.Guide.LandingMarker.ActiveSelf);
    }

    /// <summary>
    /// One visible dot is enough. The landing marker is not part of this answer, so the last-shot
    /// test asks for it separately.
    /// </summary>
    static bool GuideShown(LevelScene scene) => scene.Guide.Dots.Any(p => p.GetBehaviour<Sprite>()!.Visible);

    /// <summary>Where a control is drawn, in screen pixels: interface controls from their canvas, the rest through the camera.</summary>
    internal static Vector2 ScreenCentre(LevelScene scene, string control)
    {
        // The world is searched first, then the camera's node for controls that ride on it. A
        // misspelt or inactive control throws here instead of yielding a point where a press would
        // prove nothing.
        var node = Find(scene.Loop.World, control) ?? Find(scene.Loop.Camera.Node, control)
            ?? throw new InvalidOperationException("No control named " + control);
        return CanvasSpace.CanvasOf(node) is { } canvas
            ? Canvas.CanvasToScreen(CanvasSpace.PointOf(node, canvas, Vector2.Zero))
            : scene.Loop.Camera.WorldToScreen(node.Position2);
    }

    /// <summary>
    /// Searches depth first, a node before its children; an inactive node of that name is passed
    /// over and the search goes on.
    /// </summary>
    static Node? Find(Node node, string name)
    {
        if (node.Name == name && node.ActiveInHierarchy)
        {
            return node;
        }
        foreach (var child in node.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
