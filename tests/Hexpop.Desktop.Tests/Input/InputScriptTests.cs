/*
 * Covers the text form of input events and the classes that play and record them. InputScript
 * turns text into a list of events and back, InputScriptPlayer applies the events due at a given
 * frame to an InputState, and InputRecorder collects what was played until Save writes it. The
 * tests call the player as a game loop would: BeginFrame first, then Play with the frame number,
 * in rising order. Events are compared by value, so a script can be checked against events built
 * by hand.
 */
using System.Numerics;
using Hexpop.Desktop.Input;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Input;

public class InputScriptTests
{
    [Fact]
    public void Reads_every_kind_of_event_and_skips_comments_and_blank_lines()
    {
        // The lower-case "escape" and the upper-case "KEYUP" show that case does not matter in key
        // names or event names.
        var events = InputScript.Parse("""
            # a comment line
            0 move 10 20.5

            3 down 100 200   # trailing comment
            4 up 100.25 200
            5 wheel -1.5
            6 keydown escape
            7 KEYUP Enter
            8 clock 30
            """);

        Assert.Equal(
            [
                InputEvent.Move(0, 10f, 20.5f),
                InputEvent.Down(3, 100f, 200f),
                InputEvent.Up(4, 100.25f, 200f),
                InputEvent.Scroll(5, -1.5f),
                InputEvent.KeyDown(6, Key.Escape),
                InputEvent.KeyUp(7, Key.Enter),
                InputEvent.ClockForward(8, 30f),
            ],
            events);
    }

    [Theory]
    [InlineData("x down 1 2", "line 1: 'x' is not a frame number")]
    [InlineData("-1 down 1 2", "line 1: '-1' is not a frame number")]
    [InlineData("3 tap 1 2", "line 1: unknown event 'tap'")]
    [InlineData("3 down 1", "line 1: 'down' takes x y")]
    [InlineData("3 down 1 2 3", "line 1: 'down' takes x y")]
    [InlineData("3 move 1 NaN", "line 1: 'NaN' is not a number")]
    [InlineData("3 keydown Hyper", "line 1: unknown key 'Hyper'")]
    [InlineData("3 keydown None", "line 1: unknown key 'None'")]
    [InlineData("3", "line 1: expected")]
    [InlineData("3 clock", "line 1: 'clock' takes minutes")]
    [InlineData("# ok\n5 up 1 2\n4 up 1 2", "line 3: frame 4 comes before frame 5")]
    public void A_bad_line_is_reported_with_its_number(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));

        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Writes_what_it_reads_back_exactly()
    {
        // Values such as 123.45 and 0.01 have no exact float form, so the text must carry enough
        // digits to give the same float again. Two events share frame 2 and must keep their order,
        // and a clock step may be negative.
        List<InputEvent> events =
        [
            InputEvent.Move(0, 123.45f, 0.01f),
            InputEvent.Down(2, 719.99f, 1279.5f),
            InputEvent.Up(2, 719.99f, 1279.5f),
            InputEvent.Scroll(9, 2f),
            InputEvent.KeyDown(10, Key.F11),
            InputEvent.KeyUp(11, Key.F11),
            InputEvent.ClockForward(12, -90f),
        ];

        Assert.Equal(events, InputScript.Parse(InputScript.Format(events)));
    }

    [Fact]
    public void Writes_numbers_with_a_point_whatever_the_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        // German writes 1.5 as "1,5", so formatting by the current culture would show up here. The
        // old culture is put back in the finally block, because later work on the same thread
        // would otherwise inherit it.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Contains("1 move 1.5 2.25", InputScript.Format([InputEvent.Move(1, 1.5f, 2.25f)]), StringComparison.Ordinal);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_player_applies_each_event_at_its_frame()
    {
        var input = new InputState();
        var player = new InputScriptPlayer(InputScript.Parse("""
            1 down 10 20
            3 move 30 40
            3 up 30 40
            """));

        // BeginFrame must come before Play: it ends the one-frame PointerDown and PointerUp
        // signals of the frame before, while PointerHeld lasts until the release. Called after
        // Play, it would wipe out the press just applied.
        input.BeginFrame();
        player.Play(0, input);
        Assert.False(input.PointerHeld);

        input.BeginFrame();
        player.Play(1, input);
        Assert.True(input.PointerDown);
        Assert.Equal(new Vector2(10f, 20f), input.PointerPosition);

        input.BeginFrame();
        // No event is due at frame 2, so the press from frame 1 shows only as held.
        player.Play(2, input);
        Assert.True(input.PointerHeld);
        Assert.False(input.PointerDown);

        input.BeginFrame();
        player.Play(3, input);
        Assert.True(input.PointerUp);
        // Frame 3 has a move and a release, and a single Play call applies both.
        Assert.Equal(new Vector2(30f, 40f), input.PointerPosition);
        Assert.Equal(3, player.LastFrame);
    }

    [Fact]
    public void A_clock_event_moves_the_wall_clock_on_from_its_frame()
    {
        var clock = new SystemWallClock();
        var player = new InputScriptPlayer(InputScript.Parse("2 clock 30\n3 clock 1.5"));
        var input = new InputState();

        // Nothing is due at frame 1, so the shift stays zero. Later steps add up: 30 minutes at
        // frame 2 and 1.5 at frame 3 give 31.5.
        player.Play(1, input, clock: clock);
        Assert.Equal(TimeSpan.Zero, clock.Shift);
        player.Play(2, input, clock: clock);
        Assert.Equal(TimeSpan.FromMinutes(30), clock.Shift);
        player.Play(3, input, clock: clock);
        Assert.Equal(TimeSpan.FromMinutes(31.5), clock.Shift);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_tap()
    {
        var input = new InputState();
        var player = new InputScriptPlayer(InputScript.Parse("0 down 5 5\n0 up 5 5"));

        input.BeginFrame();
        player.Play(0, input);

        // Both signals are set in the same frame while PointerHeld is already false, so code that
        // looks only at PointerHeld would miss such a tap.
        Assert.True(input.PointerDown);
        Assert.True(input.PointerUp);
        Assert.False(input.PointerHeld);
    }

    [Fact]
    public void The_recorder_gets_what_was_played_at_the_frame_it_was_played()
    {
        var path = Path.Combine(Path.GetTempPath(), $"hexpop-rec-{Guid.NewGuid():N}.txt");
        try
        {
            var recorder = new InputRecorder(path);
            var player = new InputScriptPlayer(InputScript.Parse("2 down 1 1\n4 up 1 1"));
            var input = new InputState();
            // The loop goes on to frame 5, past the last event at frame 4, and the recording must
            // still hold just the two events with their own frame numbers.
            for (var frame = 0; frame < 6; frame++)
            {
                input.BeginFrame();
                player.Play(frame, input, recorder);
            }
            recorder.Save();

            Assert.Equal([InputEvent.Down(2, 1f, 1f), InputEvent.Up(4, 1f, 1f)], InputScript.Load(path));
        }
        finally
        {
            // File.Delete does nothing when the file is not there, so this also works if the test
            // failed before Save.
            File.Delete(path);
        }
    }
}
