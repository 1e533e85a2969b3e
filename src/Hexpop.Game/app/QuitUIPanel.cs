using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.app;

/// <summary>
/// The pause panel of a level: go on, or leave it. Opened by the pause button it offers a restart, by the back key
/// a quit; both go back to the map, which reopens the level's start panel after a restart. The two sound switches
/// sit here too. The life the attempt cost stays spent.
/// </summary>
public sealed class QuitUIPanel : BasePanel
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

    public static QuitUIPanel? panel { get; private set; }

    /// <summary>Continue may be pressed once.</summary>
    public bool bcontinue = true;
    /// <summary>The player chose to quit or restart: the level is left when the panel has gone.</summary>
    public bool bexitExit;
    /// <summary>Music on, as this panel shows it.</summary>
    public bool bSound = true;
    /// <summary>Sound effects on, as this panel shows them.</summary>
    public bool bMusic = true;

    public static Node Build()
    {
        var root = new Node("QuitUI");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(620f, 720f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 340f));
        var quit = new QuitUIPanel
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
    public static void PauseBtn()
    {
        if (!PauseRules.CanPause())
        {
            return;
        }
        UISounds.Play("ButtonClick");
        LevelManager.Instance.bRstart = true;
        UI.Instance.OpenPanel(UIPanelType.QuitUI);
    }

    bool RestartMode => LevelManager.Instance.bRstart;

    protected override void InitUI()
    {
        panel = this;
        bexitExit = false;
        BaseUIAnimation.SetLanguageFont(RestartMode ? "QuitUIRestart1" : "QuitUITitle", title);
        BaseUIAnimation.SetLanguageFont(RestartMode ? "QuitUIRestart2" : "QuitUIQuitbtn", leaveText);
        BaseUIAnimation.SetLanguageFont("QuitUIContinuebtn", continueText);
        BaseUIAnimation.SetLanguageFont("QuitUIRemark", remark);
        bSound = SettingSwitches.MusicOn;
        bMusic = SettingSwitches.SoundOn;
        musicPicture.Picture = SettingSwitches.MusicPicture(bSound);
        effectsPicture.Picture = SettingSwitches.SoundPicture(bMusic);
        goOn.Click += OnButton2;
        leave.Click += OnButton1;
        music.Click += OnS_sound;
        effects.Click += OnS_music;
    }

    protected override void OnUpdate()
    {
        if (canvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnButton2();
        }
    }

    protected override void OnExit()
    {
        if (panel == this)
        {
            panel = null;
        }
        if (bexitExit)
        {
            SceneManager.Instance.ChangeScene(EnumSceneType.MapScene);
        }
    }

    /// <summary>Continue.</summary>
    void OnButton2()
    {
        if (!bcontinue || !canvasGroup.Interactable)
        {
            return;
        }
        bcontinue = false;
        LevelManager.Instance.bRstart = false;
        UI.Instance.ClosePanel();
    }

    /// <summary>Quit or restart.</summary>
    void OnButton1()
    {
        if (bexitExit || !canvasGroup.Interactable)
        {
            return;
        }
        var level = LevelManager.Instance;
        if (RestartMode)
        {
            level.bRstart2 = level.bRstart3 = level.bRstart4 = level.bRstart5 = level.bRstart6 = level.bRstart7 = true;
        }
        else
        {
            level.bRstart7 = true;
            level.bRstart6 = true;
            level.bRstart5 = false;
            level.bRstart2 = false;
            level.bRstart3 = true;
            level.bRstart4 = false;
            level.bExit = true;
        }
        bexitExit = true;
        UI.Instance.ClosePanel();
    }

    /// <summary>The music switch.</summary>
    void OnS_sound()
    {
        bSound = SettingSwitches.ToggleMusic(bSound);
        musicPicture.Picture = SettingSwitches.MusicPicture(bSound);
    }

    /// <summary>The sound effects switch.</summary>
    void OnS_music()
    {
        bMusic = SettingSwitches.ToggleSound(bMusic);
        effectsPicture.Picture = SettingSwitches.SoundPicture(bMusic);
    }
}
