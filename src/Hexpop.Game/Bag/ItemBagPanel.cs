/*
 * Builds the bag window in code and keeps its cells in step with the booster stock. Build makes
 * the nodes and fills the panel's fields; OnStart then sets the texts and handlers, does the first
 * Show and starts a routine that calls Refresh once a second. Refresh reloads the entries through
 * BagContents and either rewrites the times in place or, when a type or count differs, has Show
 * rebuild the grid. Taps, rebuilds and the countdown all change the selection through Select,
 * which keeps the lit cell and the note in agreement with it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Shop;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Bag;

/// <summary>
/// The item bag: every booster the player holds, three to a row, owned ones with their count and timed ones with
/// the time the first of them has left. A tap on one tells what it is; a tap anywhere else puts the note away.
/// With nothing held it says so and offers the shop. Timed boosters count down and go when they run out.
/// </summary>
public sealed class ItemBagPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/PackSkillIconUI";
    public const string CellPicture = "Img/bag/cell";
    public const string SelectedCellPicture = "Img/bag/cell_selected";
    public const string ClockPicture = "Img/bag/clock";

    static readonly Vector2 CellSize = new(190f, 170f);
    const float FirstRowY = 380f;
    const float RowStep = 180f;
    const float ColumnStep = 200f;

    Node grid = null!;
    Label title = null!;
    Node note = null!;
    Label noteName = null!;
    Label noteRemark = null!;
    Node empty = null!;
    Label emptyText = null!;
    Label shopText = null!;
    EventTrigger shop = null!;
    EventTrigger close = null!;
    /// <summary>
    /// Filled cells only, without the padding ones. Time is null for an owned count. Entry is the
    /// record the cell was built from, so its SecondsLeft stays as it was then; Refresh looks up
    /// the current figure by type and Timed.
    /// </summary>
    readonly List<(EventTrigger Button, BagEntry Entry, Label? Time)> cells = [];
    /// <summary>
    /// The entries last loaded, without padding; Refresh compares the next load against them.
    /// </summary>
    List<BagEntry> shown = [];

    public static ItemBagPanel? Current { get; private set; }

    /// <summary>The entry whose note is up, if any.</summary>
    public BagEntry? Selected { get; private set; }

    public static Node Build()
    {
        var root = new Node("PackSkillIconUI");
        UIBuild.Picture(root, "bg", ShopLook.Frame, new Vector2(690f, 1180f), new Vector2(0f, -20f));
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 560f));
        var panel = new ItemBagPanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 566f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(296f, 524f)),
            grid = root.AddChild("grid"),
        };
        panel.title.FitWidth = 400f;

        panel.note = UIBuild.Picture(root, "remark", ShopLook.WideCard, new Vector2(620f, 150f), new Vector2(0f, -505f));
        panel.noteName = UIBuild.Text(panel.note, "name", "", 32f, new Vector2(0f, 38f), UIBuild.TextBrown);
        panel.noteName.FitWidth = 560f;
        panel.noteRemark = UIBuild.Text(panel.note, "remark", "", 26f, new Vector2(0f, -18f), UIBuild.TextBrown);
        panel.noteRemark.MaxWidth = 560f;

        panel.empty = root.AddChild("empty");
        UIBuild.Picture(panel.empty, "box", ShopLook.GiftBox, new Vector2(180f, 180f), new Vector2(0f, 170f));
        panel.emptyText = UIBuild.Text(panel.empty, "text", "", 34f, new Vector2(0f, 0f), UIBuild.TextBrown);
        panel.emptyText.MaxWidth = 520f;
        (panel.shop, panel.shopText) = UIBuild.LabelledButton(panel.empty, "shop", UIPictures.GreenButton, new Vector2(280f, 96f), new Vector2(0f, -150f), 34f);
        panel.shopText.FitWidth = 240f;
        // Attached last, when each field declared with null! has been filled, since OnStart uses
        // them without a check.
        root.AddBehaviour(panel);
        return root;
    }

    protected override void OnStart()
    {
        Current = this;
        NativeBridge.Current?.LogEvent("Clickbeibao");
        LanguageTexts.Show("BeibaoTitleUi", title);
        LanguageTexts.Show("BeibaoEmpty", emptyText);
        LanguageTexts.Show("BeibaoToShop", shopText);
        close.Click += OnCloseButton;
        shop.Click += OnShop;
        Show(BagContents.Load(DayClock.NowSeconds()));
        // The routine waits before its first Refresh, so the Show above has to fill the grid for
        // the first second.
        StartRoutine(EverySecond());
    }

    protected override void OnUncovered() => Refresh();

    protected override void OnClose()
    {
        // Another panel may have started since and taken Current; closing this one must not clear
        // that.
        if (Current == this)
        {
            Current = null;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        var loop = EngineLoop.Current;
        if (loop.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
            // Ends the frame's work here, so a tap in the same frame is not handled after the
            // close.
            return;
        }
        // A tap on anything but a cell puts the note away; a cell's own tap shows its note.
        if (loop.Input.PointerUp && Selected is not null && PointerHits.Topmost(loop) is var hit && !cells.Any(c => c.Button == hit))
        {
            Select(null);
        }
    }

    IEnumerator EverySecond()
    {
        while (true)
        {
            yield return new WaitSeconds(1f);
            Refresh();
        }
    }

    /// <summary>Counts the timed boosters down; when what is held has changed, the cells are laid out again.</summary>
    void Refresh()
    {
        var now = DayClock.NowSeconds();
        var entries = BagContents.Load(now);
        // SecondsLeft is left out of the comparison because it changes every second and would
        // force a rebuild each time. A timed booster drops out of the load at 60 seconds left, so
        // the lowest time a cell shows is 00:01:01.
        if (!entries.Select(e => (e.BoosterType, e.Count, e.Timed)).SequenceEqual(shown.Select(e => (e.BoosterType, e.Count, e.Timed))))
        {
            Show(entries);
            return;
        }
        shown = entries;
        foreach (var (_, entry, time) in cells)
        {
            if (time is not null)
            {
                // First finds a match here: the comparison above passed, and the cells were built
                // from a list with the same types and Timed flags.
                time.Text = BagContents.TimeLeft(entries.First(e => SameCell(e, entry)).SecondsLeft);
            }
        }
        if (Selected is { Timed: true } selected)
        {
            // Selecting the fresh entry again rewrites the note with the new time.
            Select(entries.First(e => SameCell(e, selected)));
        }
    }

    void Show(List<BagEntry> entries)
    {
        shown = entries;
        grid.DestroyChildren();
        // Cleared together with the nodes, as Select writes to the sprite of each button in this
        // list.
        cells.Clear();
        var padded = BagContents.Padded(entries);
        for (var i = 0; i < padded.Count; i++)
        {
            // Columns 0, 1, 2 become x -200, 0, 200, and rows go down from 380. Index 4 is column
            // 1 of row 1: x 0, y 380 - 180 = 200.
            var at = new Vector2(((i % BagContents.CellsPerRow) - 1) * ColumnStep, FirstRowY - (i / BagContents.CellsPerRow * RowStep));
            BuildCell(i, padded[i], at);
        }
        // No entries also means no padding, since 0 is already a whole number of rows, so the grid
        // is bare behind this message.
        empty.ActiveSelf = entries.Count == 0;
        // Runs after the cells exist, so that the new cell gets lit. The selection survives a
        // changed count but is dropped once its type has no entry of that sort left.
        Select(Selected is { } kept && entries.Any(e => SameCell(e, kept)) ? kept : null);
    }

    void BuildCell(int index, BagEntry entry, Vector2 at)
    {
        var name = "cell" + index.ToString(CultureInfo.InvariantCulture);
        if (entry.IsEmpty)
        {
            // A plain picture with no button and no place in cells, so a tap on it counts as a tap
            // elsewhere and puts the note away.
            UIBuild.Picture(grid, name, CellPicture, CellSize, at).GetBehaviour<Sprite>()!.Tint = new Rgba(1f, 1f, 1f, 0.45f);
            return;
        }
        var button = UIBuild.Button(grid, name, CellPicture, CellSize, at);
        UIBuild.Picture(button.Node, "icon", BagContents.Picture(entry.BoosterType), new Vector2(138f, 114f), new Vector2(0f, 16f));
        Label? time = null;
        if (entry.Timed)
        {
            var band = UIBuild.Picture(button.Node, "timeband", ClockPicture, new Vector2(168f, 44f), new Vector2(0f, -56f));
            time = UIBuild.Text(band, "time", BagContents.TimeLeft(entry.SecondsLeft), 26f, new Vector2(14f, 1f), Rgba.White, 2f);
            time.FitWidth = 120f;
            // A single timed booster shows only its clock; the badge sits in the upper right
            // because the time band takes the bottom.
            if (entry.Count > 1)
            {
                CountBadge(button.Node, entry.Count, new Vector2(58f, 58f), 28f);
            }
        }
        else
        {
            CountBadge(button.Node, entry.Count, new Vector2(0f, -56f), 36f);
        }
        button.Click += () => OnCell(entry);
        cells.Add((button, entry, time));
    }

    static void CountBadge(Node cell, int count, Vector2 at, float fontSize)
    {
        var text = UIBuild.Text(cell, "count", "x" + count.ToString(CultureInfo.InvariantCulture), fontSize, at, Rgba.White, 3f);
        text.FitWidth = 150f;
    }

    void OnCell(BagEntry entry)
    {
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        Select(entry);
    }

    /// <summary>Shows the note of one entry, its cell lit; null puts the note away.</summary>
    void Select(BagEntry? entry)
    {
        Selected = entry;
        foreach (var (button, cellEntry, _) in cells)
        {
            button.Node.GetBehaviour<Sprite>()!.Picture = entry is not null && SameCell(cellEntry, entry) ? SelectedCellPicture : CellPicture;
        }
        note.ActiveSelf = entry is not null;
        if (entry is null)
        {
            return;
        }
        var (nameId, remarkId) = BagContents.TextIds(entry.BoosterType);
        LanguageTexts.Show(nameId, noteName);
        LanguageTexts.Show(remarkId, noteRemark);
        if (entry.Timed)
        {
            // Has to follow the Show call that sets the name afresh; otherwise the per-second
            // Select would append one time after another.
            noteName.Text += " (" + BagContents.TimeLeft(entry.SecondsLeft) + ")";
        }
    }

    /// <summary>
    /// Load gives at most one entry per type and Timed flag, so the pair identifies a cell even as
    /// count and seconds change.
    /// </summary>
    static bool SameCell(BagEntry a, BagEntry b) => a.BoosterType == b.BoosterType && a.Timed == b.Timed;

    void OnShop()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            ShopDoor.Open(ShopPage.Items);
        }
    }

    void OnCloseButton()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            // Closes whichever window is on top of the stack; the Interactable check comes first
            // for both the button and Escape.
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
