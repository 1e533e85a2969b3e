using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Desktop.Tests.Layout;

/// <summary>
/// What is wrong with a screen as drawn: a text that does not fit the picture it sits on, and a button or a text
/// that something drawn after it covers. Only what the front screen holds is judged (the top panel, else the
/// scene); anything drawn over it may cover it. Effects (pictures under "Img/fx/") are meant to pass over things
/// and cover nothing; so are things nearly see-through.
/// </summary>
public static class LayoutFaults
{
    /// <summary>Below this opacity a part neither counts as shown nor covers anything.</summary>
    const float Faint = 0.2f;
    /// <summary>Pictures have soft rims and shadows: this share of their size on each side, up to a few pixels, covers nothing.</summary>
    const float PictureRim = 0.08f;
    const float MostRim = 6f;
    /// <summary>A line box is taller than its letters: this share at the top and bottom is left out.</summary>
    const float LineRim = 0.2f;
    /// <summary>Pixels a text may be wider than its picture before it counts.</summary>
    const float Slack = 2f;

    public static List<string> Find(IReadOnlyList<DrawnPart> parts, Node front)
    {
        var faults = new List<string>();
        var shown = parts.Where(p => Shown(p) && p.Box.Overlaps(ScreenBox.Screen)).ToList();
        var inFront = shown.Where(p => IsIn(p.Node, front)).ToList();
        foreach (var label in inFront.Where(p => p.Drawable is Label))
        {
            var text = TextBox(label);
            var box = BoxOf(label, text, inFront);
            if (text.Width > (box?.Box ?? ScreenBox.Screen).Width + Slack)
            {
                faults.Add($"text \"{Text(label)}\" {text} is wider than its box, {(box is null ? "the screen" : Describe(box))} ({PathOf(label.Node)})");
            }
            foreach (var over in Covering(shown, label.Order, label.Node, text))
            {
                faults.Add($"text \"{Text(label)}\" ({PathOf(label.Node)}) is covered by {Describe(over)}");
            }
        }
        foreach (var button in Buttons(front))
        {
            var own = shown.Where(p => IsIn(p.Node, button.Node)).ToList();
            if (own.Count == 0)
            {
                continue;
            }
            var box = TriggerBox(button).Inset(PictureRim, PictureRim, MostRim);
            foreach (var over in Covering(shown, own.Min(p => p.Order), button.Node, box))
            {
                faults.Add($"button {PathOf(button.Node)} {box} is covered by {Describe(over)}");
            }
        }
        return faults;
    }

    static bool Shown(DrawnPart p) =>
        p.Drawable.Tint.A >= Faint && !(p.Drawable is Sprite { Picture: { } picture } && picture.StartsWith("Img/fx/", StringComparison.Ordinal));

    static IEnumerable<DrawnPart> Covering(List<DrawnPart> shown, int order, Node owner, ScreenBox box) =>
        shown.Where(p => p.Order > order && !IsIn(p.Node, owner) && Cover(p).Overlaps(box));

    static ScreenBox Cover(DrawnPart p) => p.Drawable is Label ? TextBox(p) : p.Box.Inset(PictureRim, PictureRim, MostRim);

    static ScreenBox TextBox(DrawnPart label) => label.Box.Inset(0f, LineRim);

    /// <summary>
    /// A text's box: the smallest picture of the same screen and layer under it that holds its middle (not a
    /// backdrop); none means the screen.
    /// </summary>
    static DrawnPart? BoxOf(DrawnPart label, ScreenBox text, List<DrawnPart> inFront) =>
        inFront
            .Where(p => p.Order < label.Order && p.Layer == label.Layer && p.Drawable is Sprite && p.Box.Contains(text.Centre) && p.Box.Area < ScreenBox.Screen.Area * 0.6f)
            .MinBy(p => p.Box.Area);

    static List<EventTrigger> Buttons(Node front)
    {
        var found = new List<EventTrigger>();
        Collect(front, found);
        return found;

        static void Collect(Node node, List<EventTrigger> into)
        {
            if (!node.ActiveSelf || node.IsDestroyed)
            {
                return;
            }
            if (node.GetBehaviour<EventTrigger>() is { Enabled: true, IsButton: true } t)
            {
                into.Add(t);
            }
            foreach (var child in node.Children)
            {
                Collect(child, into);
            }
        }
    }

    static ScreenBox TriggerBox(EventTrigger trigger)
    {
        var canvas = CanvasSpace.CanvasOf(trigger.Node)!;
        Span<Vector2> corners =
        [
            Canvas.CanvasToScreen(CanvasSpace.PointOf(trigger.Node, canvas, -trigger.Size / 2f)),
            Canvas.CanvasToScreen(CanvasSpace.PointOf(trigger.Node, canvas, trigger.Size / 2f)),
        ];
        return ScreenBox.Around(corners);
    }

    static bool IsIn(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    static string Text(DrawnPart label) => ((Label)label.Drawable).Text.Replace("\n", " ", StringComparison.Ordinal);

    static string Describe(DrawnPart p) => p.Drawable switch
    {
        Label l => $"text \"{l.Text}\" ({PathOf(p.Node)})",
        Sprite s => $"picture {s.Picture} {p.Box} ({PathOf(p.Node)})",
        _ => $"{p.Drawable.GetType().Name} {p.Box} ({PathOf(p.Node)})",
    };

    public static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n is not null && n.Parent is not null; n = n.Parent)
        {
            names.Add(n.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }
}
