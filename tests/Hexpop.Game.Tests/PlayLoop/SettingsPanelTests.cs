/*
 * Drives the settings and language panels by taps in a headless LoopScene and checks that a choice
 * reaches the switches, the save, the audio and the texts on screen. Panels are opened through the
 * scene, which lets them settle, and later waits cover the opening and closing of panels. The
 * colour-blind tests go further and look at the pictures a level really draws, gathered by
 * Pictures from the node tree.
 */
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Settings;

namespace Hexpop.Game.Tests.PlayLoop;

public sealed class SettingsPanelTests : IDisposable
{
    readonly LoopScene game = new();

    public void Dispose() => game.Dispose();

    string Text(string path) => game.Find(path).GetBehaviour<Label>()!.Text;

    [Fact]
    public void The_switches_show_and_change_what_is_stored()
    {
        game.Data.Save("DB_SoundSwitch", 0);
        // LoopScene has already started both audio controllers with the sound switch as it was.
        // They are destroyed, and a frame is run, so that Ensure builds new ones that start from
        // the stored 0.
        MusicController.Current!.Node.Destroy();
        SoundController.Current!.Node.Destroy();
        game.Frame();
        AudioServices.Ensure();
        game.Open<SettingsPanel>(WindowKind.Settings);
        Assert.Equal("Img/setting/setting_btn_effect", game.Find("set1Panel/sound").GetBehaviour<Sprite>()!.Picture);
        Assert.True(game.Find("set1Panel/push/tick").ActiveSelf);

        game.Tap("set1Panel/sound");
        game.Tap("set1Panel/music");
        game.Tap("set1Panel/push");

        // Sound started off and is now on, while music and push went from on to off, so the taps
        // cover both directions.
        Assert.True(SettingSwitches.SoundOn);
        Assert.False(SettingSwitches.MusicOn);
        Assert.False(SettingSwitches.PushOn);
        Assert.False(game.Find("set1Panel/push/tick").ActiveSelf);
        Assert.True(MusicController.Current!.Source.Mute);
    }

    [Fact]
    public void A_language_chosen_on_the_language_panel_retitles_it_and_the_settings_below_it()
    {
        game.Open<SettingsPanel>(WindowKind.Settings);
        game.Tap("set1Panel/language");
        game.Seconds(0.6f);
        Assert.Equal(WindowKind.Language, game.TopPanel);
        // The tick starts on language4 and moves to language5, which is German.
        Assert.True(game.Find("yuyanPanel/content/language4/tick").ActiveSelf);

        game.Tap("yuyanPanel/content/language5");

        Assert.Equal("German", LanguageTexts.Column);
        Assert.Equal("Sprache", Text("yuyanPanel/title"));
        Assert.True(game.Find("yuyanPanel/content/language5/tick").ActiveSelf);
        Assert.False(game.Find("yuyanPanel/content/language4/tick").ActiveSelf);
        game.Tap("yuyanPanel/close");
        game.Seconds(0.6f);
        Assert.Equal(WindowKind.Settings, game.TopPanel);
        // The settings panel stayed open underneath, so its title must have followed the change
        // without being opened anew.
        Assert.Equal("Einstellungen", Text("set1Panel/title"));
    }

    [Fact]
    public void The_colour_blind_tick_is_stored_in_the_save_and_the_next_level_draws_its_bubbles_with_symbols()
    {
        game.Open<SettingsPanel>(WindowKind.Settings);
        Assert.False(game.Find("set1Panel/colourblind/tick").ActiveSelf);
        Assert.Equal("Colour-blind mode", Text("set1Panel/colourBlindText"));

        game.Tap("set1Panel/colourblind");

        Assert.True(game.Find("set1Panel/colourblind/tick").ActiveSelf);
        // Reads the store directly under the prefixed key, past GameData, to show that the tick
        // reached the save itself.
        Assert.Equal(1, game.Store.GetInt(GameData.SaveKeyPrefix + ColourBlindMode.SwitchKey, 0));
        game.Tap("set1Panel/close");
        game.Seconds(0.6f);
        game.Open<SettingsPanel>(WindowKind.Settings);
        Assert.True(game.Find("set1Panel/colourblind/tick").ActiveSelf);
        game.Tap("set1Panel/close");
        game.Seconds(0.6f);

        game.EnterLevel(3);
        var colours = Pictures().Where(p => p.StartsWith("Img/bubble/bubble_", StringComparison.Ordinal)).ToList();
        // Needed because Assert.All passes on an empty list, which would hide a level without a
        // single bubble picture.
        Assert.NotEmpty(colours);
        Assert.All(colours, p => Assert.EndsWith(ColourBlindMode.TwinSuffix, p, StringComparison.Ordinal));
    }

    [Fact]
    public void Untapping_the_colour_blind_tick_turns_the_mode_off_again()
    {
        ColourBlindMode.Set(true);
        game.Open<SettingsPanel>(WindowKind.Settings);
        Assert.True(game.Find("set1Panel/colourblind/tick").ActiveSelf);

        game.Tap("set1Panel/colourblind");

        Assert.False(ColourBlindMode.IsOn);
        Assert.False(game.Find("set1Panel/colourblind/tick").ActiveSelf);
    }

    /// <summary>
    /// Walks the active scene's tree from the root down, parents before children, and skips sprites
    /// without a picture. Inactive nodes are included, as ActiveSelf is not looked at.
    /// </summary>
    List<string> Pictures()
    {
        var pictures = new List<string>();
        void Visit(Node n)
        {
            if (n.GetBehaviour<Sprite>() is { Picture: { } picture })
            {
                pictures.Add(picture);
            }
            foreach (var c in n.Children)
            {
                Visit(c);
            }
        }
        Visit(game.Loop.Scenes.ActiveRoot!);
        return pictures;
    }
}
