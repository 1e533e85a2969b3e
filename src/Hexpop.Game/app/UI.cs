using Hexpop.Engine;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>
/// The panel stack. Opening a panel covers the one below, closing it brings that one back; panels handed over in a
/// waiting list open one by one once the stack is empty. Panel templates are found through the "UIPanelType" resource.
/// </summary>
public sealed class UI
{
    static UI? instance;

    Node? canvas;

    UI(Dictionary<UIPanelType, string> paths)
    {
        panelPathDict = paths;
    }

    /// <summary>The one stack, reading the panel list on first use.</summary>
    public static UI Instance => instance ??= new UI(ReadPanelList(EngineLoop.Current.Resources));

    /// <summary>Forgets the stack (start of a run, tests).</summary>
    public static void Reset() => instance = null;

    /// <summary>A panel is open over the level (the small tutorial hint aside): touches do not aim or fire.</summary>
    public static bool CoversLevel => instance is { } ui && ui.panelStack.TryPeek(out var top) && top.uiType != UIPanelType.GuideMinPanel;

    /// <summary>Panels waiting to open once the stack is empty, first first.</summary>
    public readonly List<UIPanelType> listType = [];
    public readonly Dictionary<UIPanelType, string> panelPathDict;
    public readonly Dictionary<UIPanelType, BasePanel> panelDict = [];
    public readonly Stack<BasePanel> panelStack = new();

    /// <summary>The current scene's "Canvas", found again after a scene change.</summary>
    public Node canvasTransform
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

    public Node? maskTransform => canvasTransform.Find(SceneCanvas.MaskName);

    /// <summary>
    /// Puts a panel on top, unless it is already on the stack. A panel without a template is not opened, and the
    /// panel on top is then left as it is.
    /// </summary>
    public void OpenPanel(UIPanelType panelType, List<UIPanelType>? list = null)
    {
        foreach (var open in panelStack)
        {
            if (open.uiType == panelType)
            {
                return;
            }
        }
        if (GetPanel(panelType) is not { } panel)
        {
            return;
        }
        ShowMask(panelType is not (UIPanelType.GuideMinPanel or UIPanelType.GuideMaxPanel));
        if (panelStack.TryPeek(out var top))
        {
            top.OnPauseBase();
        }
        SceneCanvas.BringToFront(panel.Node);
        panel.OnEnterBase(panelType);
        if (list is not null)
        {
            listType.AddRange(list);
        }
        panelStack.Push(panel);
        Log.Info("Panel " + panelType);
    }

    /// <summary>Closes the top panel; then the first waiting panel opens, or the panel below comes back.</summary>
    /// <param name="isShowExit">Let the panel play its way out.</param>
    /// <param name="clearAllUI">Close only: open and bring back nothing.</param>
    public void ClosePanel(bool isShowExit = true, bool clearAllUI = false)
    {
        if (!panelStack.TryPop(out var top))
        {
            return;
        }
        panelDict.Remove(top.uiType);
        top.OnExitBase(isShowExit, panelStack.Count == 0 && listType.Count == 0);
        if (clearAllUI)
        {
            return;
        }
        if (panelStack.Count == 0 && listType.Count > 0)
        {
            var next = listType[0];
            listType.RemoveAt(0);
            OpenPanel(next);
        }
        else if (panelStack.TryPeek(out var below))
        {
            // The dimming layer was brought over it when it was covered; it must be in front again to be used.
            SceneCanvas.BringToFront(below.Node);
            below.OnResumeBase();
        }
    }

    /// <summary>The live panel of a type, or a new one built (inactive) from its template; null when it has none.</summary>
    public BasePanel? GetPanel(UIPanelType panelType)
    {
        if (panelDict.TryGetValue(panelType, out var cached))
        {
            if (Node.IsAlive(cached.Node))
            {
                return cached;
            }
            panelDict.Remove(panelType);
        }
        var templates = EngineLoop.Current.Templates;
        if (!panelPathDict.TryGetValue(panelType, out var path) || !templates.Has(path))
        {
            Log.Error($"UI error :panel {panelType} has no template.");
            return null;
        }
        var node = templates.Instantiate(path, canvasTransform);
        if (node.GetBehaviour<BasePanel>() is not { } panel)
        {
            Log.Error($"UI error :template \"{path}\" holds no panel.");
            node.Destroy();
            return null;
        }
        node.ActiveSelf = false;
        panelDict[panelType] = panel;
        return panel;
    }

    public UIPanelType GetTopPanelType() => panelStack.TryPeek(out var top) ? top.uiType : UIPanelType.NONE;

    public int GetPanelCount() => panelStack.Count;

    /// <summary>Forgets the stack and the waiting list without closing anything (the scene is being left).</summary>
    public void ClearUI()
    {
        panelStack.Clear();
        listType.Clear();
    }

    public void HideMask()
    {
        if (maskTransform is { } mask)
        {
            mask.ActiveSelf = false;
        }
    }

    void ShowMask(bool show)
    {
        if (maskTransform is not { } mask)
        {
            return;
        }
        mask.ActiveSelf = show;
        SceneCanvas.BringToFront(mask);
    }

    static Dictionary<UIPanelType, string> ReadPanelList(Resources resources)
    {
        var (file, text) = ContentText.Read(resources, "UIPanelType", "panel list");
        return UIPanelTypeJson.Read(text, file);
    }
}
