using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// The shots left, on the launcher's stand; never below 0, hidden once the won level has none left. With five
/// left it beats like a heart until shots are added.
/// </summary>
public sealed class ShotCounter(LevelGoal goal, LevelScore levelScore, Label text) : SessionView(goal, levelScore)
{
    int shown = int.MinValue;

    protected override void Bind(LevelScore score, LevelGoal goal, LevelRun run)
    {
        run.FiveShotsLeft += BeatWhileFewShots;
        goal.CharacterCue += OnCue;
    }

    protected override void Unbind(LevelScore score, LevelGoal goal, LevelRun run)
    {
        run.FiveShotsLeft -= BeatWhileFewShots;
        goal.CharacterCue -= OnCue;
    }

    protected override void Refresh()
    {
        var shots = Math.Max(0, Run.ShotsLeft);
        text.Visible = !(Run.Won && shots == 0);
        if (shots != shown)
        {
            shown = shots;
            text.Text = shots.ToString(CultureInfo.InvariantCulture);
        }
    }

    void BeatWhileFewShots() => ShotCounterBeat.BeatWhileFewShots(text.Node, () => Run.ShotsLeft);

    void OnCue(string cue)
    {
        if (cue == "shots_added")
        {
            ShotCounterBeat.BeatAtTenShots(text.Node);
        }
    }
}
