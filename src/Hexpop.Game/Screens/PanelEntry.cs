using System.Text.Json.Serialization;

namespace Hexpop.Game.Screens;

/// <summary>One entry of the "UIPanelType" resource: a panel's number, its name and its template path.</summary>
public sealed record PanelEntry(
    [property: JsonPropertyName("panelType")] int Number,
    [property: JsonPropertyName("panelTypeString")] string? Name,
    [property: JsonPropertyName("path")] string? Path);
