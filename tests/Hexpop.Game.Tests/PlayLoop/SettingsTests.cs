/*
 * Checks that the audio, notification and language settings start with the right defaults and
 * survive a restart, using a real SQLite save in a temporary folder. StartGame plays the part of a
 * launch: calling it again over the same folder, after the earlier store is disposed, is a
 * restart. The chosen language is static state shared between tests, so it is reset before and
 * after.
 */
using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Settings;

namespace Hexpop.Game.Tests.PlayLoop;

public sealed class SettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("hexpop-settings-").FullName;

    public SettingsTests() => LanguageTexts.Reset();

    /// <summary>
    /// The tests dispose their stores before this runs, so the save file is closed when its folder
    /// is deleted.
    /// </summary>
    public void Dispose()
    {
        LanguageTexts.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A start of the game over the save in the folder: the data, the language and both audio services.</summary>
    SqliteStore StartGame()
    {
        var store = new SqliteStore(Path.Combine(folder, "save.db"));
        var loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        var data = GameData.Init(store, loop.Resources, new ManualWallClock(new DateTime(2024, 5, 1)));
        data.LoadTables();
        LanguageStart.Apply(null, CultureInfo.InvariantCulture);
        loop.World.AddChild("Music").AddBehaviour(new MusicController());
        loop.World.AddChild("Sound").AddBehaviour(new SoundController());
        // One step lets the new audio controllers start up, so that their mute state can be read.
        loop.Step(1f / 60f);
        return store;
    }

    [Fact]
    public void A_fresh_install_has_music_effects_and_notifications_on()
    {
        using var store = StartGame();

        Assert.True(SettingSwitches.MusicOn && SettingSwitches.SoundOn && SettingSwitches.PushOn);
        Assert.False(MusicController.Current!.Source.Mute);
    }

    [Fact]
    public void Music_effects_notifications_and_language_chosen_are_kept_across_a_restart()
    {
        using (StartGame())
        {
            // The toggles for music and sound take the present state and return the new one: true
            // gives false.
            Assert.False(SettingSwitches.ToggleMusic(true));
            Assert.False(SettingSwitches.ToggleSound(true));
            Assert.False(SettingSwitches.TogglePush());
            LanguageChoice.ClickChange(6);
        }
        // Clears the language held in memory, so that Japanese can come back only from the save.
        LanguageTexts.Reset();

        using var store = StartGame();

        Assert.False(SettingSwitches.MusicOn || SettingSwitches.SoundOn || SettingSwitches.PushOn);
        Assert.True(MusicController.Current!.Source.Mute);
        Assert.True(SoundController.Current!.Source.Mute);
        Assert.Equal("Japanese", LanguageTexts.Column);
    }

    [Fact]
    public void A_switch_turned_back_on_plays_again()
    {
        using var store = StartGame();
        SettingSwitches.ToggleMusic(true);

        Assert.True(SettingSwitches.ToggleMusic(false));

        Assert.True(SettingSwitches.MusicOn);
        Assert.False(MusicController.Current!.Source.Mute);
    }
}
