/*
 * Sets up an engine loop, a scene and a renderer for one test. Tests hang drawables under Root for
 * the world or under Canvas for the interface, then call Draw, which renders through the fixture's
 * window and returns the pixels. Dispose the scene when the test ends.
 */
using System.Numerics;
using Hexpop.Desktop.Rendering;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Window;

/// <summary>A fresh engine with an empty scene and a canvas, to put a few drawables in and draw them.</summary>
public sealed class TestScene : IDisposable
{
    public TestScene(WindowFixture window)
    {
        Window = window;
        Loop = new EngineLoop(new Resources(RepoPaths.Content));
        // The scene must be registered before Load can find it by name; its empty builder leaves
        // the tree to the test.
        Loop.Scenes.Register("Test", _ => { });
        Root = Loop.Scenes.Load("Test");
        Canvas = Root.AddChild("Canvas");
        Canvas.AddBehaviour<Canvas>();
        Renderer = new Renderer(Loop.Resources, window.Fonts);
    }

    public WindowFixture Window { get; }
    public EngineLoop Loop { get; }
    public Node Root { get; }
    public Node Canvas { get; }
    public Renderer Renderer { get; }

    /// <summary>Canvas point to target pixel (origin at the top-left, y down).</summary>
    public static (int X, int Y) Pixel(float cx, float cy) => ((int)(cx + 360f), (int)(640f - cy));

    public Label AddLabel(string text, float size, Vector2 at, TextAlign align = TextAlign.Left)
    {
        var node = Canvas.AddChild(text);
        node.LocalPosition = new Vector3(at, 0f);
        var label = node.AddBehaviour<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        return label;
    }

    public T Add<T>(Node parent, string name, Vector2 at) where T : Drawable, new()
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(at, 0f);
        return node.AddBehaviour<T>();
    }

    public Pixels Draw() => Window.Render(Loop, Renderer);

    /// <summary>
    /// The window and the fonts belong to the fixture and outlive the scene.
    /// </summary>
    public void Dispose() => Renderer.Dispose();
}
