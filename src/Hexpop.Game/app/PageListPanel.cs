/*
 * Lays out a grid of numbered buttons, one per map page, and hands the pressed page to the level
 * list. Build makes the fixed nodes and fills the fields; InitUI then adds the page buttons and
 * wires the clicks. Page buttons, the close button and Escape all end in Leave, which decides
 * whether the panel may close.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>The level list's page choice: one button per map page with the stars won on it.</summary>
public sealed class PageListPanel : BasePanel
{
    public const string TemplatePath = "Prefabs/Panel/maplistPanel";

    const int Columns = 4;
    static readonly Vector2 PageButtonSize = new(130f, 88f);

    Label title = null!;
    EventTrigger close = null!;
    Node pages = null!;

    public static Node Build()
    {
        var root = new Node("maplistPanel");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 900f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 430f));
        var list = new PageListPanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 436f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 400f)),
            pages = root.AddChild("pages"),
        };
        root.AddBehaviour(list);
        return root;
    }

    protected override void InitUI()
    {
        BaseUIAnimation.SetLanguageFont("LevelListPagesTitle", title);
        close.Click += () => Leave(null);
        var user = UserManager.Instance;
        // With no level list, -1 matches no page and every button stays blue.
        var shown = LevelList.action?.Page ?? -1;
        for (var page = 0; page < UserManager.iMapCount; page++)
        {
            // Integer division gives the row and the remainder the column, centred on x = 0: page
            // 5 is column 1 of row 1, so it sits at (-70, 216).
            var at = new Vector2((page % Columns - (Columns - 1) / 2f) * 140f, 320f - (page / Columns * 104f));
            var picture = page == shown ? UIPictures.OrangeButton : UIPictures.BlueButton;
            var (button, label) = UIBuild.LabelledButton(pages, "page" + (page + 1).ToString(CultureInfo.InvariantCulture), picture, PageButtonSize, at, 32f);
            label.Text = (page + 1).ToString(CultureInfo.InvariantCulture);
            UIBuild.Picture(button.Node, "star", "Img/gameui/star_on", new Vector2(26f, 26f), new Vector2(-22f, -30f));
            UIBuild.Text(button.Node, "stars", user.GetMapStar(page).ToString(CultureInfo.InvariantCulture), 22f, new Vector2(8f, -30f), Rgba.White, 2f);
            // The loop's lambdas share one page variable; without this copy each button would pass
            // iMapCount, its value after the loop.
            var chosen = page;
            button.Click += () => Leave(chosen);
        }
    }

    protected override void OnUpdate()
    {
        if (canvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            Leave(null);
        }
    }

    void Leave(int? page)
    {
        if (!canvasGroup.Interactable || !BaseUIAnimation.bClickButton)
        {
            return;
        }
        // Null means leaving without a choice; 0 can't mark that, being the first page's index.
        if (page is { } chosen)
        {
            LevelList.action?.ShowPage(chosen);
        }
        UISounds.Play("ButtonClick");
        UI.Instance.ClosePanel();
    }
}
