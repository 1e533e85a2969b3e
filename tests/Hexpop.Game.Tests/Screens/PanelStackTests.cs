/*
 * Drives the panel stack through opening, covering, closing and forgetting, and reads the outcome
 * from the stack, the dimming mask and counters on the test panels. Opening a panel pauses and
 * hides the one beneath, and closing it resumes that one. Panels queued with Open wait until the
 * stack is empty. Movements take time, so most checks come after half a second of frames, while
 * those on a movement itself look earlier.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.Screens;

/// <summary>The panel stack: covering and uncovering, the waiting list, the dimming layer, and the ways in and out.</summary>
public class PanelStackTests
{
    readonly FrameworkFixture f = new();

    /// <summary>
    /// Registers the templates that Open needs. A kind missing here can't be opened, which the
    /// Lottery case relies on.
    /// </summary>
    public PanelStackTests()
    {
        f.AddPanel(WindowKind.QuitGame);
        f.AddPanel(WindowKind.MapList);
        f.AddPanel(WindowKind.Pause);
    }

    bool MaskShown => f.Windows.Mask!.ActiveSelf;

    [Fact]
    public void A_second_panel_covers_the_first_and_closing_it_brings_the_first_back()
    {
        f.Panels.Open(WindowKind.QuitGame);
        f.Run(0.5f);
        f.Panels.Open(WindowKind.MapList);
        f.Run(0.5f);

        var first = f.Panel(WindowKind.QuitGame);
        Assert.Equal((WindowKind.MapList, 2), (f.Panels.TopKind, f.Panels.Count));
        Assert.Equal(1, first.Paused);
        Assert.False(first.CanvasGroup.Interactable);
        // A covered panel stays alive but is parked at -1280 and made fully transparent, so it can
        // return with its state intact.
        Assert.Equal((-1280f, 0f), (first.Node.LocalPosition.Y, first.CanvasGroup.Alpha));

        f.Panels.CloseTop();
        f.Run(0.5f);

        Assert.Equal((WindowKind.QuitGame, 1), (f.Panels.TopKind, f.Panels.Count));
        Assert.Equal(1, first.Resumed);
        Assert.True(first.CanvasGroup.Interactable);
        Assert.Equal((0f, 1f), (first.Node.LocalPosition.Y, first.CanvasGroup.Alpha));
        Assert.True(MaskShown);
        // Later siblings are drawn over earlier ones. The mask has to be moved beneath the
        // returning panel, or it would dim that panel and take its presses.
        var layers = first.Node.Parent!.Children.ToList();
        Assert.True(layers.IndexOf(first.Node) > layers.IndexOf(f.Windows.Mask!), "the dimming layer covers the panel brought back");
    }

    [Fact]
    public void Opening_the_panel_on_top_again_changes_nothing()
    {
        f.Panels.Open(WindowKind.QuitGame);
        f.Run(0.5f);

        // The kind is already on top, so no second copy is stacked and the panel is not paused, as
        // being covered by itself would do.
        f.Panels.Open(WindowKind.QuitGame);
        f.Run(0.5f);

        var panel = f.Panel(WindowKind.QuitGame);
        Assert.Equal(1, f.Panels.Count);
        Assert.Equal(0, panel.Paused);
        Assert.Equal(0f, panel.Node.LocalPosition.Y);
    }

    [Fact]
    public void Opening_a_panel_already_lower_in_the_stack_leaves_the_top_one_usable()
    {
        f.Panels.Open(WindowKind.QuitGame);
        f.Panels.Open(WindowKind.MapList);
        f.Run(0.5f);

        // A request for a kind lower down is dropped: it is neither raised nor duplicated. The top
        // panel must not be paused on the way, or nothing on screen would respond.
        f.Panels.Open(WindowKind.QuitGame);
        f.Run(0.5f);

        var top = f.Panel(WindowKind.MapList);
        Assert.Equal((WindowKind.MapList, 2), (f.Panels.TopKind, f.Panels.Count));
        Assert.Equal(0, top.Paused);
        Assert.True(top.CanvasGroup.Interactable);
        Assert.Equal(0f, top.Node.LocalPosition.Y);
    }

    [Fact]
    public void Closing_the_last_panel_opens_the_waiting_ones_in_order_and_the_mask_goes_with_the_last()
    {
        // The second argument is the queue. Closing QuitGame empties the stack and opens MapList,
        // closing that opens Pause, and closing Pause leaves nothing. The mask stays up through
        // the hand-overs and goes with the last one.
        f.Panels.Open(WindowKind.QuitGame, [WindowKind.MapList, WindowKind.Pause]);
        f.Run(0.5f);

        f.Panels.CloseTop();
        f.Run(0.5f);
        Assert.Equal(WindowKind.MapList, f.Panels.TopKind);
        Assert.True(MaskShown);

        f.Panels.CloseTop();
        f.Run(0.5f);
        Assert.Equal(WindowKind.Pause, f.Panels.TopKind);
        Assert.True(MaskShown);

        f.Panels.CloseTop();
        f.Run(0.5f);
        Assert.Equal((WindowKind.None, 0), (f.Panels.TopKind, f.Panels.Count));
        Assert.False(MaskShown);
    }

    [Fact]
    public void Closing_with_clear_all_opens_nothing_that_was_waiting_and_brings_nothing_back()
    {
        f.Panels.Open(WindowKind.QuitGame);
        f.Panels.Open(WindowKind.MapList, [WindowKind.Pause]);
        f.Run(0.5f);

        // With closeOnly the lower panel becomes the top in the stack's books but gets no resume
        // call, and the queue keeps its entry.
        f.Panels.CloseTop(closeOnly: true);
        f.Run(0.5f);

        Assert.Equal(WindowKind.QuitGame, f.Panels.TopKind);
        Assert.Equal(0, f.Panel(WindowKind.QuitGame).Resumed);
        Assert.Equal([WindowKind.Pause], f.Panels.Waiting);
    }

    [Fact]
    public void A_panel_without_a_template_is_not_opened_and_the_top_one_stays_usable()
    {
        using var log = new LogCapture();
        f.Panels.Open(WindowKind.QuitGame);
        f.Run(0.5f);

        // The missing template must be noticed before the current top is covered. Otherwise
        // QuitGame would end up paused with nothing above it.
        f.Panels.Open(WindowKind.Lottery);
        f.Run(0.5f);

        Assert.Equal((WindowKind.QuitGame, 1), (f.Panels.TopKind, f.Panels.Count));
        Assert.True(f.Panel(WindowKind.QuitGame).CanvasGroup.Interactable);
        Assert.Contains(log.Errors, e => e.Contains("LotteryUI", StringComparison.Ordinal));
    }

    /// <summary>
    /// SlideIn starts one screen height away at 1280 and settles at 0, Centred is put at 0 at once,
    /// and AsBuilt keeps the -200 of its template.
    /// </summary>
    [Theory]
    [InlineData(WindowEntrance.SlideIn, 1280f, 0f)]
    [InlineData(WindowEntrance.Centred, 0f, 0f)]
    [InlineData(WindowEntrance.AsBuilt, -200f, -200f)]
    public void Each_kind_of_panel_comes_in_its_own_way_and_comes_back_usable_after_being_covered(WindowEntrance kind, float enteringY, float restingY)
    {
        f.AddPanel(WindowKind.Notice, kind, new Vector3(30f, -200f, 0f));
        f.Panels.Open(WindowKind.Notice);
        var panel = f.Panel(WindowKind.Notice);

        // Read before a frame runs, while the panel is still at its starting place.
        Assert.Equal(enteringY, panel.Node.LocalPosition.Y);
        f.Run(0.5f);
        Assert.Equal(restingY, panel.Node.LocalPosition.Y);

        f.Panels.Open(WindowKind.QuitGame);
        f.Run(0.5f);
        f.Panels.CloseTop();
        f.Run(0.5f);

        // Covering may have moved the panel, so it has to return to its own resting place: -200
        // for AsBuilt, not a common 0.
        Assert.Equal(restingY, panel.Node.LocalPosition.Y);
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal((1f, true), (panel.CanvasGroup.Alpha, panel.CanvasGroup.Interactable));
    }

    [Fact]
    public void A_sliding_panel_slides_out_before_it_goes_and_without_the_show_it_goes_at_once()
    {
        f.Panels.Open(WindowKind.QuitGame);
        f.Run(0.5f);
        var shown = f.Panel(WindowKind.QuitGame);

        f.Panels.CloseTop();
        // Six frames catch the slide midway: the panel is below its resting place but still alive.
        // It is destroyed once the movement ends.
        f.Loop.Run(6);
        Assert.True(Node.IsAlive(shown.Node));
        Assert.InRange(shown.Node.LocalPosition.Y, -1280f, -1f);
        f.Run(0.3f);
        Assert.False(Node.IsAlive(shown.Node));
        Assert.Equal(1, shown.Exited);

        f.Panels.Open(WindowKind.MapList);
        f.Run(0.5f);
        var quiet = f.Panel(WindowKind.MapList);
        // Without the exit movement a single frame is enough for the node to go.
        f.Panels.CloseTop(playExit: false);
        f.Loop.Run(1);
        Assert.False(Node.IsAlive(quiet.Node));
    }

    [Fact]
    public void A_panel_closing_itself_leaves_as_the_stack_closes_it_and_only_from_the_top()
    {
        f.Panels.Open(WindowKind.QuitGame);
        f.Panels.Open(WindowKind.MapList);
        f.Run(0.5f);

        // This panel is covered, so its own Close is ignored. Acting on it would take out the
        // wrong panel, as the stack closes from the top.
        f.Panel(WindowKind.QuitGame).Close();
        f.Run(0.5f);
        Assert.Equal((WindowKind.MapList, 2), (f.Panels.TopKind, f.Panels.Count));

        var top = f.Panel(WindowKind.MapList);
        top.Close();
        f.Run(0.5f);
        Assert.Equal((WindowKind.QuitGame, 1), (f.Panels.TopKind, f.Panels.Count));
        Assert.Equal(1, top.Exited);
        Assert.Equal(1, f.Panel(WindowKind.QuitGame).Resumed);
    }

    [Fact]
    public void Guide_panels_leave_the_screen_undimmed()
    {
        // SmallHint opens without raising the mask, so what it points at stays bright.
        f.AddPanel(WindowKind.SmallHint);

        f.Panels.Open(WindowKind.SmallHint);

        Assert.False(MaskShown);
    }

    [Fact]
    public void Leaving_a_scene_forgets_the_stack_without_closing_anything()
    {
        f.Panels.Open(WindowKind.QuitGame, [WindowKind.Pause]);
        f.Run(0.5f);

        // Drops the stack and the queue together. The panels get no exit call, hence Exited stays
        // 0.
        f.Panels.Forget();

        Assert.Equal((WindowKind.None, 0), (f.Panels.TopKind, f.Panels.Count));
        Assert.Empty(f.Panels.Waiting);
        Assert.Equal(0, f.Panel(WindowKind.QuitGame).Exited);
    }

    [Fact]
    public void An_error_in_a_panel_update_is_logged_and_the_game_goes_on()
    {
        using var log = new LogCapture();
        // With rethrowing on, the panel's exception would leave the loop and end the test before
        // the logging could be checked.
        f.Loop.RethrowErrors = false;
        f.Panels.Open(WindowKind.QuitGame);
        f.Panel(WindowKind.QuitGame).FailUpdateWith = new InvalidOperationException("broken label");

        f.Loop.Run(3);

        Assert.Contains("UI Update error :broken label", log.Errors);
        // Three frames counted means the loop carried on after the failing update.
        Assert.Equal(3, f.Loop.Clock.FrameCount);
    }
}
