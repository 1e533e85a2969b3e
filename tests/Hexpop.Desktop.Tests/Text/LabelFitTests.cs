using System.Numerics;
using Hexpop.Desktop.Tests.Window;
using Hexpop.Desktop.Text;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Text;

/// <summary>A label given a fit width is drawn smaller when its text would be wider, and as asked when it is not.</summary>
[Collection(WindowGroup.Name)]
public class LabelFitTests(WindowFixture window)
{
    [WindowTheory]
    [InlineData("Colinas da Campainha-de-Inverno", 200f, true)]
    [InlineData("Короткий", 400f, false)]
    [InlineData("短い名前", 400f, false)]
    public void A_text_keeps_within_its_fit_width(string text, float fit, bool shrinks)
    {
        var layout = new LabelLayout(window.Fonts);
        var label = new Label { Text = text, FontSize = 38f };
        Assert.True(layout.Lay(label, Matrix3x2.Identity, inCanvas: true));
        var natural = layout.Lines.Max(l => l.Width);

        label.FitWidth = fit;
        Assert.True(layout.Lay(label, Matrix3x2.Identity, inCanvas: true));
        var drawn = layout.Lines.Max(l => l.Width);

        Assert.Equal(shrinks, natural > fit);
        // The atlas sizes come in steps: a shrunk text lands at the fit width or a little under it.
        (float Least, float Most) expected = shrinks ? (fit * 0.9f, fit + 0.5f) : (natural, natural);
        Assert.InRange(drawn, expected.Least, expected.Most);
    }
}
