/*
 * Adds to a panel the labelled button that opens the saved copies, and keeps its text in the
 * current language while the button's node lives.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Settings;

/// <summary>The settings panel's button to the saved copies: its text follows the language, a press opens their panel.</summary>
public sealed class SaveHistoryButton : Behaviour
{
    Label text = null!;

    public static void Add(Node panel, Vector2 at)
    {
        var (button, label) = UIBuild.LabelledButton(panel, "saves", UIPictures.BlueButton, new Vector2(360f, 100f), at, 34f);
        button.Node.AddBehaviour(new SaveHistoryButton { text = label });
        button.Click += () =>
        {
            // The window is looked up at the press, not in Add, because SettingsPanel.Build adds
            // this button before it attaches its own window behaviour to the node.
            if (panel.GetBehaviour<Window>() is { CanvasGroup.Interactable: true })
            {
                UISounds.Play("ButtonClick");
                WindowLayers.Instance.Open(WindowKind.SaveHistory);
            }
        };
    }

    protected override void Start()
    {
        ShowText();
        LanguageChoice.Changed += ShowText;
    }

    /// <summary>
    /// The event outlives the button, so a handler left behind would go on writing to its label.
    /// </summary>
    protected override void OnDestroy() => LanguageChoice.Changed -= ShowText;

    void ShowText() => LanguageTexts.Show("SettingsSaves", text);
}
