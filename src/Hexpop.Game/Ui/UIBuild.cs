using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>The few parts the screen templates are made of: pictures, texts and buttons, placed in canvas pixels.</summary>
public static class UIBuild
{
    public static readonly Rgba TextBrown = new(0.36f, 0.2f, 0.08f, 1f);
    public static readonly Rgba OutlineBrown = new(0.3f, 0.14f, 0.04f, 1f);

    public static Node Picture(Node parent, string name, string picture, Vector2 size, Vector2 at)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(at, 0f);
        node.AddBehaviour(new Sprite { Picture = picture, Size = size });
        return node;
    }

    /// <summary>A text; light texts get a dark outline so they read on any picture.</summary>
    public static Label Text(Node parent, string name, string text, float fontSize, Vector2 at, Rgba? colour = null, float outline = 0f)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(at, 0f);
        return node.AddBehaviour(new Label
        {
            Text = text,
            FontSize = fontSize,
            Tint = colour ?? Rgba.White,
            OutlineWidth = outline,
            OutlineColor = OutlineBrown,
        });
    }

    /// <summary>A pressable picture; the trigger reports its clicks.</summary>
    public static EventTrigger Button(Node parent, string name, string picture, Vector2 size, Vector2 at)
    {
        var node = Picture(parent, name, picture, size, at);
        return Buttons.Make(node, size);
    }

    /// <summary>A pressable picture with a text on it, which the caller fills in.</summary>
    public static (EventTrigger Trigger, Label Label) LabelledButton(Node parent, string name, string picture, Vector2 size, Vector2 at, float fontSize)
    {
        var trigger = Button(parent, name, picture, size, at);
        var label = Text(trigger.Node, "Text", "", fontSize, new Vector2(0f, 4f), Rgba.White, 3f);
        return (trigger, label);
    }
}
