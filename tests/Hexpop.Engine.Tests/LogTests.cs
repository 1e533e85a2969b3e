/*
 * Drives the engine's log through a test loop and through direct calls, and checks what reaches
 * the listeners. Lines records each delivery from its construction to its disposal, while Failing
 * supplies one identical error per frame. Listeners belong to the static Log, so a test must take
 * its own off again or they would go on receiving the lines of later tests.
 */
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class LogTests
{
    sealed class Lines : IDisposable
    {
        public Lines() => Log.AddListener(Add);

        public List<(LogLevel Level, string Text)> All { get; } = [];

        void Add(LogLevel level, string text) => All.Add((level, text));

        /// <summary>
        /// Delegates compare by target and method, so this second conversion of Add equals the one
        /// the constructor passed.
        /// </summary>
        public void Dispose() => Log.RemoveListener(Add);
    }

    sealed class Failing : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Update()
        {
            // Counted before the throw, so the number shows that the loop keeps calling a
            // behaviour that fails every time.
            Updates++;
            throw new InvalidOperationException("broken every frame");
        }
    }

    /// <summary>
    /// Counts appear at powers of ten, and ReportRepeats adds the final total: 1234 frames give 10,
    /// 100, 1000, then 1234 in all. Ten frames give no closing total, because the last count
    /// already said ten.
    /// </summary>
    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(9, new[] { "Seen 9 times in all" })]
    [InlineData(10, new[] { "Seen 10 times so far" })]
    [InlineData(1234, new[] { "Seen 10 times so far", "Seen 100 times so far", "Seen 1000 times so far", "Seen 1234 times in all" })]
    public void An_error_every_frame_is_logged_once_then_counted(int frames, string[] counts)
    {
        var loop = TestLoop.Create();
        loop.RethrowErrors = false;
        var bad = loop.World.AddChild("bad").AddBehaviour<Failing>();
        using var lines = new Lines();

        loop.Frames(frames);
        Log.ReportRepeats();

        Assert.Equal(frames, bad.Updates);
        var first = lines.All[0].Text;
        Assert.Contains("broken every frame", first, StringComparison.Ordinal);
        Assert.Contains("   at ", first, StringComparison.Ordinal);
        var rest = lines.All.Skip(1).ToList();
        Assert.Equal(counts, rest.Select(l => l.Text[..l.Text.IndexOf(':', StringComparison.Ordinal)]));
        // A count names the error by its first line, without the stack again.
        Assert.All(rest, l => Assert.Equal(LogLevel.Error, l.Level));
        // The first entry is a message followed by its stack, so it is cut at the first newline;
        // the trim covers Windows line endings.
        Assert.All(rest, l => Assert.EndsWith(first[..first.IndexOf('\n', StringComparison.Ordinal)].TrimEnd('\r'), l.Text, StringComparison.Ordinal));
    }

    [Fact]
    public void Different_lines_and_information_are_never_held_back()
    {
        using var lines = new Lines();

        Log.Error("a");
        Log.Error("b");
        Log.Warning("a");
        Log.Info("loaded");
        Log.Info("loaded");
        Log.Error("a");

        // Six calls give five lines. The warning "a" passes because its level differs from the
        // error's, and only the last error "a" is held back, even though other lines came between.
        Assert.Equal(["a", "b", "a", "loaded", "loaded"], lines.All.Select(l => l.Text));
    }

    [Fact]
    public void A_new_listener_sees_the_first_of_a_repeated_line()
    {
        using (var before = new Lines())
        {
            Log.Error("again");
            Log.Error("again");
            Assert.Single(before.All);
        }
        using var after = new Lines();

        Log.Error("again");

        Assert.Equal(["again"], after.All.Select(l => l.Text));
    }

    [Fact]
    public void A_listener_that_throws_is_dropped_and_the_frame_and_the_other_listeners_go_on()
    {
        var loop = TestLoop.Create();
        loop.RethrowErrors = false;
        var bad = loop.World.AddChild("bad").AddBehaviour<Failing>();
        var good = loop.World.AddChild("good").AddBehaviour<Probe>();
        var calls = 0;
        void Full(LogLevel level, string text)
        {
            calls++;
            throw new IOException("No space left on device");
        }
        using var lines = new Lines();
        Log.AddListener(Full);
        try
        {
            loop.Frames(3);
        }
        finally
        {
            Log.RemoveListener(Full);
        }

        // The second and third errors are repeats and would be held back anyway, so a count of one
        // shows that Full did not receive the notice of its own failure either.
        Assert.Equal(1, calls);
        Assert.Equal(3, bad.Updates);
        Assert.Equal(3, good.Updates);
        Assert.Contains(lines.All, l => l.Text.Contains("broken every frame", StringComparison.Ordinal));
        Assert.Contains(lines.All, l => l.Text == "A log listener failed and was dropped: IOException: No space left on device");
    }
}
