using System.Numerics;

namespace Hexpop.Engine;

/// <summary>
/// The orthographic world camera. World space is in units with y up; the screen is the reference space
/// in pixels, origin top-left, y down.
/// </summary>
public sealed class Camera
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    /// <summary>The camera node: its position is the centre of the view, so tweens can move it.</summary>
    public Node Node { get; } = new("Main Camera") { Persistent = true };

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set => VisibleChanges.Set(ref field, value); } = 6.4f;

    public Vector2 ScreenSize { get; set => VisibleChanges.Set(ref field, value); } = new(ReferenceWidth, ReferenceHeight);

    public Vector3 Position
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    public float PixelsPerUnit => ScreenSize.Y / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var p = Position;
        var ppu = PixelsPerUnit;
        return new Vector2(
            (ScreenSize.X / 2f) + ((world.X - p.X) * ppu),
            (ScreenSize.Y / 2f) - ((world.Y - p.Y) * ppu));
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var p = Position;
        var ppu = PixelsPerUnit;
        return new Vector2(
            p.X + ((screen.X - (ScreenSize.X / 2f)) / ppu),
            p.Y - ((screen.Y - (ScreenSize.Y / 2f)) / ppu));
    }

    /// <summary>The visible world rectangle: min corner and max corner.</summary>
    public (Vector2 Min, Vector2 Max) ViewBounds()
    {
        var halfH = OrthographicSize;
        var halfW = halfH * ScreenSize.X / ScreenSize.Y;
        var p = Position;
        return (new Vector2(p.X - halfW, p.Y - halfH), new Vector2(p.X + halfW, p.Y + halfH));
    }
}
