using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Screens;

/// <summary>
/// The panel stack. Opening a panel covers the one below, closing it brings that one back; panels handed over in a
/// waiting list open one by one once the stack is empty.
/// </summary>
public sealed class StackedPanels(WindowLayers layers)
{
    /// <summary>Panels waiting to open once the stack is empty, first first.</summary>
    public readonly List<WindowKind> Waiting = [];
    public readonly Dictionary<WindowKind, Window> BuiltPanels = [];
    public readonly Stack<Window> OpenPanels = new();

    public WindowKind TopKind => OpenPanels.TryPeek(out var top) ? top.Kind : WindowKind.None;

    public int Count => OpenPanels.Count;

    /// <summary>
    /// Puts a panel on top, unless it is already on the stack, and adds the waiting list. A panel without a template
    /// is not opened, and the panel on top is then left as it is.
    /// </summary>
    public void Open(WindowKind kind, List<WindowKind>? waiting = null)
    {
        foreach (var open in OpenPanels)
        {
            if (open.Kind == kind)
            {
                return;
            }
        }
        if (PanelFor(kind) is not { } panel)
        {
            return;
        }
        layers.ShowMask(kind is not (WindowKind.SmallHint or WindowKind.FullHint));
        if (OpenPanels.TryPeek(out var top))
        {
            top.Cover();
        }
        SceneCanvas.BringToFront(panel.Node);
        panel.OpenAs(kind, []);
        if (waiting is not null)
        {
            Waiting.AddRange(waiting);
        }
        OpenPanels.Push(panel);
        Log.Info("Panel " + WindowKinds.NameOf(kind));
    }

    /// <summary>Closes the top panel; then the first waiting panel opens, or the panel below comes back.</summary>
    /// <param name="playExit">Let the panel play its way out.</param>
    /// <param name="closeOnly">Open and bring back nothing.</param>
    public void CloseTop(bool playExit = true, bool closeOnly = false)
    {
        if (!OpenPanels.TryPop(out var top))
        {
            return;
        }
        BuiltPanels.Remove(top.Kind);
        top.Leave(playExit, OpenPanels.Count == 0 && Waiting.Count == 0);
        if (closeOnly)
        {
            return;
        }
        if (OpenPanels.Count == 0 && Waiting.Count > 0)
        {
            var next = Waiting[0];
            Waiting.RemoveAt(0);
            Open(next);
        }
        else if (OpenPanels.TryPeek(out var below))
        {
            // The dimming layer was brought over it when it was covered; it must be in front again to be used.
            SceneCanvas.BringToFront(below.Node);
            below.Uncover();
        }
    }

    /// <summary>The live panel of a kind, or a new one built (inactive) from its template; null when it has none.</summary>
    public Window? PanelFor(WindowKind kind)
    {
        if (BuiltPanels.TryGetValue(kind, out var cached))
        {
            if (Node.IsAlive(cached.Node))
            {
                return cached;
            }
            BuiltPanels.Remove(kind);
        }
        if (layers.Build(kind) is not { } panel)
        {
            return null;
        }
        panel.Node.ActiveSelf = false;
        BuiltPanels[kind] = panel;
        return panel;
    }

    /// <summary>Forgets the stack and the waiting list without closing anything (the scene is being left).</summary>
    public void Forget()
    {
        OpenPanels.Clear();
        Waiting.Clear();
    }
}
