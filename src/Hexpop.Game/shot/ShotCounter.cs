using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// The shots left, on the launcher's stand; never below 0, hidden once the won level has none left. With five
/// left it beats like a heart until shots are added.
/// </summary>
public sealed class ShotCounter(Label text) : SessionView
{
    int shown = int.MinValue;

    protected override void Bind(GameUI ui, PassLevel pass, LevelManager level)
    {
        level.FiveShotsLeft += Bubble_5;
        pass.CharacterCue += OnCue;
    }

    protected override void Unbind(GameUI ui, PassLevel pass, LevelManager level)
    {
        level.FiveShotsLeft -= Bubble_5;
        pass.CharacterCue -= OnCue;
    }

    protected override void Refresh()
    {
        var shots = Math.Max(0, LevelManager.Instance.iBubbleCount);
        text.Visible = !(LevelManager.bWin && shots == 0);
        if (shots != shown)
        {
            shown = shots;
            text.Text = shots.ToString(CultureInfo.InvariantCulture);
        }
    }

    void Bubble_5() => ShotCounterBeat.Bubble_5(text.Node, () => LevelManager.Instance.iBubbleCount);

    void OnCue(string cue)
    {
        if (cue == "shots_added")
        {
            ShotCounterBeat.Bubble_10(text.Node);
        }
    }
}
