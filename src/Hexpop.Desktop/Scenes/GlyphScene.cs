using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Scenes;

/// <summary>
/// The font check: one line in each language on a plain canvas, each row in a fixed band of the screen
/// so a screenshot can be compared row by row.
/// </summary>
public static class GlyphScene
{
    public const string Name = "glyphs";
    public const float FontSize = 32f;
    /// <summary>Canvas y of the first row's centre; each further row sits <see cref="RowPitch"/> lower.</summary>
    public const float FirstRowY = 520f;
    public const float RowPitch = 100f;
    public const float LeftX = -340f;

    public static void Register(EngineLoop loop) => loop.Scenes.Register(Name, Build);

    static void Build(Node root)
    {
        var canvasNode = root.AddChild("Canvas");
        canvasNode.AddBehaviour<Canvas>();
        AddLabel(canvasNode, "Title", "Hexpop glyphs", new Vector2(0f, 600f), 28f, TextAlign.Center, new Rgba(0.7f, 0.8f, 1f));
        for (var i = 0; i < GlyphSamples.Lines.Length; i++)
        {
            var (language, text) = GlyphSamples.Lines[i];
            var y = FirstRowY - (i * RowPitch);
            AddLabel(canvasNode, language + " name", language, new Vector2(LeftX, y + 34f), 16f, TextAlign.Left, new Rgba(0.55f, 0.6f, 0.7f));
            AddLabel(canvasNode, language, text, new Vector2(LeftX, y - 6f), FontSize, TextAlign.Left, Rgba.White);
        }
        StateProbe.Register(Name, () => GlyphSamples.Lines.Select(l => new Dictionary<string, object?> { ["language"] = l.Language, ["text"] = l.Text }).ToList());
    }

    static void AddLabel(Node parent, string name, string text, Vector2 at, float size, TextAlign align, Rgba colour)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(at, 0f);
        var label = node.AddBehaviour<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Tint = colour;
    }
}
