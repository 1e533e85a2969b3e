using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Shop;
using Hexpop.Game.Ui;

namespace Hexpop.Game.SignIn;

/// <summary>
/// The board both seven-day calendars are drawn on, in the shop's look: a title ribbon, a line under it, six day
/// cards in two columns and a wide seventh, and at the bottom the claim button or a note in its place.
/// </summary>
public sealed class CalendarBoard
{
    public static readonly Vector2 DayCard = new(300f, 176f);
    static readonly Vector2 LastDayCard = new(620f, 180f);

    public List<CalendarDay> Days { get; } = [];
    public Label Title { get; private set; } = null!;
    public Label Subtitle { get; private set; } = null!;
    public Label Note { get; private set; } = null!;
    public EventTrigger Claim { get; private set; } = null!;
    public Label ClaimText { get; private set; } = null!;
    public EventTrigger Close { get; private set; } = null!;

    public static CalendarBoard Build(Node panel)
    {
        UIBuild.Picture(panel, "bg", ShopLook.Frame, new Vector2(690f, 1120f), new Vector2(0f, -10f));
        UIBuild.Picture(panel, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 530f));
        var board = new CalendarBoard
        {
            Title = UIBuild.Text(panel, "title", "", 40f, new Vector2(0f, 536f), Rgba.White, 3f),
            Close = UIBuild.Button(panel, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(296f, 494f)),
            Subtitle = UIBuild.Text(panel, "week", "", 32f, new Vector2(0f, 444f), UIBuild.TextBrown),
        };
        board.Title.FitWidth = 380f;
        for (var day = 1; day < 7; day++)
        {
            var at = new Vector2(day % 2 == 1 ? -158f : 158f, 310f - ((day - 1) / 2 * 192f));
            board.Days.Add(CalendarDay.Build(panel, day, DayCard, at, slots: 1));
        }
        board.Days.Add(CalendarDay.Build(panel, 7, LastDayCard, new Vector2(0f, -278f), slots: 2));
        (board.Claim, board.ClaimText) = UIBuild.LabelledButton(panel, "claim", UIPictures.GreenButton, new Vector2(300f, 96f), new Vector2(0f, -446f), 38f);
        board.ClaimText.FitWidth = 260f;
        board.Note = UIBuild.Text(panel, "note", "", 30f, new Vector2(0f, -446f), UIBuild.TextBrown);
        board.Note.MaxWidth = 580f;
        return board;
    }

    /// <summary>The claim button while a day is due, else the note.</summary>
    public void ShowClaim(bool due)
    {
        Claim.Node.ActiveSelf = due;
        Note.Node.ActiveSelf = !due;
    }
}
