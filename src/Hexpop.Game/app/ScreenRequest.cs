namespace Hexpop.Game.app;

/// <summary>A screen asked for and not yet created: its type, template path and the parameters it opens with.</summary>
public sealed record ScreenRequest(ScreenKind UIType, string Path, object[] UIParams);
