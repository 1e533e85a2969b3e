/*
 * Runs a paged level-select screen. Build creates the fixed title, arrows and menu buttons and
 * attaches the list; Start loads the progress and picks the page holding the next level. ShowPage
 * rebuilds the button grid whenever a page is shown, while Update redraws the texts after a
 * language change and answers Escape. Presses that open a panel go through Open or Choose, which
 * wait for the button animation before acting.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.board;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>
/// The map until the real one comes: one map page at a time as a grid of level buttons with their stars, the
/// next level to play and those before it open. A level button starts the level; the buttons below turn the page,
/// open the page list, the language choice and the exit question.
/// </summary>
public sealed class LevelList : Behaviour
{
    public const string SceneName = "MapScene";

    const int Columns = 5;
    const float Spacing = 126f;
    const float GridTop = 300f;
    static readonly Vector2 LevelButtonSize = new(108f, 108f);
    static readonly Vector2 WideButtonSize = new(260f, 96f);

    /// <summary>
    /// The level buttons of the page shown; ShowPage destroys and replaces them, while the rest of
    /// the screen stays.
    /// </summary>
    readonly List<Node> grid = [];
    Node screen = null!;
    Label title = null!;
    Label pageLabel = null!;
    Label pagesText = null!;
    Label languageText = null!;
    Label exitText = null!;
    /// <summary>
    /// The language the texts were last written in; Update compares it with the current one to know
    /// when to rewrite them.
    /// </summary>
    string shownLanguage = "";

    public static LevelList? action { get; private set; }

    /// <summary>The map page shown, from 0.</summary>
    public int Page { get; private set; }

    public static void Build(Node root)
    {
        var canvas = SceneCanvas.Build(root);
        var screen = canvas.AddChild("LevelList");
        // The mask already exists when the list is added to the canvas, so it is moved in front
        // again to stay above the list.
        SceneCanvas.BringToFront(canvas.Find(SceneCanvas.MaskName)!);
        UIBuild.Picture(screen, "bg", "Img/bg/Summer_bg", new Vector2(1000f, 1280f), Vector2.Zero);
        UIBuild.Picture(screen, "titlebar", UIPictures.Ribbon, new Vector2(560f, 120f), new Vector2(0f, 540f));
        var list = new LevelList { screen = screen };
        list.title = UIBuild.Text(screen, "title", "", 44f, new Vector2(0f, 548f), Rgba.White, 3f);
        list.pageLabel = UIBuild.Text(screen, "page", "", 34f, new Vector2(0f, 440f), Rgba.White, 3f);
        var previous = UIBuild.Button(screen, "previous", UIPictures.Arrow, new Vector2(96f, 96f), new Vector2(-270f, 440f));
        // The same arrow picture serves both directions, mirrored here to point back.
        previous.Node.GetBehaviour<Sprite>()!.FlipX = true;
        previous.Click += () => list.Turn(-1);
        UIBuild.Button(screen, "next", UIPictures.Arrow, new Vector2(96f, 96f), new Vector2(270f, 440f)).Click += () => list.Turn(1);
        var pages = UIBuild.LabelledButton(screen, "pages", UIPictures.BlueButton, WideButtonSize, new Vector2(0f, -360f), 36f);
        pages.Trigger.Click += () => list.Open(() => UI.Instance.OpenPanel(UIPanelType.maplistPanel));
        list.pagesText = pages.Label;
        var language = UIBuild.LabelledButton(screen, "language", UIPictures.OrangeButton, WideButtonSize, new Vector2(-150f, -490f), 36f);
        language.Trigger.Click += () => list.Open(() => UIManager.Instance.OpenUI(EnumUIType.LanguageUI));
        list.languageText = language.Label;
        var exit = UIBuild.LabelledButton(screen, "exit", UIPictures.RedButton, WideButtonSize, new Vector2(150f, -490f), 36f);
        exit.Trigger.Click += () => list.Open(() => UI.Instance.OpenPanel(UIPanelType.ExitUI));
        list.exitText = exit.Label;
        screen.AddBehaviour(list);
    }

    /// <summary>Shows a map page (from 0).</summary>
    public void ShowPage(int page)
    {
        // Clamping lets Turn pass any step: going back from page 0 gives -1, which becomes 0 and
        // shows the first page again. It needs iMapCount to be at least 1.
        Page = Math.Clamp(page, 0, UserManager.iMapCount - 1);
        foreach (var node in grid)
        {
            node.Destroy();
        }
        grid.Clear();
        var data = DataManager.Instance;
        // The table holds the number just before the page's first level: an entry of 20 with a
        // count of 3 gives levels 21, 22 and 23.
        var first = data.LMapStarBtnID[Page] + 1;
        // The highest level that may be played: with 7 passed, levels 1 to 8 are open.
        var open = UserManager.Instance.iNowPassLevelID + 1;
        for (var i = 0; i < data.LMapBtnCount[Page]; i++)
        {
            // The column is centred on x = 0 and integer division gives the row: i = 0 lands at
            // (-252, 300), i = 7 at (0, 174).
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * Spacing, GridTop - (i / Columns * Spacing));
            grid.Add(LevelButton(first + i, at, first + i <= open));
        }
        pageLabel.Text = BaseUIAnimation.GetLanguage("LevelListPage")
            .Replace(LanguageText.LevelMarker, (Page + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    protected override void Start()
    {
        action = this;
        FlowData.Instance.ChangeSceneType = EnumSceneType.MapScene;
        MusicController.action?.BG_menu();
        var user = UserManager.Instance;
        // Must come before iNowPassLevelID is read, both below and in ShowPage, or the page and
        // the open levels would not follow the loaded progress.
        user.LoadNowPassLevelNumber();
        // Capped so that once the last level is passed, the lookup below still uses an existing
        // level.
        var next = Math.Min(user.iNowPassLevelID + 1, LevelManager.iMaxLevelID);
        // The table counts pages from 1 and Page from 0, so an entry of 3 shows page 2.
        ShowPage(DataManager.Instance.dDataLevel_Map[next] - 1);
    }

    protected override void Update()
    {
        // Polled because nothing notifies this screen when LanguageUI switches the language. The
        // first pass also fills the labels that Build left blank.
        if (BaseUIAnimation.Language != shownLanguage)
        {
            shownLanguage = BaseUIAnimation.Language;
            RefreshTexts();
        }
        // Both tests are needed to keep Escape from opening the exit question over another screen;
        // LanguageUI, for one, reads the same key to close itself.
        if (EngineLoop.Current.Input.IsKeyPressed(Key.Escape) && UI.Instance.GetPanelCount() == 0 && !FlowData.Instance.bUiIsOpen)
        {
            UI.Instance.OpenPanel(UIPanelType.ExitUI);
        }
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a newer list that has already started keeps
        // its place.
        if (action == this)
        {
            action = null;
        }
    }

    void RefreshTexts()
    {
        BaseUIAnimation.SetLanguageFont("LevelListTitle", title);
        BaseUIAnimation.SetLanguageFont("LevelListPages", pagesText);
        BaseUIAnimation.SetLanguageFont("SetUILanguage", languageText);
        BaseUIAnimation.SetLanguageFont("QuitUIQuitbtn", exitText);
        // The page label is translated too, and ShowPage is what writes it; the same page is
        // rebuilt.
        ShowPage(Page);
    }

    void Turn(int by)
    {
        if (BaseUIAnimation.bClickButton)
        {
            ShowPage(Page + by);
        }
    }

    /// <summary>A press opens something once its bounce has played, and not while another press plays out.</summary>
    void Open(Action open)
    {
        if (!BaseUIAnimation.bClickButton)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        StartRoutine(AfterPress(open));
    }

    static IEnumerator AfterPress(Action act)
    {
        yield return new WaitSeconds(BaseUIAnimation.btnAnimationTime);
        act();
    }

    /// <summary>
    /// Builds one grid button. A locked level gets a smaller, greyer number and no stars, but stays
    /// clickable so that Choose can explain why it will not open.
    /// </summary>
    Node LevelButton(int level, Vector2 at, bool open)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        var button = UIBuild.Button(screen, "level" + number, open ? UIPictures.LevelButton : UIPictures.LockedLevelButton, LevelButtonSize, at);
        var label = UIBuild.Text(button.Node, "num", number, open ? 40f : 28f, new Vector2(0f, open ? 6f : 14f), Rgba.White, 3f);
        label.Tint = open ? Rgba.White : new Rgba(0.85f, 0.85f, 0.9f, 1f);
        var stars = UserManager.Instance.GetLevelStar(level);
        // The open test ends the loop at once for a locked level. With 2 stars won, slots 0 and 1
        // are lit and slot 2 is drawn empty.
        for (var s = 0; s < 3 && open; s++)
        {
            UIBuild.Picture(button.Node, "star" + s, s < stars ? "Img/gameui/star_on" : "Img/gameui/star_off", new Vector2(30f, 30f), new Vector2((s - 1) * 30f, -50f + (s == 1 ? -6f : 0f)));
        }
        // The open state is captured here, so new progress shows only after ShowPage rebuilds the
        // grid.
        button.Click += () => Choose(level, open, button.Node);
        return button.Node;
    }

    void Choose(int level, bool open, Node button)
    {
        if (!BaseUIAnimation.bClickButton)
        {
            return;
        }
        if (!open)
        {
            Toast(BaseUIAnimation.GetLanguage("LevelListLocked"));
            return;
        }
        BaseUIAnimation.ClickButton(button);
        UISounds.Play("ButtonClick");
        // Selected before the wait starts, so the choice is in place by the time the Play panel
        // opens.
        LevelManager.Instance.iNowSelectLevelIndex = level;
        StartRoutine(AfterPress(() => UI.Instance.OpenPanel(UIPanelType.Play)));
    }

    /// <summary>A short note that goes by itself.</summary>
    void Toast(string text)
    {
        // Hung on the screen and not kept in the grid, so turning the page does not destroy the
        // note.
        var note = screen.AddChild("toast");
        note.LocalPosition = new Vector3(0f, -250f, 0f);
        note.AddBehaviour(new Shape { Size = new Vector2(560f, 80f), Tint = new Rgba(0f, 0f, 0f, 0.65f) });
        UIBuild.Text(note, "text", text, 30f, Vector2.Zero, Rgba.White);
        note.AddBehaviour(new DisablePopUp());
    }
}
