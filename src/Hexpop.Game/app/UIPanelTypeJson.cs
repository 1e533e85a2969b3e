using System.Text.Json;

namespace Hexpop.Game.app;

/// <summary>Reads the "UIPanelType" resource: <c>{"infoList": [{"panelType", "panelTypeString", "path"}, ...]}</c>.</summary>
public static class UIPanelTypeJson
{
    public sealed record PanelList(List<UIPanelInfo> infoList);

    /// <summary>The template path of each panel type. A number and a name that disagree are an error naming the entry.</summary>
    public static Dictionary<UIPanelType, string> Read(string json)
    {
        var list = JsonSerializer.Deserialize(json, PanelListJson.Default.PanelList)?.infoList
            ?? throw new FormatException("The panel list has no \"infoList\".");
        var paths = new Dictionary<UIPanelType, string>();
        foreach (var info in list)
        {
            var type = (UIPanelType)info.panelType;
            if (!Enum.IsDefined(type) || type.ToString() != info.panelTypeString)
            {
                throw new FormatException($"Panel entry {info.panelType} \"{info.panelTypeString}\" is not a panel type.");
            }
            paths[type] = info.path;
        }
        return paths;
    }
}
