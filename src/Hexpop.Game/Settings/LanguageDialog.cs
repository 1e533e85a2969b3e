/*
 * Builds the language window in code and runs it from opening to close. Build lays out the nodes
 * and one button per language, and OnStart then connects the buttons. Every press and the Escape
 * key go through Choose, which accepts one choice and starts a routine that waits, switches the
 * language if one was picked, and closes the window.
 */
using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Settings;

/// <summary>The language choice: every language by its own name; the chosen one takes effect at once.</summary>
public sealed class LanguageDialog : Window
{
    /// <summary>
    /// Has to equal what WindowKinds.FreeTemplatePath gives for WindowKind.LanguageDialog.
    /// </summary>
    public const string TemplatePath = WindowKinds.FreeTemplateFolder + "LanguageUI";

    /// <summary>Each language as its speakers write its name, in the order of <see cref="LanguageType"/>.</summary>
    static readonly string[] OwnNames =
        ["English", "简体中文", "Français", "Deutsch", "日本語", "한국어", "Español", "Português", "Русский", "ไทย", "繁體中文"];

    static readonly Vector2 ChoiceSize = new(250f, 84f);

    Label title = null!;
    EventTrigger close = null!;
    readonly List<(EventTrigger Button, LanguageType Type)> choices = [];
    /// <summary>
    /// Set by the first accepted press and not cleared again, so a second press during the wait
    /// before closing does nothing.
    /// </summary>
    bool chosen;

    public static Node Build()
    {
        var root = new Node("LanguageUI");
        SceneCanvas.AddDimmer(root.AddChild("mask"));
        // PlayOpen and PlayClose find "mask" and "Panel" by these names.
        var panel = root.AddChild("Panel");
        UIBuild.Picture(panel, "bg", UIPictures.Panel, new Vector2(640f, 900f), Vector2.Zero);
        UIBuild.Picture(panel, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 430f));
        var screen = new LanguageDialog
        {
            title = UIBuild.Text(panel, "title", "", 40f, new Vector2(0f, 436f), Rgba.White, 3f),
            close = UIBuild.Button(panel, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 400f)),
        };
        for (var i = 0; i < OwnNames.Length; i++)
        {
            // Two columns, with a new row every second button: i = 3 gives (140, 192), and the
            // last, i = 10, gives (-140, -240).
            var at = new Vector2(i % 2 == 0 ? -140f : 140f, 300f - (i / 2 * 108f));
            var (button, label) = UIBuild.LabelledButton(panel, LanguageNames.All[i], UIPictures.BlueButton, ChoiceSize, at, 34f);
            label.Text = OwnNames[i];
            // The index becomes the enum value, so OwnNames, LanguageNames.All and LanguageType
            // must keep the same order.
            screen.choices.Add((button, (LanguageType)i));
        }
        root.AddBehaviour(screen);
        return root;
    }

    protected override void OnStart()
    {
        WindowAnimations.PlayOpen(Node);
        LanguageTexts.Show("SetUILanguage", title);
        close.Click += () => Choose(null);
        foreach (var (button, type) in choices)
        {
            button.Click += () => Choose(type);
            if (type == LanguageTexts.Current)
            {
                // Marked once only, since any accepted choice closes the window.
                button.Node.GetBehaviour<Sprite>()!.Picture = UIPictures.GreenButton;
            }
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            Choose(null);
        }
    }

    void Choose(LanguageType? type)
    {
        if (chosen || !Buttons.PressesAccepted)
        {
            return;
        }
        chosen = true;
        UISounds.Play("ButtonClick");
        StartRoutine(AfterPress(type));
    }

    IEnumerator AfterPress(LanguageType? type)
    {
        yield return new WaitSeconds(Buttons.PressSeconds);
        // Null comes from the close button or Escape and leaves the language as it is.
        if (type is { } language)
        {
            Switch(language);
        }
        Close();
    }

    /// <summary>Makes a language current, with its font and text styles, and stores it.</summary>
    static void Switch(LanguageType type)
    {
        var data = GameData.Instance;
        LanguageTexts.Current = type;
        LanguageTexts.Use(LanguageFonts.FontOf(type, data.Resources));
        // Comes last, so that Column is read after Current has been assigned.
        data.LoadTextStyles(LanguageTexts.Column);
    }
}
