using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Language;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Screens;

/// <summary>A short note over a panel that goes by itself: what a press could not do, said plainly.</summary>
public static class PanelNote
{
    public static Node Show(Node parent, string textId, Vector2 at)
    {
        var note = parent.AddChild("note");
        note.LocalPosition = new Vector3(at, 0f);
        note.AddBehaviour(new Shape { Size = new Vector2(580f, 96f), Tint = new Rgba(0f, 0f, 0f, 0.72f) });
        var text = UIBuild.Text(note, "text", "", 28f, Vector2.Zero, Rgba.White);
        text.MaxWidth = 540f;
        LanguageTexts.Show(textId, text);
        note.AddBehaviour(new RemoveAfterTwoSeconds());
        return note;
    }
}
