using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Shop;
using Hexpop.Game.Ui;

namespace Hexpop.Game.SignIn;

/// <summary>
/// The weekly sign-in calendar the map's sign-in button opens: the seven days of the week, today's glowing, the
/// claimed ones stamped; today's day is claimed with the button or on its card, and paid in one reward pop-up.
/// </summary>
public sealed class WeekCalendarPanel : Window
{
    public const string TemplatePath = WindowKinds.FreeTemplateFolder + "GGqiandao";

    public static readonly Vector2 DayCard = new(300f, 176f);
    static readonly Vector2 WeekEndCard = new(620f, 180f);

    readonly List<WeekCalendarDay> days = [];
    Label title = null!;
    Label week = null!;
    Label note = null!;
    EventTrigger claim = null!;
    Label claimText = null!;
    EventTrigger close = null!;
    WeekCalendar calendar = null!;

    public static WeekCalendarPanel? Current { get; private set; }

    public static Node Build()
    {
        var root = new Node("GGqiandaoUI");
        SceneCanvas.AddDimmer(root.AddChild("mask"));
        var panel = root.AddChild("Panel");
        UIBuild.Picture(panel, "bg", ShopLook.Frame, new Vector2(690f, 1120f), new Vector2(0f, -10f));
        UIBuild.Picture(panel, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 530f));
        var screen = new WeekCalendarPanel
        {
            title = UIBuild.Text(panel, "title", "", 40f, new Vector2(0f, 536f), Rgba.White, 3f),
            close = UIBuild.Button(panel, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(296f, 494f)),
            week = UIBuild.Text(panel, "week", "", 32f, new Vector2(0f, 444f), UIBuild.TextBrown),
        };
        screen.title.FitWidth = 380f;
        for (var day = 1; day < WeekCalendar.DaysInWeek; day++)
        {
            var at = new Vector2(day % 2 == 1 ? -158f : 158f, 310f - ((day - 1) / 2 * 192f));
            screen.days.Add(WeekCalendarDay.Build(panel, day, DayCard, at));
        }
        screen.days.Add(WeekCalendarDay.Build(panel, WeekCalendar.DaysInWeek, WeekEndCard, new Vector2(0f, -278f)));
        (screen.claim, screen.claimText) = UIBuild.LabelledButton(panel, "claim", UIPictures.GreenButton, new Vector2(300f, 96f), new Vector2(0f, -446f), 38f);
        screen.claimText.FitWidth = 260f;
        screen.note = UIBuild.Text(panel, "note", "", 30f, new Vector2(0f, -446f), UIBuild.TextBrown);
        screen.note.MaxWidth = 580f;
        root.AddBehaviour(screen);
        return root;
    }

    protected override void OnStart()
    {
        Current = this;
        calendar = WeekCalendar.Current();
        WindowAnimations.PlayOpen(Node);
        LanguageTexts.Show("SignInTitle", title);
        LanguageTexts.Show("SignInClaim", claimText);
        close.Click += OnCloseButton;
        claim.Click += Claim;
        for (var i = 0; i < days.Count; i++)
        {
            var day = i + 1;
            days[i].Button.Click += () =>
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
        if (Current == this)
        {
            Current = null;
        }
    }

    void ShowDays()
    {
        var (shownWeek, done) = calendar.Shown;
        var due = calendar.DayDue;
        LanguageTexts.Show("SignInWeek", week, Number(shownWeek));
        for (var i = 0; i < days.Count; i++)
        {
            var day = i + 1;
            days[i].Show(day, calendar.RewardsOf(shownWeek, day), done: day <= done, today: day == due);
        }
        claim.Node.ActiveSelf = due > 0;
        note.Node.ActiveSelf = due == 0;
        var noteId = calendar.ClockTurnedBack ? "SignInClockBack" : done == WeekCalendar.DaysInWeek ? "SignInWeekDone" : "SignInTomorrow";
        LanguageTexts.Show(noteId, note);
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

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
