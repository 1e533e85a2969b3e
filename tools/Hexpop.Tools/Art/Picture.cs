using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>One generated picture: its resource path (no extension), its size in pixels and how to draw it.</summary>
public sealed record Picture(string Path, int Width, int Height, Action<SKCanvas> Draw);
