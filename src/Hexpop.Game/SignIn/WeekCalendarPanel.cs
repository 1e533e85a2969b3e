/*
 * Shows the weekly calendar and passes claims on to WeekCalendar, which holds the rules and the
 * stored progress. Build makes the board; OnStart must run before ShowDays or Claim, as it creates
 * the calendar they read. The claim button and the due card both lead to Claim, which stores the
 * day, has the rewards granted and shown, then redraws the board from the new state.
 */
using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.SignIn;

/// <summary>
/// The weekly sign-in calendar the map's sign-in button opens: the seven days of the week, today's glowing, the
/// claimed ones stamped; today's day is claimed with the button or on its card, and paid in one reward pop-up.
/// </summary>
public sealed class WeekCalendarPanel : Window
{
    public const string TemplatePath = WindowKinds.FreeTemplateFolder + "GGqiandao";

    CalendarBoard board = null!;
    WeekCalendar calendar = null!;

    public static WeekCalendarPanel? Current { get; private set; }

    public static Node Build()
    {
        var root = new Node("GGqiandaoUI");
        SceneCanvas.AddDimmer(root.AddChild("mask"));
        var screen = new WeekCalendarPanel { board = CalendarBoard.Build(root.AddChild("Panel")) };
        root.AddBehaviour(screen);
        return root;
    }

    protected override void OnStart()
    {
        Current = this;
        calendar = WeekCalendar.Current();
        WindowAnimations.PlayOpen(Node);
        LanguageTexts.Show("SignInTitle", board.Title);
        LanguageTexts.Show("SignInClaim", board.ClaimText);
        board.Close.Click += OnCloseButton;
        board.Claim.Click += Claim;
        for (var i = 0; i < board.Days.Count; i++)
        {
            var day = i + 1;
            // Each pass has its own day, so every handler keeps its card's number. DayDue is read
            // at the click; 0, meaning none due, matches no card since days start at 1.
            board.Days[i].Button.Click += () =>
            {
                if (day == calendar.DayDue)
                {
                    Claim();
                }
            };
        }
        ShowDays();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    protected override void OnClose()
    {
        // Cleared only while it still points here, so a newer panel that has taken Current keeps
        // it.
        if (Current == this)
        {
            Current = null;
        }
    }

    void ShowDays()
    {
        // Shown can differ from the stored week: once day 7 of week 1 is claimed, week 2 with 0
        // days is stored, yet Shown gives week 1 with 7 done, so that day the full week stays
        // stamped.
        var (shownWeek, done) = calendar.Shown;
        var due = calendar.DayDue;
        LanguageTexts.Show("SignInWeek", board.Subtitle, shownWeek.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < board.Days.Count; i++)
        {
            var day = i + 1;
            board.Days[i].Show(day, calendar.RewardsOf(shownWeek, day), done: day <= done, today: day == due);
        }
        board.ShowClaim(due > 0);
        // A turned-back clock is tested first because it blocks claims whatever the week's
        // progress.
        var noteId = calendar.ClockTurnedBack ? "SignInClockBack" : done == WeekCalendar.DaysInWeek ? "SignInWeekDone" : "SignInTomorrow";
        LanguageTexts.Show(noteId, board.Note);
    }

    void Claim()
    {
        if (!Buttons.PressesAccepted)
        {
            return;
        }
        // The claim is stored before the goods are shown: a second press finds the day taken.
        var rewards = calendar.Claim(calendar.DayDue);
        if (rewards.Count == 0)
        {
            return;
        }
        RewardDispatcher.GrantAndShow(rewards);
        ShowDays();
    }

    void OnCloseButton()
    {
        if (!Buttons.PressesAccepted)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        Close();
    }
}
