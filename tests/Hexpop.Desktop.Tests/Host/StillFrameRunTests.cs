using Hexpop.Desktop.Tests.Window;

namespace Hexpop.Desktop.Tests.Host;

/// <summary>A window whose picture does not change draws it once and then keeps it; one that animates draws every frame.</summary>
public class StillFrameRunTests
{
    [WindowTheory]
    [InlineData("glyphs", 1, 2)] // nothing in the scene moves
    [InlineData("demo", 120, 120)] // its sparks fly from the start
    public void A_scene_is_drawn_as_often_as_it_changes(string scene, int fewest, int most)
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(["--scene", scene, "--fixed-step", "--no-audio", "--frames", "120", "--dump-state", run.PathOf("state.json")]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        Assert.InRange((long)run.ReadJson("state.json")["host"]!["drawnFrames"]!, fewest, most);
    }

    [WindowFact]
    public void Idling_in_a_level_keeps_its_figures_moving()
    {
        using var run = new HexpopProcess();

        var (code, output, errors) = run.Run(["--level", "1", "--fixed-step", "--no-audio", "--frames", "120", "--dump-state", run.PathOf("state.json")]);

        Assert.True(code == 0, $"exit {code}: {output}{errors}");
        Assert.Equal(120L, (long)run.ReadJson("state.json")["host"]!["drawnFrames"]!);
    }
}
