/*
 * Checks that colour-blind mode swaps pictures for their "_cb" versions where there is one to
 * show, and that the setting is kept in the player's data. Each test calls Start first, which sets
 * up the shared GameData that the mode is stored in.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Settings;

namespace Hexpop.Game.Tests.Settings;

public class ColourBlindModeTests
{
    /// <summary>
    /// Begins with an empty memory store, so the mode is unset unless asked for and nothing carries
    /// over from another test.
    /// </summary>
    static Resources Start(bool on)
    {
        var resources = new Resources(RepoPaths.Content);
        GameData.Init(new MemoryStore(), resources, new ManualWallClock(new DateTime(2026, 5, 1)));
        if (on)
        {
            ColourBlindMode.Set(true);
        }
        return resources;
    }

    /// <summary>
    /// The stone, image 15, keeps its plain picture even with the mode on.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "Img/bubble/bubble_red")]
    [InlineData(true, 1, "Img/bubble/bubble_red_cb")]
    [InlineData(true, 10, "Img/bubble/changer_purple_cb")]
    [InlineData(true, 39, "Img/bubble/elf_big_purple_cb")]
    [InlineData(true, 15, "Img/bubble/stone")]
    public void With_the_mode_on_colour_bubbles_carry_their_symbol_and_other_kinds_look_the_same(bool on, int img, string picture)
    {
        var resources = Start(on);

        Assert.Equal(picture, BubblePictures.Load(resources).ForImg(img));
    }

    /// <summary>
    /// With the mode on, pointer3 changes while pointer0 keeps its name.
    /// </summary>
    [Theory]
    [InlineData(false, "Img/pointer/pointer3", "Img/pointer/pointer3")]
    [InlineData(true, "Img/pointer/pointer3", "Img/pointer/pointer3_cb")]
    [InlineData(true, "Img/pointer/pointer0", "Img/pointer/pointer0")]
    public void The_guide_dots_follow_the_mode(bool on, string dot, string picture)
    {
        var resources = Start(on);

        Assert.Equal(picture, ColourBlindMode.Picture(resources, dot));
    }

    [Fact]
    public void The_mode_is_off_until_turned_on_and_kept_in_the_store()
    {
        Start(on: false);
        Assert.False(ColourBlindMode.IsOn);

        ColourBlindMode.Set(true);

        Assert.Equal(1, GameData.Instance.LoadInt("DB_ColourBlind"));
        Assert.True(ColourBlindMode.IsOn);
    }
}
