using Hexpop.Engine;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>
/// The panel stack. Opening a panel covers the one below, closing it brings that one back; panels handed over in a
/// waiting list open one by one once the stack is empty. Panel templates are found through the "UIPanelType" resource.
/// </summary>
public sealed class PanelLayers
{
    static PanelLayers? instance;

    Node? canvas;

    PanelLayers(Dictionary<PanelKind, string> paths)
    {
        PanelTemplates = paths;
    }

    /// <summary>The one stack, reading the panel list on first use.</summary>
    public static PanelLayers Instance => instance ??= new PanelLayers(ReadPanelList(EngineLoop.Current.Resources));

    /// <summary>Forgets the stack (start of a run, tests).</summary>
    public static void Reset() => instance = null;

    /// <summary>A panel is open over the level (the small tutorial hint aside): touches do not aim or fire.</summary>
    public static bool CoversLevel => instance is { } ui && ui.OpenPanels.TryPeek(out var top) && top.Kind != PanelKind.GuideMinPanel;

    /// <summary>Panels waiting to open once the stack is empty, first first.</summary>
    public readonly List<PanelKind> PanelKinds = [];
    public readonly Dictionary<PanelKind, string> PanelTemplates;
    public readonly Dictionary<PanelKind, BasePanel> BuiltPanels = [];
    public readonly Stack<BasePanel> OpenPanels = new();

    /// <summary>The current scene's "Canvas", found again after a scene change.</summary>
    public Node CanvasTransform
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

    public Node? MaskTransform => CanvasTransform.Find(SceneCanvas.MaskName);

    /// <summary>
    /// Puts a panel on top, unless it is already on the stack. A panel without a template is not opened, and the
    /// panel on top is then left as it is.
    /// </summary>
    public void OpenPanel(PanelKind panelType, List<PanelKind>? list = null)
    {
        foreach (var open in OpenPanels)
        {
            if (open.Kind == panelType)
            {
                return;
            }
        }
        if (GetPanel(panelType) is not { } panel)
        {
            return;
        }
        ShowMask(panelType is not (PanelKind.GuideMinPanel or PanelKind.GuideMaxPanel));
        if (OpenPanels.TryPeek(out var top))
        {
            top.OnPauseBase();
        }
        SceneCanvas.BringToFront(panel.Node);
        panel.OnEnterBase(panelType);
        if (list is not null)
        {
            PanelKinds.AddRange(list);
        }
        OpenPanels.Push(panel);
        Log.Info("Panel " + panelType);
    }

    /// <summary>Closes the top panel; then the first waiting panel opens, or the panel below comes back.</summary>
    /// <param name="isShowExit">Let the panel play its way out.</param>
    /// <param name="clearAllUI">Close only: open and bring back nothing.</param>
    public void ClosePanel(bool isShowExit = true, bool clearAllUI = false)
    {
        if (!OpenPanels.TryPop(out var top))
        {
            return;
        }
        BuiltPanels.Remove(top.Kind);
        top.OnExitBase(isShowExit, OpenPanels.Count == 0 && PanelKinds.Count == 0);
        if (clearAllUI)
        {
            return;
        }
        if (OpenPanels.Count == 0 && PanelKinds.Count > 0)
        {
            var next = PanelKinds[0];
            PanelKinds.RemoveAt(0);
            OpenPanel(next);
        }
        else if (OpenPanels.TryPeek(out var below))
        {
            // The dimming layer was brought over it when it was covered; it must be in front again to be used.
            SceneCanvas.BringToFront(below.Node);
            below.OnResumeBase();
        }
    }

    /// <summary>The live panel of a type, or a new one built (inactive) from its template; null when it has none.</summary>
    public BasePanel? GetPanel(PanelKind panelType)
    {
        if (BuiltPanels.TryGetValue(panelType, out var cached))
        {
            if (Node.IsAlive(cached.Node))
            {
                return cached;
            }
            BuiltPanels.Remove(panelType);
        }
        var templates = EngineLoop.Current.Templates;
        if (!PanelTemplates.TryGetValue(panelType, out var path) || !templates.Has(path))
        {
            Log.Error($"UI error :panel {panelType} has no template.");
            return null;
        }
        var node = templates.Instantiate(path, CanvasTransform);
        if (node.GetBehaviour<BasePanel>() is not { } panel)
        {
            Log.Error($"UI error :template \"{path}\" holds no panel.");
            node.Destroy();
            return null;
        }
        node.ActiveSelf = false;
        BuiltPanels[panelType] = panel;
        return panel;
    }

    public PanelKind GetTopPanelType() => OpenPanels.TryPeek(out var top) ? top.Kind : PanelKind.NONE;

    public int GetPanelCount() => OpenPanels.Count;

    /// <summary>Forgets the stack and the waiting list without closing anything (the scene is being left).</summary>
    public void ClearUI()
    {
        OpenPanels.Clear();
        PanelKinds.Clear();
    }

    public void HideMask()
    {
        if (MaskTransform is { } mask)
        {
            mask.ActiveSelf = false;
        }
    }

    void ShowMask(bool show)
    {
        if (MaskTransform is not { } mask)
        {
            return;
        }
        mask.ActiveSelf = show;
        SceneCanvas.BringToFront(mask);
    }

    static Dictionary<PanelKind, string> ReadPanelList(Resources resources)
    {
        var (file, text) = ContentText.Read(resources, "UIPanelType", "panel list");
        return UIPanelTypeJson.Read(text, file);
    }
}
