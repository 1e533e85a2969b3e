using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// Fits the 720 x 1280 reference screen into a window of any size, keeping its shape: the view is scaled
/// uniformly and centred, with bars on the two free sides.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static readonly Vector2 ReferenceSize = new(Camera.ReferenceWidth, Camera.ReferenceHeight);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(1f, Vector2.Zero);
        }
        var scale = MathF.Min(windowWidth / ReferenceSize.X, windowHeight / ReferenceSize.Y);
        var offset = new Vector2((windowWidth - (ReferenceSize.X * scale)) / 2f, (windowHeight - (ReferenceSize.Y * scale)) / 2f);
        return new Letterbox(scale, offset);
    }

    /// <summary>The window size to open with: the reference size, shrunk to fit nine tenths of the monitor.</summary>
    public static (int Width, int Height) WindowSizeFor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return ((int)ReferenceSize.X, (int)ReferenceSize.Y);
        }
        var scale = MathF.Min(1f, 0.9f * MathF.Min(monitorWidth / ReferenceSize.X, monitorHeight / ReferenceSize.Y));
        return ((int)MathF.Round(ReferenceSize.X * scale), (int)MathF.Round(ReferenceSize.Y * scale));
    }

    public Vector2 WindowToReference(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ReferenceToWindow(Vector2 reference) => (reference * Scale) + Offset;
}
