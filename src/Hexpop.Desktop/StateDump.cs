using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Hexpop.Engine;

namespace Hexpop.Desktop;

/// <summary>
/// The end-of-run state as JSON: the scene, frame and game time, what the host knows ("host"), and every
/// view the game registered with <see cref="StateProbe"/> under its own name. The views' values are of the kinds
/// listed on <see cref="StateDumpJson"/>, written without reflection, as the shipped game is compiled ahead of time.
/// </summary>
public static class StateDump
{
    static readonly string[] Reserved = ["scene", "frame", "time", "host"];

    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        TypeInfoResolver = StateDumpJson.Default,
    };

    public static JsonObject Build(EngineLoop loop, IReadOnlyDictionary<string, object?> host, IReadOnlyDictionary<string, object?> probes)
    {
        var root = new JsonObject
        {
            ["scene"] = loop.Scenes.ActiveName,
            ["frame"] = loop.Clock.FrameCount,
            ["time"] = Math.Round(loop.Clock.Time, 4),
            ["host"] = ToNode(host),
        };
        foreach (var (name, value) in probes)
        {
            if (Reserved.Contains(name))
            {
                Log.Warning($"State view '{name}' has a name the host uses; it is left out of the dump.");
                continue;
            }
            root[name] = ToNode(value);
        }
        return root;
    }

    public static void Write(string path, JsonObject dump)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, dump.ToJsonString(Options) + "\n");
        Log.Info($"State written to {full}.");
    }

    /// <summary>A value that cannot be written as JSON is replaced by its error, so one bad view does not lose the rest.</summary>
    static JsonNode? ToNode(object? value)
    {
        if (value is null)
        {
            return null;
        }
        try
        {
            return JsonSerializer.SerializeToNode(value, Options.GetTypeInfo(value.GetType()));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return JsonValue.Create("error: " + e.Message);
        }
    }
}
