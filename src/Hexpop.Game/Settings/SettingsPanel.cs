/*
 * Shows the settings and passes each press on to the code that owns the setting. Build creates the
 * nodes with default pictures and empty texts; OnStart then loads the stored states, fills the
 * texts and connects the buttons. Music and effects keep their shown state in this panel's fields,
 * which SettingSwitches takes and returns flipped, while the two ticks are flipped from the stored
 * value. Every handler does nothing unless the panel's canvas group is interactable, and the
 * language handler must be removed again on closing.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Settings;

/// <summary>The settings panel: music, sound effects, the notification and colour-blind ticks, the language and the player's id.</summary>
public sealed class SettingsPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/set1Panel";

    static readonly Vector2 SwitchSize = new(113f, 112f);

    /// <summary>The width a tick's text may take, right of its tick; the texts are written to fit it on one line.</summary>
    public const float TickTextWidth = 360f;

    Label title = null!;
    Label musicText = null!;
    Label soundText = null!;
    Label pushText = null!;
    Label colourBlindText = null!;
    Label languageText = null!;
    Label playerId = null!;
    EventTrigger musicButton = null!;
    EventTrigger soundButton = null!;
    EventTrigger pushButton = null!;
    EventTrigger colourBlindButton = null!;
    EventTrigger language = null!;
    EventTrigger close = null!;
    Node tick = null!;
    Node colourBlindTick = null!;

    /// <summary>Music on, as this panel shows it.</summary>
    public bool MusicOn = true;
    /// <summary>Sound effects on, as this panel shows them.</summary>
    public bool EffectsOn = true;

    public static Node Build()
    {
        var root = new Node("set1Panel");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 860f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 410f));
        var settings = new SettingsPanel
        {
            title = UIBuild.Text(root, "title", "", 40f, new Vector2(0f, 416f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 380f)),
            musicButton = UIBuild.Button(root, "music", SettingSwitches.MusicPicture(true), SwitchSize, new Vector2(-130f, 240f)),
            soundButton = UIBuild.Button(root, "sound", SettingSwitches.SoundPicture(true), SwitchSize, new Vector2(130f, 240f)),
            musicText = UIBuild.Text(root, "musicText", "", 28f, new Vector2(-130f, 160f), UIBuild.TextBrown),
            soundText = UIBuild.Text(root, "soundText", "", 28f, new Vector2(130f, 160f), UIBuild.TextBrown),
            pushButton = UIBuild.Button(root, "push", UIPictures.SmallPanel, new Vector2(72f, 72f), new Vector2(-200f, 40f)),
            pushText = UIBuild.Text(root, "pushText", "", 30f, new Vector2(40f, 40f), UIBuild.TextBrown),
            colourBlindButton = UIBuild.Button(root, "colourblind", UIPictures.SmallPanel, new Vector2(72f, 72f), new Vector2(-200f, -60f)),
            colourBlindText = UIBuild.Text(root, "colourBlindText", "", 30f, new Vector2(40f, -60f), UIBuild.TextBrown),
            playerId = UIBuild.Text(root, "uid", "", 24f, new Vector2(0f, -360f), UIBuild.TextBrown),
        };
        // The tick is a child of its button, so hiding it leaves the empty box visible and still
        // there to press.
        settings.tick = UIBuild.Picture(settings.pushButton.Node, "tick", "Img/gameui/star_on", new Vector2(50f, 48f), Vector2.Zero);
        settings.colourBlindTick = UIBuild.Picture(settings.colourBlindButton.Node, "tick", "Img/gameui/star_on", new Vector2(50f, 48f), Vector2.Zero);
        settings.pushText.MaxWidth = TickTextWidth;
        settings.colourBlindText.MaxWidth = TickTextWidth;
        (settings.language, settings.languageText) = UIBuild.LabelledButton(root, "language", UIPictures.BlueButton, new Vector2(360f, 100f), new Vector2(0f, -180f), 34f);
        // The button finds this panel's window behaviour only when pressed, so adding it before
        // AddBehaviour below works.
        SaveHistoryButton.Add(root, new Vector2(0f, -290f));
        root.AddBehaviour(settings);
        return root;
    }

    protected override void OnStart()
    {
        // Build draws both switches as on, so the stored states must replace the fields and the
        // pictures before the first press. From then on the toggles go by these fields and do not
        // read the store again.
        MusicOn = SettingSwitches.MusicOn;
        EffectsOn = SettingSwitches.SoundOn;
        musicButton.Node.GetBehaviour<Sprite>()!.Picture = SettingSwitches.MusicPicture(MusicOn);
        soundButton.Node.GetBehaviour<Sprite>()!.Picture = SettingSwitches.SoundPicture(EffectsOn);
        // The push setting is stored the other way round: 0 means on and 1 means off.
        tick.ActiveSelf = SettingSwitches.PushOn;
        colourBlindTick.ActiveSelf = ColourBlindMode.IsOn;
        var id = GameData.Instance.LoadString("DB_GoogleID");
        // Without a stored id the line stays blank rather than showing a bare "UID:".
        playerId.Text = id.Length > 0 ? "UID:" + id : "";
        ShowTexts();
        LanguageChoice.Changed += ShowTexts;
        musicButton.Click += OnS_MusicBtn;
        soundButton.Click += OnS_SoundBtn;
        pushButton.Click += OnS_PushBtn;
        colourBlindButton.Click += OnColourBlindButton;
        language.Click += OnLanguage;
        close.Click += OnCloseButton;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Escape takes the same path as the close button, including its click sound.
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    /// <summary>
    /// LanguageChoice outlives the panel, so a handler left behind would keep the panel referenced
    /// and write to its labels after closing.
    /// </summary>
    protected override void OnClose() => LanguageChoice.Changed -= ShowTexts;

    void ShowTexts()
    {
        LanguageTexts.Show("SettingsTitle", title);
        LanguageTexts.Show("SettingsMusic", musicText);
        LanguageTexts.Show("SettingsSound", soundText);
        LanguageTexts.Show("SettingsPush", pushText);
        LanguageTexts.Show("SettingsColourBlind", colourBlindText);
        LanguageTexts.Show("SettingsBtn5", languageText);
    }

    void OnS_MusicBtn()
    {
        if (CanvasGroup.Interactable)
        {
            // ToggleMusic plays the click itself, which is why no sound is played here. It flips
            // what is shown even when no music service is live: passed true it returns false, and
            // the picture changes to the off one.
            MusicOn = SettingSwitches.ToggleMusic(MusicOn);
            musicButton.Node.GetBehaviour<Sprite>()!.Picture = SettingSwitches.MusicPicture(MusicOn);
        }
    }

    void OnS_SoundBtn()
    {
        if (CanvasGroup.Interactable)
        {
            // ToggleSound asks for the click before it switches the effects, so turning them off
            // starts with the click while they are still on.
            EffectsOn = SettingSwitches.ToggleSound(EffectsOn);
            soundButton.Node.GetBehaviour<Sprite>()!.Picture = SettingSwitches.SoundPicture(EffectsOn);
        }
    }

    void OnS_PushBtn()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            // The returned value is the new state: with 0 stored the tick is on, so 1 is saved,
            // false comes back and the tick is hidden.
            tick.ActiveSelf = SettingSwitches.TogglePush();
        }
    }

    void OnColourBlindButton()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            // Unlike music and effects, no shown state is passed in: the new value is the opposite
            // of ColourBlindMode.IsOn, and the tick follows it.
            colourBlindTick.ActiveSelf = SettingSwitches.ToggleColourBlind();
        }
    }

    void OnLanguage()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            // This panel is not closed here; a language picked there reaches its labels through
            // LanguageChoice.Changed.
            WindowLayers.Instance.Open(WindowKind.Language);
        }
    }

    void OnCloseButton()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            // CloseTop names no window and acts on the top of the stack, so it is called only
            // while this panel takes input.
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
