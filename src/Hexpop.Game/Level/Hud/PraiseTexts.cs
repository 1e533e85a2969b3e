using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Hud;

/// <summary>The floating praise texts ("KillBubble" + type) in the current language and style, on the camera.</summary>
public sealed class PraiseTexts(LevelGoal goal, LevelScore levelScore, Node rig) : SessionView(goal, levelScore)
{
    const float TextZ = -12f;
    // How far from the middle a text's centre may sit: a wide word at the edge of the board would be cut off.
    const float TextHalfRange = 1.6f;

    protected override void Bind(LevelScore score, LevelGoal goal, LevelRun run) => score.GameTextShown += ShowGameText;

    protected override void Unbind(LevelScore score, LevelGoal goal, LevelRun run) => score.GameTextShown -= ShowGameText;

    // The text's score was credited by the screen state already.
    void ShowGameText(int type, Vector3 pos, int _)
    {
        var id = "KillBubble" + type.ToString(CultureInfo.InvariantCulture);
        var at = pos - EngineLoop.Current.Camera.Position;
        var text = rig.AddChild(id);
        text.LocalPosition = new Vector3(Math.Clamp(at.X, -TextHalfRange, TextHalfRange), at.Y, TextZ);
        var label = text.AddBehaviour(new Label { SortOrder = 21, FontSize = 56f, OutlineWidth = 4f });
        try
        {
            LanguageTexts.Show(id, label, "", styled: true);
        }
        catch (KeyNotFoundException e)
        {
            Log.Error("UI error :" + e.Message);
            text.Destroy();
            return;
        }
        IReadOnlyList<Rgba> colours = GameData.Instance.TextStyles.TryGetValue(id, out var style) && style.Colours.Count > 0
            ? style.Colours
            : [label.Tint];
        PraiseTextAnimation.ShowGameText(type, text, label, colours);
        Tweens.DelayedCall(PraiseTextAnimation.Lifetime(type), text.Destroy).SetTarget(text);
    }
}
