using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Rendering;

/// <summary>The transforms from a layer's space to window pixels, through the letterbox.</summary>
public static class ScreenViews
{
    /// <summary>World units (y up) to window pixels (y down), through the camera.</summary>
    public static Matrix3x2 World(Camera camera, Letterbox box)
    {
        var ppu = camera.PixelsPerUnit;
        var centre = camera.Position;
        var half = camera.ScreenSize / 2f;
        var toReference = new Matrix3x2(ppu, 0f, 0f, -ppu, half.X - (centre.X * ppu), half.Y + (centre.Y * ppu));
        return toReference * Window(box);
    }

    /// <summary>Canvas pixels (origin at the screen centre, y up) to window pixels.</summary>
    public static Matrix3x2 Canvas(Letterbox box)
    {
        var toReference = new Matrix3x2(1f, 0f, 0f, -1f, Camera.ReferenceWidth / 2f, Camera.ReferenceHeight / 2f);
        return toReference * Window(box);
    }

    static Matrix3x2 Window(Letterbox box) => new(box.Scale, 0f, 0f, box.Scale, box.Offset.X, box.Offset.Y);
}
