/*
 * Checks when a frame must be drawn: ShouldDraw compares the change count and letterbox with those
 * last passed to Drawn, and input or Invalidate forces a drawing.
 */
using Hexpop.Desktop.Rendering;

namespace Hexpop.Desktop.Tests.Rendering;

public class RedrawRuleTests
{
    /// <summary>
    /// Both sizes have the same 9:16 shape, so the resize case differs in scale alone.
    /// </summary>
    static readonly Letterbox Full = Letterbox.Fit(720, 1280);
    static readonly Letterbox Half = Letterbox.Fit(360, 640);

    [Fact]
    public void The_first_frame_is_drawn()
    {
        Assert.True(new RedrawRule().ShouldDraw(0, false, Full));
    }

    [Theory]
    [InlineData(7L, false, false, false)] // nothing changed: the picture stays
    [InlineData(8L, false, false, true)] // something that shows changed
    [InlineData(7L, true, false, true)] // input came
    [InlineData(7L, false, true, true)] // the window changed size
    public void A_frame_is_drawn_when_something_moved_since_the_last_drawn_one(long changes, bool input, bool resized, bool drawn)
    {
        // Sets what the cases compare with: count 7 at full size.
        var rule = new RedrawRule();
        rule.Drawn(7, Full);

        Assert.Equal(drawn, rule.ShouldDraw(changes, input, resized ? Half : Full));
    }

    [Fact]
    public void A_picture_given_up_is_drawn_once_again_and_then_stays()
    {
        var rule = new RedrawRule();
        rule.Drawn(7, Full);

        // The request lasts until the next Drawn, which is why the second question, with the same
        // values, gets false.
        rule.Invalidate();
        Assert.True(rule.ShouldDraw(7, false, Full));
        rule.Drawn(7, Full);
        Assert.False(rule.ShouldDraw(7, false, Full));
    }
}
