namespace Hexpop.Game.app;

/// <summary>One entry of the "UIPanelType" resource: a panel type and its template path.</summary>
public sealed record PanelEntry(int panelType, string? panelTypeString, string? path);
