using System.Collections;
using System.Globalization;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>
/// A currency count on screen that either jumps to a value or counts towards it: an eighth of the gap a step
/// (at least one), a step every tenth of a second, ending on the value exactly.
/// </summary>
public sealed class CountUpText(Label label)
{
    const float StepSeconds = 0.1f;
    const int Steps = 8;

    public int Shown { get; private set; }

    public Label Label { get; } = label;

    public static int Step(int shown, int target) => Math.Max(1, Math.Abs(target - shown) / Steps);

    public void Show(int value)
    {
        Shown = value;
        Label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Counts up (or down) to the value read a tenth of a second from now. A count that starts on the wrong
    /// side of the value ends at once on it, so the direction asked for can never count away from it.
    /// </summary>
    public IEnumerator CountTo(Func<int> read, bool up)
    {
        yield return new WaitSeconds(StepSeconds);
        var target = read();
        var step = Step(Shown, target);
        while (up ? Shown + step < target : Shown - step > target)
        {
            Show(up ? Shown + step : Shown - step);
            yield return new WaitSeconds(StepSeconds);
        }
        Show(target);
    }
}
