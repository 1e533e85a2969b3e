namespace Hexpop.Game.Language;

/// <summary>A language's font: its name in the font table and the font file that stands behind it.</summary>
public sealed record FontAsset(string Name, string File);
