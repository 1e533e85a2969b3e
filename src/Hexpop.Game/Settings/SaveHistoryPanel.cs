/*
 * Lists the store's saved copies as rows of buttons and restores the one pressed. Build lays out a
 * fixed set of rows once, and ShowCopies then takes the store's list and shows, dates or hides
 * each row. Row i stands for copies[i], and OnRestore relies on that pairing when it turns a press
 * into a copy. A successful restore leaves through a scene change, while a failed one keeps the
 * panel open with a note and a list read afresh.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Settings;

/// <summary>
/// The saved copies, newest first, each by the date it was taken: a press puts that copy back (the save it replaces
/// is kept as one more copy) and the game goes back to the map, read afresh from the restored save.
/// </summary>
public sealed class SaveHistoryPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/SaveHistoryPanel";

    Label title = null!;
    Label hint = null!;
    Label empty = null!;
    EventTrigger close = null!;
    readonly EventTrigger[] rows = new EventTrigger[SqliteStore.CopiesKept];
    readonly Label[] rowTexts = new Label[SqliteStore.CopiesKept];
    IReadOnlyList<SaveCopy> copies = [];

    public static Node Build()
    {
        var root = new Node("SaveHistoryPanel");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 860f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 410f));
        var panel = new SaveHistoryPanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 416f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 380f)),
            hint = UIBuild.Text(root, "hint", "", 26f, new Vector2(0f, 290f), UIBuild.TextBrown),
            empty = UIBuild.Text(root, "empty", "", 30f, new Vector2(0f, 60f), UIBuild.TextBrown),
        };
        panel.hint.MaxWidth = 540f;
        panel.empty.MaxWidth = 520f;
        // Rows go down from y = 170 in steps of 112, so the first three sit at 170, 58 and -54; at
        // 96 high they leave a gap of 16.
        for (var i = 0; i < panel.rows.Length; i++)
        {
            (panel.rows[i], panel.rowTexts[i]) = UIBuild.LabelledButton(root, "copy" + (i + 1), UIPictures.BlueButton, new Vector2(420f, 96f), new Vector2(0f, 170f - (i * 112f)), 32f);
        }
        root.AddBehaviour(panel);
        return root;
    }

    protected override void OnStart()
    {
        close.Click += OnCloseButton;
        for (var i = 0; i < rows.Length; i++)
        {
            // Each handler needs its own copy: a for loop has one variable for all its rounds, so
            // handlers capturing i would all pass rows.Length.
            var row = i;
            rows[i].Click += () => OnRestore(row);
        }
        ShowTexts();
        LanguageChoice.Changed += ShowTexts;
        ShowCopies();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    /// <summary>
    /// Pairs with the subscription in OnStart; without it a language change would still reach the
    /// closed panel's labels.
    /// </summary>
    protected override void OnClose() => LanguageChoice.Changed -= ShowTexts;

    void ShowTexts()
    {
        LanguageTexts.Show("SettingsSaves", title);
        LanguageTexts.Show("SaveHistoryHint", hint);
        LanguageTexts.Show("SaveHistoryEmpty", empty);
    }

    void ShowCopies()
    {
        // With no store the list is empty, so every row is hidden and the empty text takes the
        // place of the hint.
        copies = SaveStatus.Store?.Copies ?? [];
        var clock = GameData.Instance.WallClock;
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].Node.ActiveSelf = i < copies.Count;
            rowTexts[i].Text = i < copies.Count ? SaveStatus.LocalTime(copies[i].TakenUtc, clock) : "";
        }
        empty.Node.ActiveSelf = copies.Count == 0;
        hint.Node.ActiveSelf = copies.Count > 0;
    }

    void OnRestore(int row)
    {
        // Row numbers are checked against the list last shown, so a press on a row without a copy
        // ends here instead of indexing past the end.
        if (!CanvasGroup.Interactable || row >= copies.Count || SaveStatus.Store is not { } store)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        if (!store.Restore(copies[row]))
        {
            PanelNote.Show(Node, "SaveHistoryFailed", new Vector2(0f, -380f));
            // The list is taken again after a failure, so that rows and copies match what the
            // store reports now.
            ShowCopies();
            return;
        }
        // Progress is cached from the store: read it again from the save put back.
        PlayerProgress.Reset();
        SceneManager.Instance.ChangeScene(SceneKind.MapScene);
    }

    void OnCloseButton()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
