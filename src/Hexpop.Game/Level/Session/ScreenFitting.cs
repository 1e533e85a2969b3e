namespace Hexpop.Game.Level.Session;

/// <summary>
/// Fits the level's view to the screen. A screen too narrow for the designed width gets a taller view so the width
/// shows; a tall screen gets a taller interface canvas, a view sized to it and the launcher raised to match. Of the
/// two view sizes the larger is kept, so neither rule crops the board or its walls.
/// </summary>
public static class ScreenFitting
{
    /// <summary>The designed view width: the board and its walls.</summary>
    public const float DesignWidth = 7.2f;
    const float ReferenceAspect = 0.5628f;
    const float ReferenceCanvasHeight = 1280f;
    const float ReferenceSize = 6.4f;
    const float TallScreenFrom = 1281f;

    /// <summary>The camera's half-height, the interface canvas height and how far the launcher rises.</summary>
    public static (float OrthographicSize, float CanvasHeight, float LauncherLift) Fit(float width, float height, float orthographicSize)
    {
        var a = width / height;
        var size = orthographicSize;
        if (2f * size * a < DesignWidth)
        {
            size = DesignWidth / (2f * a);
        }
        if (height < TallScreenFrom)
        {
            return (size, ReferenceCanvasHeight, 0f);
        }
        var k = ReferenceAspect - a;
        var tallSize = ReferenceSize + (11.1607f * k);
        return (MathF.Max(size, tallSize), ReferenceCanvasHeight + (2232.1428f * k), 11.1607f * k);
    }
}
