/*
 * Asks the player whether to leave the game and carries out the answer. Build makes the node tree
 * and fills the panel's fields, then OnStart sets the texts and connects the two buttons. Both
 * answers close the top window of the stack; leaving also sets Leaving and requests the quit, and
 * OnClose requests it again when it finds Leaving set.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Startup;

/// <summary>The exit question of the start screen and the map: leave the game, or stay.</summary>
public sealed class QuitGamePanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/ExitUI";

    /// <summary>
    /// Build assigns these labels and triggers before it attaches the panel; OnStart uses them
    /// without a null check.
    /// </summary>
    Label title = null!;
    Label remark = null!;
    Label leaveText = null!;
    Label stayText = null!;
    EventTrigger leave = null!;
    EventTrigger stay = null!;

    /// <summary>
    /// Set in OnStart, not in Build, so a panel that is built but not started does not appear here.
    /// </summary>
    public static QuitGamePanel? Current { get; private set; }

    /// <summary>The player chose to leave.</summary>
    public bool Leaving;

    public static Node Build()
    {
        var root = new Node("ExitUI");
        UIBuild.Picture(root, "bg", UIPictures.SmallPanel, new Vector2(600f, 460f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(460f, 100f), new Vector2(0f, 220f));
        var exit = new QuitGamePanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 226f), Rgba.White, 3f),
            remark = UIBuild.Text(root, "remark", "", 34f, new Vector2(0f, 60f), UIBuild.TextBrown),
        };
        // The remark gets 500 of the panel's 600 units before it has to wrap or stop.
        exit.remark.MaxWidth = 500f;
        (exit.leave, exit.leaveText) = UIBuild.LabelledButton(root, "leave", UIPictures.RedButton, new Vector2(230f, 96f), new Vector2(-130f, -120f), 34f);
        (exit.stay, exit.stayText) = UIBuild.LabelledButton(root, "stay", UIPictures.GreenButton, new Vector2(230f, 96f), new Vector2(130f, -120f), 34f);
        // Some languages say "stay" at length: the text is drawn smaller to keep to its button.
        exit.leaveText.FitWidth = 200f;
        exit.stayText.FitWidth = 200f;
        // Attached last, once the labels and buttons that OnStart needs are all in place.
        root.AddBehaviour(exit);
        return root;
    }

    protected override void OnStart()
    {
        Current = this;
        // The title shares its text key with the leave button, so a change to that text shows in
        // both places.
        LanguageTexts.Show("QuitUIQuitbtn", title);
        LanguageTexts.Show("QuitGame1", remark);
        LanguageTexts.Show("QuitUIQuitbtn", leaveText);
        LanguageTexts.Show("QuitUIContinuebtn", stayText);
        leave.Click += OnQuit;
        stay.Click += OnStay;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The back key answers "stay".
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnStay();
        }
    }

    protected override void OnClose()
    {
        if (Leaving)
        {
            AppLifecycle.RequestQuit();
        }
        // Clears the reference only if it is still this panel's, so a later panel that has already
        // started keeps its own.
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>Leave the game.</summary>
    void OnQuit()
    {
        // CloseTop acts on whatever window is on top, so a press while this panel is not
        // interactable must not reach it.
        if (!CanvasGroup.Interactable)
        {
            return;
        }
        // Set before CloseTop, because OnClose reads it.
        Leaving = true;
        AppLifecycle.RequestQuit();
        WindowLayers.Instance.Stack.CloseTop();
    }

    /// <summary>Stay.</summary>
    void OnStay()
    {
        if (CanvasGroup.Interactable)
        {
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
