using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Settings;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level;

/// <summary>
/// The pause panel of a level: go on, or leave it. Opened by the pause button it offers a restart, by the back key
/// a quit; both go back to the map, which reopens the level's start panel after a restart. The two sound switches
/// sit here too. The life the attempt cost stays spent.
/// </summary>
public sealed class PausePanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/QuitUI";

    static readonly Vector2 SwitchSize = new(113f, 112f);

    Label title = null!;
    Label remark = null!;
    Label leaveText = null!;
    Label continueText = null!;
    EventTrigger leave = null!;
    EventTrigger goOn = null!;
    EventTrigger music = null!;
    EventTrigger effects = null!;
    Sprite musicPicture = null!;
    Sprite effectsPicture = null!;

    public static PausePanel? Current { get; private set; }

    /// <summary>Continue may be pressed once.</summary>
    public bool CanContinue = true;
    /// <summary>The player chose to quit or restart: the level is left when the panel has gone.</summary>
    public bool Leaving;
    /// <summary>Music on, as this panel shows it.</summary>
    public bool MusicOn = true;
    /// <summary>Sound effects on, as this panel shows them.</summary>
    public bool EffectsOn = true;

    public static Node Build()
    {
        var root = new Node("QuitUI");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(620f, 720f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 340f));
        var quit = new PausePanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 346f), Rgba.White, 3f),
            remark = UIBuild.Text(root, "remark", "", 32f, new Vector2(0f, 190f), UIBuild.TextBrown),
            music = UIBuild.Button(root, "music", SettingSwitches.MusicPicture(true), SwitchSize, new Vector2(-90f, 30f)),
            effects = UIBuild.Button(root, "effects", SettingSwitches.SoundPicture(true), SwitchSize, new Vector2(90f, 30f)),
        };
        quit.remark.MaxWidth = 520f;
        quit.musicPicture = quit.music.Node.GetBehaviour<Sprite>()!;
        quit.effectsPicture = quit.effects.Node.GetBehaviour<Sprite>()!;
        (quit.goOn, quit.continueText) = UIBuild.LabelledButton(root, "continue", UIPictures.GreenButton, new Vector2(400f, 104f), new Vector2(0f, -130f), 38f);
        (quit.leave, quit.leaveText) = UIBuild.LabelledButton(root, "quit", UIPictures.RedButton, new Vector2(400f, 104f), new Vector2(0f, -260f), 38f);
        root.AddBehaviour(quit);
        return root;
    }

    /// <summary>The pause button: restart mode, when the level may be paused now.</summary>
    public static void PressPause()
    {
        if (!PauseRules.CanPause())
        {
            return;
        }
        UISounds.Play("ButtonClick");
        PlayHistory.Current.RestartMode = true;
        WindowLayers.Instance.Open(WindowKind.Pause);
    }

    static bool RestartMode => PlayHistory.Current.RestartMode;

    protected override void OnStart()
    {
        Current = this;
        Leaving = false;
        LanguageTexts.Show(RestartMode ? "QuitUIRestart1" : "QuitUITitle", title);
        LanguageTexts.Show(RestartMode ? "QuitUIRestart2" : "QuitUIQuitbtn", leaveText);
        LanguageTexts.Show("QuitUIContinuebtn", continueText);
        LanguageTexts.Show("QuitUIRemark", remark);
        MusicOn = SettingSwitches.MusicOn;
        EffectsOn = SettingSwitches.SoundOn;
        musicPicture.Picture = SettingSwitches.MusicPicture(MusicOn);
        effectsPicture.Picture = SettingSwitches.SoundPicture(EffectsOn);
        goOn.Click += OnContinue;
        leave.Click += OnQuitOrRestart;
        music.Click += OnS_sound;
        effects.Click += OnS_music;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnContinue();
        }
    }

    protected override void OnClose()
    {
        if (Current == this)
        {
            Current = null;
        }
        if (Leaving)
        {
            SceneManager.Instance.ChangeScene(SceneKind.MapScene);
        }
    }

    /// <summary>Continue.</summary>
    void OnContinue()
    {
        if (!CanContinue || !CanvasGroup.Interactable)
        {
            return;
        }
        CanContinue = false;
        PlayHistory.Current.RestartMode = false;
        WindowLayers.Instance.Stack.CloseTop();
    }

    /// <summary>Quit or restart.</summary>
    void OnQuitOrRestart()
    {
        if (Leaving || !CanvasGroup.Interactable)
        {
            return;
        }
        if (!RestartMode)
        {
            PlayHistory.Current.Leaving = true;
        }
        Leaving = true;
        WindowLayers.Instance.Stack.CloseTop();
    }

    /// <summary>The music switch.</summary>
    void OnS_sound()
    {
        MusicOn = SettingSwitches.ToggleMusic(MusicOn);
        musicPicture.Picture = SettingSwitches.MusicPicture(MusicOn);
    }

    /// <summary>The sound effects switch.</summary>
    void OnS_music()
    {
        EffectsOn = SettingSwitches.ToggleSound(EffectsOn);
        effectsPicture.Picture = SettingSwitches.SoundPicture(EffectsOn);
    }
}
