using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Scenes;

/// <summary>
/// A strip at the top of the screen, over every scene, with the run's notes to the player; it shows for a while
/// after each new note and then hides. It takes no input, so the game under it plays on.
/// </summary>
public sealed class NoteBanner : Behaviour
{
    const float ShownSeconds = 12f;
    const int SortOrder = 5000;
    const float StripHeight = 110f;

    PlayerNotes notes = null!;
    Label text = null!;
    Node strip = null!;
    int shown;
    float left;

    public static NoteBanner Add(Node world, PlayerNotes notes)
    {
        var node = world.AddChild("NoteBanner");
        node.Persistent = true;
        node.AddBehaviour(new Canvas { SortOrder = SortOrder });
        var strip = node.AddChild("Strip");
        strip.LocalPosition = new Vector3(0f, (Camera.ReferenceHeight - StripHeight) / 2f, 0f);
        strip.AddBehaviour(new Shape { Size = new Vector2(Camera.ReferenceWidth, StripHeight), Tint = new Rgba(0.45f, 0.05f, 0.05f, 0.9f) });
        var text = strip.AddChild("Text").AddBehaviour(new Label { FontSize = 24f, MaxWidth = Camera.ReferenceWidth - 40f, Tint = Rgba.White });
        strip.ActiveSelf = false;
        return node.AddBehaviour(new NoteBanner { notes = notes, text = text, strip = strip });
    }

    protected override void Update()
    {
        if (notes.Count != shown)
        {
            var all = notes.All;
            shown = all.Count;
            // The newest notes first; two fit.
            text.Text = string.Join("\n", all.Reverse().Take(2));
            left = ShownSeconds;
            strip.ActiveSelf = true;
        }
        else if (left > 0f)
        {
            left -= EngineLoop.Current.Clock.UnscaledDeltaTime;
            strip.ActiveSelf = left > 0f;
        }
    }
}
