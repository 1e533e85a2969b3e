using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hexpop.Game.Data;

namespace Hexpop.Game.Screens;

/// <summary>Reads the "UIPanelType" resource: <c>{"infoList": [{"panelType", "panelTypeString", "path"}, ...]}</c>.</summary>
public static class PanelListReader
{
    public sealed record PanelList([property: JsonPropertyName("infoList")] List<PanelEntry?>? Entries);

    /// <summary>
    /// The template path of every stacked panel. A list that is not JSON, lacks a panel or a path, or has an entry
    /// whose number and name are not one panel's is refused, naming the file and the entry (or the line and position).
    /// </summary>
    public static Dictionary<WindowKind, string> Read(string json, string file = "UIPanelType.json")
    {
        List<PanelEntry?> list;
        try
        {
            list = JsonSerializer.Deserialize(json, PanelListJson.Default.PanelList)?.Entries
                ?? throw Fault(file, "key \"infoList\" is missing.");
        }
        catch (JsonException e)
        {
            throw Fault(file, string.Create(CultureInfo.InvariantCulture,
                $"line {e.LineNumber + 1}, position {e.BytePositionInLine + 1} (at {e.Path ?? "$"}): not valid JSON, or not a panel list there."), e);
        }
        var paths = new Dictionary<WindowKind, string>();
        for (var i = 0; i < list.Count; i++)
        {
            var at = string.Create(CultureInfo.InvariantCulture, $"infoList[{i}]");
            if (list[i] is not { } entry)
            {
                throw Fault(file, at + " is null.");
            }
            if (WindowKinds.PanelOf(entry.Number, entry.Name) is not { } kind)
            {
                throw Fault(file, $"{at}: panel entry {entry.Number} \"{entry.Name}\" is not a panel type.");
            }
            var name = WindowKinds.NameOf(kind);
            if (string.IsNullOrEmpty(entry.Path))
            {
                throw Fault(file, $"{at}.path: panel {name} has no path.");
            }
            if (!paths.TryAdd(kind, entry.Path))
            {
                throw Fault(file, $"{at}: panel {name} is listed twice.");
            }
        }
        if (WindowKinds.Panels.FirstOrDefault(k => !paths.ContainsKey(k)) is var missing && missing != WindowKind.None)
        {
            throw Fault(file, $"key \"infoList\": panel {WindowKinds.NameOf(missing)} is not listed.");
        }
        return paths;
    }

    static ContentLoadException Fault(string file, string what, Exception? inner = null) =>
        inner is null ? new($"{file}: {what}") : new($"{file}: {what}", inner);
}
