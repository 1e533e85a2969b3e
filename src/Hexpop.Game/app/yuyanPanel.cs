/*
 * Builds a column of language buttons and switches the language when one is pressed. Build makes
 * the buttons in button order but files their ticks in the order given by LanguageChoice.TickOf,
 * so the two arrays must not be indexed alike. InitUI connects the presses, and each one goes
 * through ClickChange to LanguageChoice and then to Refresh, which moves the tick. The panel stays
 * open after a switch until it is closed by button or Escape.
 */
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>The language panel: seven languages, each by its own name, the current one ticked; a press switches at once.</summary>
public sealed class yuyanPanel : BasePanel
{
    public const string TemplatePath = "Prefabs/Panel/yuyanPanel";

    /// <summary>The names on the buttons 1 to 7, as each language writes itself.</summary>
    static readonly string[] OwnNames = ["한국어", "简体中文", "繁體中文", "English", "Deutsch", "日本語", "Français"];

    Label title = null!;
    EventTrigger close = null!;
    /// <summary>
    /// Index 0 holds button 1, since LanguageChoice numbers its buttons from 1.
    /// </summary>
    readonly EventTrigger[] buttons = new EventTrigger[LanguageChoice.ButtonCount];
    /// <summary>The tick of each button, in the tick list's order.</summary>
    public readonly Node[] LangArr = new Node[LanguageChoice.ButtonCount];

    /// <summary>
    /// Set in InitUI and cleared in OnExit, so it is null before the panel is initialised.
    /// </summary>
    public static yuyanPanel? panel { get; private set; }

    public static Node Build()
    {
        var root = new Node("yuyanPanel");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 900f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 430f));
        var languages = new yuyanPanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 436f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 400f)),
        };
        for (var i = 0; i < LanguageChoice.ButtonCount; i++)
        {
            // Each button sits 104 below the one before: the first at y 300, the second at 196,
            // the seventh at -324.
            var (button, label) = UIBuild.LabelledButton(root, "language" + (i + 1), UIPictures.BlueButton, new Vector2(400f, 88f), new Vector2(0f, 300f - (i * 104f)), 34f);
            label.Text = OwnNames[i];
            languages.buttons[i] = button;
            // Goes from button number to language, to its name, to its tick index. Every button
            // needs a different index, because Refresh touches each slot and an unfilled one would
            // be null.
            var tickOf = LanguageChoice.TickOf(LanguageNames.NameOf(LanguageChoice.OfButton(i + 1)));
            languages.LangArr[tickOf] = UIBuild.Picture(button.Node, "tick", "Img/gameui/star_on", new Vector2(48f, 46f), new Vector2(170f, 0f));
        }
        root.AddBehaviour(languages);
        return root;
    }

    protected override void InitUI()
    {
        panel = this;
        close.Click += OnClose;
        for (var i = 0; i < buttons.Length; i++)
        {
            // A copy made in each pass: the handlers would otherwise share i, which has reached
            // buttons.Length by the time of a press.
            var langType = i + 1;
            buttons[i].Click += () => ClickChange(langType);
        }
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (canvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnClose();
        }
    }

    protected override void OnExit()
    {
        // Leaves the reference alone if another panel has replaced this one.
        if (panel == this)
        {
            panel = null;
        }
    }

    void ClickChange(int langType)
    {
        if (!canvasGroup.Interactable)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        // Must come before Refresh, which reads the current language to choose the title and tick.
        LanguageChoice.ClickChange(langType);
        Refresh();
    }

    /// <summary>The title in the current language and the tick on it.</summary>
    void Refresh()
    {
        BaseUIAnimation.SetLanguageFont("SettingsBtn5", title);
        var current = LanguageChoice.TickOf(BaseUIAnimation.Language);
        for (var t = 0; t < LangArr.Length; t++)
        {
            // Sets every tick, not just the new one, so the previous language's tick goes out in
            // the same pass.
            LangArr[t].ActiveSelf = t == current;
        }
    }

    void OnClose()
    {
        if (canvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            UI.Instance.ClosePanel();
        }
    }
}
