using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Settings;

/// <summary>
/// The language panel: every language by its own name, the current one ticked, in a list that scrolls by drag and
/// wheel; a press switches at once.
/// </summary>
public sealed class LanguagePanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/yuyanPanel";

    const float Spacing = 104f;

    /// <summary>The names on the buttons 1 to 11, as each language writes itself.</summary>
    static readonly string[] OwnNames =
        ["한국어", "简体中文", "繁體中文", "English", "Deutsch", "日本語", "Français", "Español", "Português", "Русский", "ไทย"];

    Label title = null!;
    EventTrigger close = null!;
    ScrollList list = null!;
    readonly EventTrigger[] buttons = new EventTrigger[LanguageChoice.ButtonCount];
    /// <summary>The tick of each button, in the buttons' order.</summary>
    public readonly Node[] Ticks = new Node[LanguageChoice.ButtonCount];

    public static LanguagePanel? Current { get; private set; }

    /// <summary>The name on button 1 to 11.</summary>
    public static string OwnName(int langType) => OwnNames[langType - 1];

    /// <summary>The list of buttons, for what scrolls it.</summary>
    public ScrollList List => list;

    public static Node Build()
    {
        var root = new Node("yuyanPanel");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 900f), Vector2.Zero);
        var languages = new LanguagePanel
        {
            // Between the title ribbon and the panel's bottom rim.
            list = new ScrollList(root, 372f, -384f, 600f, Spacing),
        };
        for (var i = 0; i < LanguageChoice.ButtonCount; i++)
        {
            var (button, label) = UIBuild.LabelledButton(languages.list.Content, "language" + (i + 1), UIPictures.BlueButton, new Vector2(400f, 88f), Vector2.Zero, 34f);
            label.Text = OwnName(i + 1);
            languages.buttons[i] = button;
            languages.list.Add(button.Node, Spacing);
            languages.Ticks[i] = UIBuild.Picture(button.Node, "tick", "Img/gameui/star_on", new Vector2(48f, 46f), new Vector2(170f, 0f));
        }
        // Drawn over the list, so an entry fading out at the top passes under the title.
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 430f));
        languages.title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 436f), Rgba.White, 3f);
        languages.close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 400f));
        root.AddBehaviour(languages);
        return root;
    }

    protected override void OnStart()
    {
        Current = this;
        close.Click += OnCloseButton;
        for (var i = 0; i < buttons.Length; i++)
        {
            var langType = i + 1;
            buttons[i].Click += () => ClickChange(langType);
        }
        Refresh();
        // The ticks follow the buttons' order: the current language's button is brought into view.
        var current = LanguageChoice.TickOf(LanguageTexts.Column);
        if (current >= 0)
        {
            list.Show(buttons[current].Node);
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        list.Update(EngineLoop.Current.Input);
        if (EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    protected override void OnClose()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    void ClickChange(int langType)
    {
        // A finger that scrolled the list was not choosing.
        if (!CanvasGroup.Interactable || list.Dragged)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        LanguageChoice.ClickChange(langType);
        Refresh();
    }

    /// <summary>The title in the current language and the tick on it.</summary>
    void Refresh()
    {
        LanguageTexts.Show("SettingsBtn5", title);
        var current = LanguageChoice.TickOf(LanguageTexts.Column);
        for (var t = 0; t < Ticks.Length; t++)
        {
            Ticks[t].ActiveSelf = t == current;
        }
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
