using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Screens;

/// <summary>
/// Every window over the current scene: the panel stack and, beside it, the free windows. A kind opens in its own
/// family's layer; both build their windows here, on the scene's canvas, from the kind's template.
/// </summary>
public sealed class WindowLayers
{
    static WindowLayers? instance;

    Node? canvas;
    Dictionary<WindowKind, string>? panelTemplates;

    WindowLayers()
    {
        Stack = new StackedPanels(this);
        Free = new FreeWindows(this);
    }

    public static WindowLayers Instance => instance ??= new WindowLayers();

    /// <summary>Forgets every window (start of a run, tests).</summary>
    public static void Reset() => instance = null;

    /// <summary>A panel is open over the level (the small tutorial hint aside): touches do not aim or fire.</summary>
    public static bool CoversLevel => instance is { } layers && layers.Stack.TopKind is not (WindowKind.None or WindowKind.SmallHint);

    /// <summary>Whether one of the pop-up windows is open.</summary>
    public static bool PopUpOpen => instance is { } layers && layers.Free.PopUpOpen;

    public StackedPanels Stack { get; }

    public FreeWindows Free { get; }

    /// <summary>Each stacked panel's template path, from the panel list read on first use.</summary>
    public Dictionary<WindowKind, string> PanelTemplates => panelTemplates ??= ReadPanelList(EngineLoop.Current.Resources);

    /// <summary>The current scene's "Canvas", found again after a scene change.</summary>
    public Node Canvas
    {
        get
        {
            if (!Node.IsAlive(canvas))
            {
                var root = EngineLoop.Current.Scenes.ActiveRoot ?? throw new InvalidOperationException("No scene is loaded.");
                canvas = SceneCanvas.Of(root);
            }
            return canvas!;
        }
    }

    public Node? Mask => Canvas.Find(SceneCanvas.MaskName);

    /// <summary>Opens a window in its family's layer: a free window with its parameters, a panel on the stack.</summary>
    public void Open(WindowKind kind, params object[] parameters)
    {
        if (kind == WindowKind.None)
        {
            return;
        }
        if (WindowKinds.FamilyOf(kind) == WindowFamily.Stacked)
        {
            Stack.Open(kind);
        }
        else
        {
            Free.Open(kind, parameters);
        }
    }

    public string TemplatePathOf(WindowKind kind) =>
        WindowKinds.FamilyOf(kind) == WindowFamily.Free ? WindowKinds.FreeTemplatePath(kind) : PanelTemplates.GetValueOrDefault(kind, "");

    /// <summary>Whether the game has a template for the kind, so that opening it shows something.</summary>
    public bool HasTemplate(WindowKind kind) => TemplatePathOf(kind) is { Length: > 0 } path && EngineLoop.Current.Templates.Has(path);

    /// <summary>A new window of a kind on the canvas, or null (logged) when the kind has no template or it holds no window.</summary>
    public Window? Build(WindowKind kind)
    {
        var path = TemplatePathOf(kind);
        var templates = EngineLoop.Current.Templates;
        var stacked = WindowKinds.FamilyOf(kind) == WindowFamily.Stacked;
        if (path.Length == 0 || !templates.Has(path))
        {
            Log.Error(stacked
                ? $"UI error :panel {WindowKinds.NameOf(kind)} has no template."
                : $"UI error :screen {WindowKinds.NameOf(kind)} has no template \"{path}\".");
            return null;
        }
        var node = templates.Instantiate(path, Canvas);
        if (node.GetBehaviour<Window>() is not { } window)
        {
            Log.Error($"UI error :template \"{path}\" holds no {(stacked ? "panel" : "screen")}.");
            node.Destroy();
            return null;
        }
        return window;
    }

    public void HideMask()
    {
        if (Mask is { } mask)
        {
            mask.ActiveSelf = false;
        }
    }

    public void ShowMask(bool show)
    {
        if (Mask is not { } mask)
        {
            return;
        }
        mask.ActiveSelf = show;
        SceneCanvas.BringToFront(mask);
    }

    static Dictionary<WindowKind, string> ReadPanelList(Resources resources)
    {
        var (file, text) = ContentText.Read(resources, "UIPanelType", "panel list");
        return PanelListReader.Read(text, file);
    }
}
