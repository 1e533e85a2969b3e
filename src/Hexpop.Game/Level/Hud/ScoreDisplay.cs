using Hexpop.Engine;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Hud;

/// <summary>The level score in six digit texts, [0] the units: the last six digits, padded with zeros.</summary>
public sealed class ScoreDisplay(LevelScore levelScore, Label[] boosterCountLabels) : Behaviour
{
    static readonly string[] DigitTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    int shown = -1;

    protected override void Update()
    {
        var score = levelScore.Score;
        if (score != shown)
        {
            SetScoreText(score);
        }
    }

    public void SetScoreText(int score)
    {
        shown = score;
        for (var place = 0; place < boosterCountLabels.Length; place++)
        {
            boosterCountLabels[place].Text = DigitTexts[LevelScore.ScoreDigit(score, place)];
        }
    }
}
