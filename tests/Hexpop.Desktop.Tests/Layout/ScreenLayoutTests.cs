/*
 * Checks the layout of the game's screens for texts that are too wide and for covered texts or
 * buttons. ScreenWalk.Run goes through the screens and returns the faults under each screen's
 * name; Walked keeps that result for the test cases. One test judges each name in ScreenNames, and
 * another makes sure the walk shows no screen missing from that list. The last test checks the
 * rules themselves on a small panel, through DrawnBounds.Measure and LayoutFaults.Find.
 */
using System.Numerics;
using Hexpop.Desktop.Rendering;
using Hexpop.Desktop.Tests.Window;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Ui;

namespace Hexpop.Desktop.Tests.Layout;

/// <summary>
/// Every screen in every language, as drawn: no text wider than the picture it sits on, no button or text covered
/// by something drawn over it. The walk runs once for all the cases; each case reads the faults of its screen.
/// </summary>
[Collection(WindowGroup.Name)]
public sealed class ScreenLayoutTests(WindowFixture window)
{
    static readonly Lock Walking = new();
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each case. It is read and set
    /// under Walking; if the walk throws, it stays null and the next case walks again.
    /// </summary>
    static Dictionary<string, List<string>>? walked;

    Dictionary<string, List<string>> Walked()
    {
        lock (Walking)
        {
            return walked ??= ScreenWalk.Run(window.Fonts, LanguageNames.All);
        }
    }

    /// <summary>
    /// Each name must equal a key of the walk's result exactly. A screen added to the walk needs
    /// its name here too.
    /// </summary>
    static readonly string[] ScreenNames =
    [
        "start screen",
        "map",
        "level screen",
        "win board",
        "panel Play",
        "panel yuyanPanel",
        "panel set1Panel",
        "panel SaveHistoryPanel",
        "panel maplistPanel",
        "panel BuyLivesChinaUI",
        "panel BuySkillUI",
        "panel NowBuyBubbleUI",
        "panel BuyGangUI",
        "panel BuySkillUIChina",
        "panel MapRewardUI",
        "panel ChinaShop",
        "panel LotteryUI",
        "panel okbuyPanel",
        "panel BuyDaoju",
        "panel SaleAdUI",
        "panel SaleAd2UI",
        "panel PackSkillIconUI",
        "panel QuitUI",
        "panel ExitUI",
        "panel TipWin",
        "panel TipFail",
        "panel Lose",
        "panel SignReward7UI",
        "screen LanguageUI",
        "screen GGqiandaoUI",
    ];

    public static TheoryData<string> Screens => new(ScreenNames);

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void Nothing_on_the_screen_is_covered_or_runs_out_of_its_box(string screen)
    {
        var faults = Walked();

        // Checked first, so that a screen the walk missed fails with a clear message instead of a
        // KeyNotFoundException.
        Assert.True(faults.ContainsKey(screen), $"The walk never showed {screen}.");
        Assert.True(faults[screen].Count == 0, $"{faults[screen].Count} faults on {screen}:\n" + string.Join('\n', faults[screen].Take(40)));
    }

    [WindowFact]
    public void Every_screen_the_walk_can_show_is_judged_by_a_case_of_its_own()
    {
        var unnamed = Walked().Keys.Except(ScreenNames).ToList();

        Assert.True(unnamed.Count == 0, "Screens with no case: " + string.Join(", ", unnamed));
    }

    /// <summary>A small screen with each fault the walk looks for, and the same parts laid out well.</summary>
    [WindowTheory]
    [InlineData("fits", 0)]
    [InlineData("text too wide", 1)]
    [InlineData("button under a picture", 1)]
    [InlineData("text under a button", 1)]
    [InlineData("effect over a button", 0)]
    public void The_rules_catch_each_fault_and_pass_a_sound_screen(string layout, int faults)
    {
        using var scene = new TestScene(window);
        var panel = scene.Canvas.AddChild("panel");
        UIBuild.Picture(panel, "bg", "Img/map/reward_line", new Vector2(560f, 150f), Vector2.Zero);
        var label = UIBuild.Text(panel, "name", "Short", 32f, new Vector2(-100f, 0f), UIBuild.TextBrown);
        var button = UIBuild.Button(panel, "go", UIPictures.GreenButton, new Vector2(160f, 80f), new Vector2(170f, 0f));
        button.Click += () => { };
        switch (layout)
        {
            case "text too wide":
                label.Text = "A name far too long for the picture it sits on, whatever the font";
                // At 60 from the middle, the text's centre stays within the picture, 150 high and
                // so 75 each way, but clear of the button, 40 each way. Only the width is then at
                // fault.
                label.Node.LocalPosition = new Vector3(0f, 60f, 0f);
                break;
            case "button under a picture":
                // Added after the button and so drawn over it, but too far right to reach the
                // label, which leaves one fault.
                UIBuild.Picture(panel, "ribbon", UIPictures.Ribbon, new Vector2(200f, 80f), new Vector2(150f, 30f));
                break;
            case "text under a button":
                label.Text = "A longer name";
                label.Node.LocalPosition = new Vector3(80f, 0f, 0f);
                break;
            case "effect over a button":
                // It lies right over the button, but LayoutFaults leaves out pictures under
                // "Img/fx/", so no fault is expected.
                UIBuild.Picture(panel, "burst", "Img/fx/star_burst", new Vector2(200f, 200f), new Vector2(170f, 0f));
                break;
        }
        using var textures = new TextureCache(scene.Loop.Resources);

        var found = LayoutFaults.Find(new DrawnBounds(window.Fonts, textures).Measure(scene.Loop), panel);

        Assert.True(found.Count == faults, string.Join('\n', found));
    }
}
