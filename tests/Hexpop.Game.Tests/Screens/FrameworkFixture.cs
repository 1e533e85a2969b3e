using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Screens;
using Hexpop.Game.Startup;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Screens;

/// <summary>
/// An engine over the shipped content with a plain scene holding a canvas, and test panels and screens
/// registered at the template paths of the types the tests use. Frames are 1/60 s.
/// </summary>
public sealed class FrameworkFixture
{
    public const float Frame = 1f / 60f;

    public FrameworkFixture()
    {
        GameEntry.ResetState();
        Loop = new EngineLoop(new Resources(RepoPaths.Content), Clock) { RethrowErrors = true };
        Loop.Clock.FixedFrameTime = Frame;
        GameData.Init(Store, Loop.Resources, Clock);
        Loop.Scenes.Register("Test", root => SceneCanvas.Build(root));
        Loop.Scenes.Load("Test");
    }

    public ManualWallClock Clock { get; } = new(new DateTime(2026, 5, 1, 10, 20, 0));
    public MemoryStore Store { get; } = new();
    public EngineLoop Loop { get; }
    public WindowLayers Windows => WindowLayers.Instance;
    public StackedPanels Panels => WindowLayers.Instance.Stack;
    public FreeWindows Free => WindowLayers.Instance.Free;
    public ScreenFlowFlags Flow => ScreenFlowFlags.Instance;

    /// <summary>Registers a test panel for a stacked kind, at the path the panel list gives it.</summary>
    public void AddPanel(WindowKind type, WindowEntrance kind = WindowEntrance.SlideIn, Vector3? builtAt = null) =>
        Loop.Templates.Register(Windows.TemplatePathOf(type), () =>
        {
            var node = new Node(WindowKinds.NameOf(type)) { LocalPosition = builtAt ?? Vector3.Zero };
            node.AddChild("bg").AddBehaviour(new Shape { Size = new Vector2(400f, 300f) });
            node.AddBehaviour(new TestPanel(kind));
            return node;
        });

    /// <summary>Registers a test screen for a free window kind, at its template path.</summary>
    public void AddFreeWindow(WindowKind type, string? name = null) =>
        Loop.Templates.Register(Windows.TemplatePathOf(type), () =>
        {
            var node = new Node(name ?? WindowKinds.NameOf(type));
            node.AddChild("mask").ActiveSelf = false;
            node.AddChild("Panel");
            node.AddBehaviour(new TestFreeWindow());
            return node;
        });

    public void Run(float seconds) => Loop.Run((int)MathF.Ceiling(seconds / Frame));

    public TestPanel Panel(WindowKind type) => (TestPanel)Panels.BuiltPanels[type];
}
