/*
 * Draws one day's card for the sign-in boards. Build creates the nodes once, with a fixed number
 * of reward slots, and Show then only changes texts, pictures and visibility, so it can be called
 * again after each claim. The card keeps no claim record of its own: the caller passes done and
 * today on each call. Clicks are left to the panel, which hooks them through Button.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Shop;
using Hexpop.Game.Ui;

namespace Hexpop.Game.SignIn;

/// <summary>One day of a sign-in calendar: its number, its rewards, a glow while it is today's, a stamp once claimed.</summary>
public sealed class CalendarDay
{
    static readonly Vector2 IconSize = new(110f, 91f);

    /// <summary>
    /// One icon and count per slot, filled in Build; its length caps how many rewards Show can
    /// draw.
    /// </summary>
    readonly List<(Sprite Icon, Label Count)> rewards = [];
    Label title = null!;
    /// <summary>
    /// A sibling of the card, not its child, so hiding Node would leave it visible and Show
    /// switches it separately.
    /// </summary>
    Node glow = null!;
    Node stamp = null!;

    public Node Node { get; private set; } = null!;
    public EventTrigger Button { get; private set; } = null!;

    public static CalendarDay Build(Node parent, int day, Vector2 size, Vector2 at, int slots)
    {
        var cell = new CalendarDay();
        // The glow lies under the card, a rim of it showing round the edge.
        cell.glow = UIBuild.Picture(parent, "glow" + Number(day), ShopLook.TabOn, size + new Vector2(30f, 44f), at);
        cell.Button = UIBuild.Button(parent, "day" + Number(day), slots == 1 ? ShopLook.Card : ShopLook.WideCard, size, at);
        cell.Node = cell.Button.Node;
        cell.title = UIBuild.Text(cell.Node, "title", "", 28f, new Vector2(0f, (size.Y / 2f) - 30f), UIBuild.TextBrown);
        cell.title.FitWidth = size.X - 60f;
        for (var i = 0; i < slots; i++)
        {
            // A single slot sits in the middle, two sit at -150 and 150. With the offsets below,
            // the first of two has its icon at -200 and its count at -88.
            var x = slots == 1 ? 0f : (i == 0 ? -150f : 150f);
            var icon = UIBuild.Picture(cell.Node, "icon" + Number(i), "Img/SigninUI/signin_icon_2", IconSize, new Vector2(x - 50f, -16f));
            var count = UIBuild.Text(cell.Node, "count" + Number(i), "", 36f, new Vector2(x + 62f, -16f), Rgba.White, 3f);
            count.FitWidth = 110f;
            cell.rewards.Add((icon.GetBehaviour<Sprite>()!, count));
        }
        cell.stamp = UIBuild.Picture(cell.Node, "claimed", ShopLook.SoldOut, size, Vector2.Zero);
        var stampText = UIBuild.Text(cell.stamp, "text", "", 34f, new Vector2(0f, 4f), Rgba.White, 3f);
        stampText.FitWidth = 190f;
        // Along the stamp, which is drawn tilted.
        stampText.Node.LocalRotation = 8f;
        LanguageTexts.Show("SignInClaimed", stampText);
        return cell;
    }

    public void Show(int day, IReadOnlyList<(int Code, int Count)> paid, bool done, bool today)
    {
        LanguageTexts.Show("SignInDay", title, Number(day));
        for (var i = 0; i < rewards.Count; i++)
        {
            // With two slots and one reward, the second slot is hidden and keeps its old picture
            // and text.
            var shown = i < paid.Count;
            rewards[i].Icon.Node.ActiveSelf = shown;
            rewards[i].Count.Node.ActiveSelf = shown;
            if (shown)
            {
                rewards[i].Icon.Picture = "Img/SigninUI/signin_icon_" + Number(paid[i].Code);
                rewards[i].Count.Text = "x" + Number(RewardPopUp.ShownCount(paid[i].Code, paid[i].Count));
            }
        }
        stamp.ActiveSelf = done;
        glow.ActiveSelf = today;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
