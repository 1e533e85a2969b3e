using System.Globalization;
using System.Text.Json;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>Reads the "UIPanelType" resource: <c>{"infoList": [{"panelType", "panelTypeString", "path"}, ...]}</c>.</summary>
public static class UIPanelTypeJson
{
    public sealed record PanelList(List<PanelEntry?>? infoList);

    /// <summary>
    /// The template path of every panel type. A list that is not JSON, lacks a panel type or a path, or has an entry
    /// whose number and name disagree is refused, naming the file and the entry (or the line and position).
    /// </summary>
    public static Dictionary<PanelKind, string> Read(string json, string file = "UIPanelType.json")
    {
        List<PanelEntry?> list;
        try
        {
            list = JsonSerializer.Deserialize(json, PanelListJson.Default.PanelList)?.infoList
                ?? throw Fault(file, "key \"infoList\" is missing.");
        }
        catch (JsonException e)
        {
            throw Fault(file, string.Create(CultureInfo.InvariantCulture,
                $"line {e.LineNumber + 1}, position {e.BytePositionInLine + 1} (at {e.Path ?? "$"}): not valid JSON, or not a panel list there."), e);
        }
        var paths = new Dictionary<PanelKind, string>();
        for (var i = 0; i < list.Count; i++)
        {
            var at = string.Create(CultureInfo.InvariantCulture, $"infoList[{i}]");
            if (list[i] is not { } info)
            {
                throw Fault(file, at + " is null.");
            }
            var type = (PanelKind)info.panelType;
            if (type == PanelKind.NONE || !Enum.IsDefined(type) || type.ToString() != info.panelTypeString)
            {
                throw Fault(file, $"{at}: panel entry {info.panelType} \"{info.panelTypeString}\" is not a panel type.");
            }
            if (string.IsNullOrEmpty(info.path))
            {
                throw Fault(file, $"{at}.path: panel {type} has no path.");
            }
            if (!paths.TryAdd(type, info.path))
            {
                throw Fault(file, $"{at}: panel {type} is listed twice.");
            }
        }
        if (Enum.GetValues<PanelKind>().FirstOrDefault(t => t != PanelKind.NONE && !paths.ContainsKey(t)) is var missing && missing != PanelKind.NONE)
        {
            throw Fault(file, $"key \"infoList\": panel {missing} is not listed.");
        }
        return paths;
    }

    static ContentLoadException Fault(string file, string what, Exception? inner = null) =>
        inner is null ? new($"{file}: {what}") : new($"{file}: {what}", inner);
}
