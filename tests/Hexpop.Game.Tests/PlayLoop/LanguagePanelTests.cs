/*
 * Drives the language panel with simulated wheel, drag and tap input in the running game. The
 * constructor opens the panel for each test, helpers turn nodes into screen points and spread a
 * drag over frames, and tests then look at the scroll offset, the reachable buttons and the
 * current language.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Settings;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.PlayLoop;

/// <summary>The language panel's list: longer than the panel, so every language is reached by scrolling it.</summary>
public sealed class LanguagePanelTests : IDisposable
{
    readonly LoopScene game = new();
    readonly LanguagePanel panel;

    public LanguagePanelTests() => panel = game.Open<LanguagePanel>(WindowKind.Language)!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pointer input is given in screen coordinates, so the node's origin goes through its canvas
    /// first.
    /// </summary>
    static Vector2 ScreenOf(Node node)
    {
        var canvas = CanvasSpace.CanvasOf(node)!;
        return Canvas.CanvasToScreen(CanvasSpace.PointOf(node, canvas, Vector2.Zero));
    }

    Node Button(int langType) => game.Find("yuyanPanel/content/language" + langType);

    /// <summary>Wholly shown and taking presses: not faded at the list's edges.</summary>
    static bool Reachable(Node button) => button.ActiveSelf && button.GetBehaviour<CanvasGroup>()!.Interactable;

    /// <summary>
    /// Presses, moves in ten equal steps of one frame each, then releases. A positive distance
    /// lowers the screen y, so 150 moves the pointer 15 units up per frame and scrolls further down
    /// the list.
    /// </summary>
    void Drag(Vector2 from, float up)
    {
        game.Frame(i => i.PressPointer(from));
        for (var step = 1; step <= 10; step++)
        {
            var at = from - new Vector2(0f, up * step / 10f);
            game.Frame(i => i.MovePointer(at));
        }
        game.Frame(i => i.ReleasePointer(from - new Vector2(0f, up)));
    }

    /// <summary>
    /// Pairs each button number with both ways of scrolling, true for the wheel and false for the
    /// drag.
    /// </summary>
    public static TheoryData<int, bool> EveryLanguage()
    {
        var cases = new TheoryData<int, bool>();
        for (var b = 1; b <= LanguageChoice.ButtonCount; b++)
        {
            cases.Add(b, true);
            cases.Add(b, false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_language_is_reached_by_wheel_or_by_drag_and_chosen_by_a_tap(int langType, bool byWheel)
    {
        var middle = ScreenOf(game.Find("yuyanPanel/window"));
        // Buttons in view from the start need no turn. The limit of 20 stops the loop if a button
        // never becomes reachable, and the checks after the tap then decide.
        for (var turns = 0; !Reachable(Button(langType)) && turns < 20; turns++)
        {
            if (byWheel)
            {
                game.Frame(i =>
                {
                    // The pointer is placed over the list's window before the wheel turns, so that
                    // the scroll is aimed at the list.
                    i.MovePointer(middle);
                    i.Scroll(-1f);
                });
            }
            else
            {
                Drag(middle, 150f);
            }
        }

        game.Tap(Button(langType));

        var language = LanguageNames.NameOf(LanguageChoice.OfButton(langType));
        Assert.Equal(language, LanguageTexts.Column);
        Assert.True(game.Find($"yuyanPanel/content/language{langType}/tick").ActiveSelf);
    }

    [Fact]
    public void The_list_starts_at_the_top_is_longer_than_its_window_and_hides_what_lies_beyond()
    {
        Assert.Equal(0f, panel.List.Offset);
        Assert.True(panel.List.MaxOffset > 0f);
        Assert.True(Reachable(Button(1)));
        Assert.False(Reachable(Button(LanguageChoice.ButtonCount)));
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_chooses_nothing()
    {
        var start = ScreenOf(Button(5));

        Drag(start, 200f);

        // The list follows the pointer's 200 units to within 10. Had the release counted as a tap,
        // button 5 would have made German current.
        Assert.InRange(panel.List.Offset, 190f, 210f);
        Assert.Equal("English", LanguageTexts.Column);
    }

    [Fact]
    public void The_wheel_scrolls_no_further_than_the_list_goes()
    {
        var middle = ScreenOf(game.Find("yuyanPanel/window"));
        // Far more turns than the list needs, so the offset must stop exactly at its maximum
        // instead of running past it.
        for (var turn = 0; turn < 30; turn++)
        {
            game.Frame(i =>
            {
                i.MovePointer(middle);
                i.Scroll(-1f);
            });
        }
        Assert.Equal(panel.List.MaxOffset, panel.List.Offset);
        Assert.True(Reachable(Button(LanguageChoice.ButtonCount)));

        game.Frame(i =>
        {
            i.MovePointer(middle);
            // One large turn back must likewise stop at zero and not go negative.
            i.Scroll(40f);
        });
        Assert.Equal(0f, panel.List.Offset);
    }

    [Fact]
    public void A_language_far_down_the_list_opens_the_panel_scrolled_to_it()
    {
        game.Tap("yuyanPanel/close");
        // The panel opened by the constructor needs time to go away before the language is changed
        // and a new one is opened.
        game.Seconds(0.6f);
        LanguageChoice.ClickChange(LanguageChoice.ButtonCount);

        var reopened = game.Open<LanguagePanel>(WindowKind.Language)!;

        Assert.True(reopened.List.Offset > 0f);
        Assert.True(Reachable(Button(LanguageChoice.ButtonCount)));
    }
}
