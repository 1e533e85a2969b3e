/*
 * Checks the JSON that StateDump builds from an engine loop, the host's facts and a set of named
 * views. Dump runs a tiny scene inside the test process, with no window or executable, so a test
 * only has to supply the views. The tests cover where each part lands, views that cannot be
 * written, name clashes and the file itself.
 */
using System.Text.Json.Nodes;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Host;

public class StateDumpTests
{
    /// <summary>
    /// A type the dump cannot write; its view is expected to become an "error:" text.
    /// </summary>
    sealed class Unlisted;

    /// <summary>
    /// Loads a scene with a single object and runs three frames, which is where the expected scene
    /// name "Level" and frame 3 come from.
    /// </summary>
    static JsonObject Dump(Dictionary<string, object?> probes)
    {
        var loop = new EngineLoop(new Resources(RepoPaths.Content));
        loop.Scenes.Register("Level", root => root.AddChild("board"));
        loop.Scenes.Load("Level");
        loop.Run(3);
        return StateDump.Build(loop, new Dictionary<string, object?> { ["headless"] = true }, probes);
    }

    [Fact]
    public void Holds_the_scene_the_frame_the_hosts_facts_and_each_view_under_its_name()
    {
        var dump = Dump(new() { ["score"] = new Dictionary<string, object?> { ["points"] = 120, ["combo"] = 1.5f }, ["shots"] = 7 });

        Assert.Equal("Level", (string?)dump["scene"]);
        Assert.Equal(3, (long?)dump["frame"]);
        Assert.True((bool?)dump["host"]!["headless"]);
        Assert.Equal(120, (int?)dump["score"]!["points"]);
        Assert.Equal(7, (int?)dump["shots"]);
    }

    [Fact]
    public void A_view_that_cannot_be_written_does_not_lose_the_others()
    {
        // A dictionary that contains itself, so a writer that followed it without a limit would
        // never finish.
        var cyclic = new Dictionary<string, object?>();
        cyclic["self"] = cyclic;

        var dump = Dump(new() { ["nan"] = float.NaN, ["cycle"] = cyclic, ["pointer"] = new IntPtr(5), ["unlisted"] = new Unlisted(), ["ok"] = 1 });

        // Trimming the quotes accepts NaN whether it is written as a string or bare.
        Assert.Equal("NaN", dump["nan"]!.ToJsonString().Trim('"'));
        Assert.NotNull(dump["cycle"]);
        Assert.StartsWith("error:", (string?)dump["pointer"], StringComparison.Ordinal);
        Assert.StartsWith("error:", (string?)dump["unlisted"], StringComparison.Ordinal);
        Assert.Equal(1, (int?)dump["ok"]);
        // The finished dump must also turn into text: this call throws, and fails the test, if a
        // bad value is still inside.
        _ = dump.ToJsonString();
    }

    [Fact]
    public void A_view_named_like_a_host_entry_does_not_replace_it()
    {
        var dump = Dump(new() { ["scene"] = "fake" });

        Assert.Equal("Level", (string?)dump["scene"]);
    }

    [Fact]
    public void Writes_the_file_making_its_folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"hexpop-dump-{Guid.NewGuid():N}");
        try
        {
            var path = Path.Combine(dir, "deeper", "state.json");

            // Neither the unique folder nor "deeper" exists yet, so Write has to create both
            // levels.
            StateDump.Write(path, Dump(new() { ["stars"] = new[] { 1, 2, 3 } }));

            var read = JsonNode.Parse(File.ReadAllText(path))!;
            Assert.Equal(3, read["stars"]!.AsArray().Count);
        }
        finally
        {
            // If Write failed before making the folder, deleting it would throw and hide the real
            // failure.
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }
}
