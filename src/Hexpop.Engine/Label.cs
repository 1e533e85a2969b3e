namespace Hexpop.Engine;

/// <summary>A line or block of text drawn at its node, with the styles the game's texts use.</summary>
public sealed class Label : Drawable
{
    public string Text { get; set => SetLook(ref field, value); } = "";
    /// <summary>Font size in pixels (in world space 100 pixels are one unit).</summary>
    public float FontSize { get; set => SetLook(ref field, value); } = 32f;
    public float OutlineWidth { get; set => SetLook(ref field, value); }
    public Rgba OutlineColor { get; set => SetLook(ref field, value); } = Rgba.Black;
    /// <summary>Extra pixels between characters.</summary>
    public float Spacing { get; set => SetLook(ref field, value); }
    public TextAlign Align { get; set => SetLook(ref field, value); } = TextAlign.Center;
    /// <summary>Wrap width in pixels; 0 keeps one line.</summary>
    public float MaxWidth { get; set => SetLook(ref field, value); }
    /// <summary>Widest a line may be drawn, in pixels: a longer text is drawn smaller until it fits. 0 never shrinks it.</summary>
    public float FitWidth { get; set => SetLook(ref field, value); }
}
