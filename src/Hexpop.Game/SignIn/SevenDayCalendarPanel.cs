using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.SignIn;

/// <summary>
/// The seven-day gift calendar: seven days, today's glowing, the claimed ones stamped; today's gift is claimed with
/// the button or on any card, and paid in one reward pop-up.
/// </summary>
public sealed class SevenDayCalendarPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/SignReward7UI";

    CalendarBoard board = null!;
    SevenDayCalendar calendar = null!;

    public static SevenDayCalendarPanel? Current { get; private set; }

    public static Node Build()
    {
        var root = new Node("SignReward7UI");
        var screen = new SevenDayCalendarPanel { board = CalendarBoard.Build(root.AddChild("Panel")) };
        root.AddBehaviour(screen);
        return root;
    }

    protected override void OnStart()
    {
        Current = this;
        calendar = SevenDayCalendar.Current();
        LanguageTexts.Show("SignIn7Title", board.Title);
        LanguageTexts.Show("SignIn7Remark", board.Subtitle);
        LanguageTexts.Show("SignInClaim", board.ClaimText);
        board.Close.Click += OnCloseButton;
        board.Claim.Click += Claim;
        // Any card claims today's gift.
        foreach (var day in board.Days)
        {
            day.Button.Click += Claim;
        }
        ShowDays();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CanvasGroup.Interactable && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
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
        var due = calendar.DayDue;
        for (var i = 0; i < board.Days.Count; i++)
        {
            var day = i + 1;
            board.Days[i].Show(day, calendar.RewardsOf(day), done: day <= calendar.DaysDone, today: day == due);
        }
        board.ShowClaim(due > 0);
        var noteId = calendar.Finished ? "SignIn7Done" : calendar.ClockTurnedBack ? "SignInClockBack" : "SignInTomorrow";
        LanguageTexts.Show(noteId, board.Note);
    }

    void Claim()
    {
        if (!CanvasGroup.Interactable || !Buttons.PressesAccepted)
        {
            return;
        }
        // The claim is stored before the goods are shown: a second press finds the day taken.
        var rewards = calendar.Claim();
        if (rewards.Count == 0)
        {
            return;
        }
        RewardDispatcher.GrantAndShow(rewards);
        ShowDays();
    }

    void OnCloseButton()
    {
        if (CanvasGroup.Interactable)
        {
            UISounds.Play("ButtonClick");
            WindowLayers.Instance.Stack.CloseTop();
        }
    }
}
