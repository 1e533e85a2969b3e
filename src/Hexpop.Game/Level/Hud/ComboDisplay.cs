using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// The combo display: from a combo of 5 the banner slides out with the count in digit pictures, flames rise behind
/// the board and the background darkens; below 5 the flames go and the background brightens again.
/// </summary>
public sealed class ComboDisplay(LevelGoal goal, LevelScore levelScore, ComboBanner banner, Sprite[] digits, Node rig) : SessionView(goal, levelScore)
{
    const int ComboFrom = 5;
    static readonly Rgba Darkened = new(0.5f, 0.5f, 0.5f);

    Node? comboEffect;

    bool HasComboEffect => Node.IsAlive(comboEffect);

    protected override void Bind(LevelScore score, LevelGoal goal, LevelRun run)
    {
        score.ComboShown += BubbleCombo;
        score.WinComboShown += WinCombo;
    }

    protected override void Unbind(LevelScore score, LevelGoal goal, LevelRun run)
    {
        score.ComboShown -= BubbleCombo;
        score.WinComboShown -= WinCombo;
    }

    void BubbleCombo(int combo)
    {
        if (combo < ComboFrom)
        {
            if (HasComboEffect)
            {
                comboEffect!.Destroy();
                comboEffect = null;
                Background()?.ColorTo(Rgba.White, 0.05f);
            }
            return;
        }
        banner.Show();
        ShowNumber(combo);
        AddComboEffect();
    }

    void WinCombo() => AddComboEffect();

    void ShowNumber(int combo)
    {
        var text = combo.ToString(CultureInfo.InvariantCulture);
        // One digit below 10, tens and units from 10.
        var shown = text.Length == 1 ? text : text[^2..];
        for (var n = 0; n < digits.Length; n++)
        {
            digits[n].Visible = n < shown.Length;
            if (n < shown.Length)
            {
                digits[n].Picture = "Img/combo/game_num_combo_" + shown[n];
            }
        }
    }

    void AddComboEffect()
    {
        if (HasComboEffect)
        {
            return;
        }
        comboEffect = ComboFlames.Build(rig);
        Background()?.ColorTo(Darkened, 0.1f);
    }

    static Sprite? Background() => EngineLoop.Current.Camera.Node.FindDeep("GameBG")?.GetBehaviour<Sprite>();
}
