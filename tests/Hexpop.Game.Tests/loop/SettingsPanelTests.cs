/*
 * Taps through the settings and language panels and checks that the stored switches, the audio
 * controllers and the labels follow. The language panel opens on top of the settings panel, so a
 * language change has to reach both. Each case runs in a LoopScene of its own.
 */
using Hexpop.Engine;
using Hexpop.Game.app;

namespace Hexpop.Game.Tests.loop;

public sealed class SettingsPanelTests : IDisposable
{
    readonly LoopScene game = new();

    public void Dispose() => game.Dispose();

    string Text(string path) => game.Find(path).GetBehaviour<Label>()!.Text;

    [Fact]
    public void The_switches_show_and_change_what_is_stored()
    {
        game.Data.SaveUserDate("DB_SoundSwitch", 0);
        // The controllers are replaced so that they start with the stored 0. The frame between
        // lets the destruction take effect before Ensure looks for them.
        MusicController.action!.Node.Destroy();
        SoundController.action!.Node.Destroy();
        game.Frame();
        AudioServices.Ensure();
        game.Open<set1Panel>(UIPanelType.set1Panel);
        Assert.Equal("Img/setting/setting_btn_effect", game.Find("set1Panel/sound").GetBehaviour<Sprite>()!.Picture);
        Assert.True(game.Find("set1Panel/push/tick").ActiveSelf);

        game.Tap("set1Panel/sound");
        game.Tap("set1Panel/music");
        game.Tap("set1Panel/push");

        // Each tap inverts its switch: sound was stored as off and comes on, while music and
        // notifications were on and go off.
        Assert.True(SettingSwitches.SoundOn);
        Assert.False(SettingSwitches.MusicOn);
        Assert.False(SettingSwitches.PushOn);
        Assert.False(game.Find("set1Panel/push/tick").ActiveSelf);
        Assert.True(MusicController.action!.audiosource.Mute);
    }

    [Fact]
    public void A_language_chosen_on_the_language_panel_retitles_it_and_the_settings_below_it()
    {
        game.Open<set1Panel>(UIPanelType.set1Panel);
        game.Tap("set1Panel/language");
        game.Seconds(0.6f);
        Assert.Equal(UIPanelType.yuyanPanel, game.TopPanel);
        Assert.True(game.Find("yuyanPanel/language4/tick").ActiveSelf);

        game.Tap("yuyanPanel/language5");

        Assert.Equal("German", BaseUIAnimation.Language);
        Assert.Equal("Sprache", Text("yuyanPanel/title"));
        Assert.True(game.Find("yuyanPanel/language5/tick").ActiveSelf);
        Assert.False(game.Find("yuyanPanel/language4/tick").ActiveSelf);
        game.Tap("yuyanPanel/close");
        // The time lets the language panel close, so that the settings panel is on top again when
        // its title is read.
        game.Seconds(0.6f);
        Assert.Equal(UIPanelType.set1Panel, game.TopPanel);
        Assert.Equal("Einstellungen", Text("set1Panel/title"));
    }
}
