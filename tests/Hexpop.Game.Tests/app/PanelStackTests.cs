/*
 * Opens and closes TestPanel instances on the panel stack and checks which is on top, how many are
 * open, where each one lies and which callbacks it got. A kind needs AddPanel before it can open,
 * so the constructor registers the three used most. Opening and closing are animated, so tests run
 * half a second before they look at the settled state. Open panels and the kinds still waiting in
 * PanelKinds are kept apart: closing the last open panel brings in the next waiting one.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.Tests.data;

namespace Hexpop.Game.Tests.app;

/// <summary>The panel stack: covering and uncovering, the waiting list, the dimming layer, and the ways in and out.</summary>
public class PanelStackTests
{
    readonly FrameworkFixture f = new();

    public PanelStackTests()
    {
        f.AddPanel(PanelKind.ExitUI);
        f.AddPanel(PanelKind.maplistPanel);
        f.AddPanel(PanelKind.QuitUI);
    }

    /// <summary>
    /// Throws while MaskTransform is still null, so read it only after a panel has been opened.
    /// </summary>
    bool MaskShown => f.Panels.MaskTransform!.ActiveSelf;

    [Fact]
    public void A_second_panel_covers_the_first_and_closing_it_brings_the_first_back()
    {
        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Run(0.5f);
        f.Panels.OpenPanel(PanelKind.maplistPanel);
        f.Run(0.5f);

        var first = f.Panel(PanelKind.ExitUI);
        Assert.Equal((PanelKind.maplistPanel, 2), (f.Panels.GetTopPanelType(), f.Panels.GetPanelCount()));
        Assert.Equal(1, first.Paused);
        Assert.False(first.CanvasGroup.Interactable);
        // A covered panel is kept, not destroyed: it is paused, takes no input and is parked below
        // at -1280 with no opacity, ready to be brought back.
        Assert.Equal((-1280f, 0f), (first.Node.LocalPosition.Y, first.CanvasGroup.Alpha));

        f.Panels.ClosePanel();
        f.Run(0.5f);

        Assert.Equal((PanelKind.ExitUI, 1), (f.Panels.GetTopPanelType(), f.Panels.GetPanelCount()));
        Assert.Equal(1, first.Resumed);
        Assert.True(first.CanvasGroup.Interactable);
        Assert.Equal((0f, 1f), (first.Node.LocalPosition.Y, first.CanvasGroup.Alpha));
        Assert.True(MaskShown);
        var layers = first.Node.Parent!.Children.ToList();
        // A later child is drawn over an earlier one, so the returning panel must end up behind
        // the mask in the list; being active again is not enough.
        Assert.True(layers.IndexOf(first.Node) > layers.IndexOf(f.Panels.MaskTransform!), "the dimming layer covers the panel brought back");
    }

    [Fact]
    public void Opening_the_panel_on_top_again_changes_nothing()
    {
        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Run(0.5f);

        // Treated as an ordinary opening, this would make the panel cover itself: paused once and
        // moved to -1280.
        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Run(0.5f);

        var panel = f.Panel(PanelKind.ExitUI);
        Assert.Equal(1, f.Panels.GetPanelCount());
        Assert.Equal(0, panel.Paused);
        Assert.Equal(0f, panel.Node.LocalPosition.Y);
    }

    [Fact]
    public void Opening_a_panel_already_lower_in_the_stack_leaves_the_top_one_usable()
    {
        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Panels.OpenPanel(PanelKind.maplistPanel);
        f.Run(0.5f);

        // The kind is neither raised nor opened a second time, and the top panel must not be
        // paused for an opening that does not happen.
        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Run(0.5f);

        var top = f.Panel(PanelKind.maplistPanel);
        Assert.Equal((PanelKind.maplistPanel, 2), (f.Panels.GetTopPanelType(), f.Panels.GetPanelCount()));
        Assert.Equal(0, top.Paused);
        Assert.True(top.CanvasGroup.Interactable);
        Assert.Equal(0f, top.Node.LocalPosition.Y);
    }

    [Fact]
    public void Closing_the_last_panel_opens_the_waiting_ones_in_order_and_the_mask_goes_with_the_last()
    {
        // ExitUI opens and the other two wait. Each close that empties the stack opens the next
        // one, so the mask stays up through two closes and goes with the third.
        f.Panels.OpenPanel(PanelKind.ExitUI, [PanelKind.maplistPanel, PanelKind.QuitUI]);
        f.Run(0.5f);

        f.Panels.ClosePanel();
        f.Run(0.5f);
        Assert.Equal(PanelKind.maplistPanel, f.Panels.GetTopPanelType());
        Assert.True(MaskShown);

        f.Panels.ClosePanel();
        f.Run(0.5f);
        Assert.Equal(PanelKind.QuitUI, f.Panels.GetTopPanelType());
        Assert.True(MaskShown);

        f.Panels.ClosePanel();
        f.Run(0.5f);
        Assert.Equal((PanelKind.NONE, 0), (f.Panels.GetTopPanelType(), f.Panels.GetPanelCount()));
        Assert.False(MaskShown);
    }

    [Fact]
    public void Closing_with_clear_all_opens_nothing_that_was_waiting_and_brings_nothing_back()
    {
        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Panels.OpenPanel(PanelKind.maplistPanel, [PanelKind.QuitUI]);
        f.Run(0.5f);

        f.Panels.ClosePanel(clearAllUI: true);
        f.Run(0.5f);

        Assert.Equal(PanelKind.ExitUI, f.Panels.GetTopPanelType());
        // ExitUI is on top again but gets no resume call, because clearing all skips bringing the
        // lower panel back.
        Assert.Equal(0, f.Panel(PanelKind.ExitUI).Resumed);
        // The waiting kind is passed over, not removed: it is still in the list.
        Assert.Equal([PanelKind.QuitUI], f.Panels.PanelKinds);
    }

    [Fact]
    public void A_panel_without_a_template_is_not_opened_and_the_top_one_stays_usable()
    {
        using var log = new LogCapture();
        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Run(0.5f);

        // LotteryUI was never registered. The missing template has to be noticed before the top
        // panel is paused, or ExitUI would stay covered with nothing above it.
        f.Panels.OpenPanel(PanelKind.LotteryUI);
        f.Run(0.5f);

        Assert.Equal((PanelKind.ExitUI, 1), (f.Panels.GetTopPanelType(), f.Panels.GetPanelCount()));
        Assert.True(f.Panel(PanelKind.ExitUI).CanvasGroup.Interactable);
        Assert.Contains(log.Errors, e => e.Contains("LotteryUI", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(PanelEntrance.SlideIn, 1280f, 0f)]
    [InlineData(PanelEntrance.Centred, 0f, 0f)]
    [InlineData(PanelEntrance.AsBuilt, -200f, -200f)]
    public void Each_kind_of_panel_comes_in_its_own_way_and_comes_back_usable_after_being_covered(PanelEntrance kind, float enteringY, float restingY)
    {
        // Built at Y -200, a height that neither the slide nor the centring uses, so a panel left
        // as built can be told from one that was moved.
        f.AddPanel(PanelKind.NoticePanel, kind, new Vector3(30f, -200f, 0f));
        f.Panels.OpenPanel(PanelKind.NoticePanel);
        var panel = f.Panel(PanelKind.NoticePanel);

        // Read before a frame has run, so this is the starting point of the entrance: 1280 for
        // SlideIn, already 0 for Centred.
        Assert.Equal(enteringY, panel.Node.LocalPosition.Y);
        f.Run(0.5f);
        Assert.Equal(restingY, panel.Node.LocalPosition.Y);

        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Run(0.5f);
        f.Panels.ClosePanel();
        f.Run(0.5f);

        // Coming back returns a panel to its own resting place: -200 for AsBuilt, not the 0 of the
        // others.
        Assert.Equal(restingY, panel.Node.LocalPosition.Y);
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal((1f, true), (panel.CanvasGroup.Alpha, panel.CanvasGroup.Interactable));
    }

    [Fact]
    public void A_sliding_panel_slides_out_before_it_goes_and_without_the_show_it_goes_at_once()
    {
        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Run(0.5f);
        var shown = f.Panel(PanelKind.ExitUI);

        f.Panels.ClosePanel();
        // Six frames fall within the slide: the node is still alive and on its way down to -1280.
        // After another 0.3 seconds it is gone.
        f.Loop.Run(6);
        Assert.True(Node.IsAlive(shown.Node));
        Assert.InRange(shown.Node.LocalPosition.Y, -1280f, -1f);
        f.Run(0.3f);
        Assert.False(Node.IsAlive(shown.Node));
        Assert.Equal(1, shown.Exited);

        f.Panels.OpenPanel(PanelKind.maplistPanel);
        f.Run(0.5f);
        var quiet = f.Panel(PanelKind.maplistPanel);
        f.Panels.ClosePanel(isShowExit: false);
        // With no slide to wait for, a single frame is enough for the node to go.
        f.Loop.Run(1);
        Assert.False(Node.IsAlive(quiet.Node));
    }

    [Fact]
    public void Guide_panels_leave_the_screen_undimmed()
    {
        f.AddPanel(PanelKind.GuideMinPanel);

        f.Panels.OpenPanel(PanelKind.GuideMinPanel);

        Assert.False(MaskShown);
    }

    [Fact]
    public void Leaving_a_scene_forgets_the_stack_without_closing_anything()
    {
        f.Panels.OpenPanel(PanelKind.ExitUI, [PanelKind.QuitUI]);
        f.Run(0.5f);

        f.Panels.ClearUI();

        Assert.Equal((PanelKind.NONE, 0), (f.Panels.GetTopPanelType(), f.Panels.GetPanelCount()));
        Assert.Empty(f.Panels.PanelKinds);
        // The stack and the waiting list are dropped without calling OnExit on the panel.
        Assert.Equal(0, f.Panel(PanelKind.ExitUI).Exited);
    }

    [Fact]
    public void An_error_in_a_panel_update_is_logged_and_the_game_goes_on()
    {
        using var log = new LogCapture();
        // The error has to stay inside the loop here; rethrown, it would end the test before the
        // log could be read.
        f.Loop.RethrowErrors = false;
        f.Panels.OpenPanel(PanelKind.ExitUI);
        f.Panel(PanelKind.ExitUI).FailUpdateWith = new InvalidOperationException("broken label");

        f.Loop.Run(3);

        Assert.Contains("UI Update error :broken label", log.Errors);
        // All three frames were counted, so the failing update did not stop the loop.
        Assert.Equal(3, f.Loop.Clock.FrameCount);
    }
}
