/*
 * Builds and runs a scrolling list with one entry per map page. Build makes the node tree with
 * empty texts, and OnStart fills it, creates the entries and scrolls near the page the map now
 * shows. Drags, the wheel and that first placement all go through ScrollTo, which holds the offset
 * in range and tells each entry whether it is visible and pressable. Presses on an entry come back
 * through the two callbacks given at its creation, with the map number counted from 1.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Language;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// The map list: every map in order in a list that scrolls by drag and wheel, cut to its window inside the frame,
/// below the title. Choosing a map's picture shows that map; its reward opens the map's star rewards.
/// </summary>
public sealed class MapListPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/maplistPanel";

    // The list's window: inside the frame, below the subtitle.
    const float WindowTop = 322f;
    const float WindowBottom = -400f;
    const float WindowWidth = 620f;
    /// <summary>
    /// Distance between the middles of two entries; an entry is 180 high, so 12 pixels stay free
    /// between neighbours.
    /// </summary>
    const float Spacing = 192f;
    const float WheelStep = 120f;

    readonly List<MapListEntry> entries = [];
    Label title = null!;
    Label subtitle = null!;
    EventTrigger close = null!;
    Node content = null!;
    EventTrigger window = null!;
    /// <summary>
    /// How far the content is moved up, from 0 (first map at the top) to MaxScroll.
    /// </summary>
    float scroll;
    bool dragging;
    float lastY;

    public static Node Build()
    {
        var root = new Node("maplistPanel");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 900f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 430f));
        var panel = new MapListPanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 436f), Rgba.White, 3f),
            subtitle = UIBuild.Text(root, "subtitle", "", 28f, new Vector2(0f, 345f), UIBuild.TextBrown),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 400f)),
        };
        // The window takes drags on the list; the entries' own buttons sit over it.
        var windowNode = root.AddChild("window");
        windowNode.LocalPosition = new Vector3(0f, (WindowTop + WindowBottom) / 2f, 0f);
        panel.window = windowNode.AddBehaviour(new EventTrigger { Size = new Vector2(600f, WindowTop - WindowBottom) });
        var list = root.AddChild("list");
        list.LocalPosition = windowNode.LocalPosition;
        list.AddBehaviour(new ClipRect { Size = new Vector2(WindowWidth, WindowTop - WindowBottom) });
        panel.content = list.AddChild("content");
        // Cancels the offset of the list node, so entry positions and the window's edges share the
        // root's coordinates: the middle is (322 - 400) / 2 = -39, and the content starts at +39.
        panel.content.LocalPosition = new Vector3(0f, -WindowMiddle, 0f);
        root.AddBehaviour(panel);
        return root;
    }

    static float WindowMiddle => (WindowTop + WindowBottom) / 2f;

    /// <summary>
    /// With 10 maps this is 10 * 192 - 722 = 1198. The floor of 0 matters for a list shorter than
    /// the window, as Math.Clamp throws when its maximum is below its minimum.
    /// </summary>
    float MaxScroll => Math.Max(0f, (MapPages.Count * Spacing) - (WindowTop - WindowBottom));

    protected override void OnStart()
    {
        LanguageTexts.Show("MapTitle1", title);
        LanguageTexts.Show("SetMapUITitle", subtitle);
        for (var map = 1; map <= MapPages.Count; map++)
        {
            var entry = MapListEntry.Create(content, map, GoToMap, OpenRewards);
            // Map 1 has its middle at 322 - 96 = 226, map 2 at 34, and so on downwards.
            entry.Node.LocalPosition = new Vector3(0f, WindowTop - (Spacing / 2f) - ((map - 1) * Spacing), 0f);
            entries.Add(entry);
        }
        var shown = MapHud.Current?.PageIndex ?? 0;
        // Leaves one entry above the shown one: page index 5 gives 768, which puts map 6 at 34, in
        // the second row. Index 0 gives -192, which ScrollTo raises to 0. The entries must exist
        // by now, since ScrollTo also sets their visibility.
        ScrollTo((shown - 1) * Spacing);
        close.Click += OnCloseButton;
        window.PointerDown += () =>
        {
            dragging = true;
            lastY = Canvas.ScreenToCanvas(EngineLoop.Current.Input.PointerPosition).Y;
        };
        window.PointerUp += () => dragging = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        var input = EngineLoop.Current.Input;
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        if (dragging && input.PointerHeld)
        {
            var y = Canvas.ScreenToCanvas(input.PointerPosition).Y;
            // Moving the pointer up raises the offset, so the content follows the pointer.
            ScrollTo(scroll + (y - lastY));
            lastY = y;
        }
        if (input.Wheel != 0f)
        {
            ScrollTo(scroll - (input.Wheel * WheelStep));
        }
        if (input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    /// <summary>Back on top after the star rewards closed: the red dots may have changed.</summary>
    protected override void OnUncovered()
    {
        foreach (var entry in entries)
        {
            // A full refresh, since a claim also changes the next reward's picture and the
            // background.
            entry.Refresh();
        }
    }

    void ScrollTo(float offset)
    {
        scroll = Math.Clamp(offset, 0f, MaxScroll);
        content.LocalPosition = new Vector3(0f, scroll - WindowMiddle, 0f);
        var half = MapListEntry.EntrySize.Y / 2f;
        foreach (var entry in entries)
        {
            // The entry's own position stays fixed; adding the offset gives its place against the
            // window's edges.
            var y = entry.Node.LocalPosition.Y + scroll;
            var top = y + half;
            var bottom = y - half;
            // Cut by the window's edge, an entry shows its part inside; only a whole one takes presses.
            entry.SetShown(bottom < WindowTop && top > WindowBottom, top <= WindowTop && bottom >= WindowBottom);
        }
    }

    void GoToMap(int map)
    {
        // Map numbers count from 1 and page indexes from 0. Choosing the page already shown does
        // nothing, and the list stays open.
        if (!CanvasGroup.Interactable || !Buttons.PressesAccepted || MapHud.Current is not { } ui || ui.PageIndex == map - 1)
        {
            return;
        }
        NativeBridge.Current?.LogEvent("ClickGoMap");
        UISounds.Play("ButtonClick");
        WindowLayers.Instance.Stack.CloseTop();
        // Runs on the heads-up display, because this panel has just been told to close.
        ui.StartRoutine(Buttons.AfterPress(() => ui.GoMap(map - 1)));
    }


    void OpenRewards(int map)
    {
        if (!CanvasGroup.Interactable || !Buttons.PressesAccepted)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        // Set before the window opens, so the choice is already in place for it.
        MapRewardPanel.ShownMap = map;
        WindowLayers.Instance.Open(WindowKind.MapReward);
    }

    void OnCloseButton()
    {
        if (!CanvasGroup.Interactable || !Buttons.PressesAccepted)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        WindowLayers.Instance.Stack.CloseTop();
    }
}
