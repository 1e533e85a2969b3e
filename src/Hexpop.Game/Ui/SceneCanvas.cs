using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>
/// The drawing root of a scene's interface, "Canvas", and its full-screen dimming layer "Mask", which also keeps
/// the pointer away from what lies below it.
/// </summary>
public static class SceneCanvas
{
    public const string Name = "Canvas";
    public const string MaskName = "Mask";

    public static readonly Vector2 ScreenSize = new(Camera.ReferenceWidth, Camera.ReferenceHeight);

    /// <summary>The scene's canvas, built when the scene has none.</summary>
    public static Node Of(Node sceneRoot) => sceneRoot.Find(Name) ?? Build(sceneRoot);

    public static Node Build(Node sceneRoot)
    {
        var canvas = sceneRoot.AddChild(Name);
        canvas.AddBehaviour(new Canvas());
        var mask = canvas.AddChild(MaskName);
        AddDimmer(mask);
        mask.ActiveSelf = false;
        return canvas;
    }

    /// <summary>A full-screen dark layer that takes every press made on it.</summary>
    public static void AddDimmer(Node node, float alpha = 0.6f)
    {
        node.AddBehaviour(new Shape { Size = ScreenSize, Tint = new Rgba(0f, 0f, 0f, alpha) });
        node.AddBehaviour(new EventTrigger { Size = ScreenSize });
    }

    /// <summary>Moves a node to the end of its parent's children, so it draws over its siblings.</summary>
    public static void BringToFront(Node node)
    {
        var parent = node.Parent;
        node.SetParent(null);
        node.SetParent(parent);
    }
}
