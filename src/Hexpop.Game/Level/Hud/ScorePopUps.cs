using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// The floating points of the level: digit pictures over the bubble or bucket that scored, on the camera so they
/// stay where they were seen while the view scrolls, gone after three seconds.
/// </summary>
public sealed class ScorePopUps(LevelGoal goal, LevelScore levelScore, Node rig) : SessionView(goal, levelScore)
{
    const float PopUpZ = -11f;
    const float Lifetime = 3f;
    const float SmallScale = 0.6f;
    static readonly Vector2 DigitSize = new(0.28f, 0.36f);

    protected override void Bind(LevelScore score, LevelGoal goal, LevelRun run) => score.ScoreShown += ShowScore;

    protected override void Unbind(LevelScore score, LevelGoal goal, LevelRun run) => score.ScoreShown -= ShowScore;

    /// <summary>Local x of each digit, left to right; NaN keeps the digit where the template put it.</summary>
    public static float[] DigitPlaces(int amount) => amount.ToString(CultureInfo.InvariantCulture).Length switch
    {
        1 => [float.NaN],
        2 => [-0.079f, 0.15f],
        3 when amount < 500 => [-0.266f, float.NaN, 0.244f],
        3 => [-0.136f, float.NaN, 0.114f],
        _ => [-0.428f, -0.145f, 0.15f, 0.452f],
    };

    /// <summary>Three-digit amounts of 500 or more are drawn smaller.</summary>
    public static float DigitScale(int amount) => amount is >= 500 and < 1000 ? SmallScale : 1f;

    void ShowScore(int amount, Vector3? source, bool fromBucket)
    {
        if (source is not { } where || amount < 0)
        {
            return;
        }
        var camera = EngineLoop.Current.Camera;
        var popup = rig.AddChild("ScoreObj");
        var at = where - camera.Position;
        popup.LocalPosition = new Vector3(at.X, at.Y, PopUpZ);
        var text = amount.ToString(CultureInfo.InvariantCulture);
        var places = DigitPlaces(amount);
        var scale = DigitScale(amount);
        for (var n = 0; n < text.Length; n++)
        {
            var digit = popup.AddChild("ScoreNumberObj");
            if (!float.IsNaN(places[n]))
            {
                digit.LocalPosition = new Vector3(places[n], 0f, 0f);
            }
            digit.LocalScale = new Vector2(scale);
            var sprite = digit.AddBehaviour(new Sprite { Picture = "Img/combo/game_score_" + text[n], Size = DigitSize, SortOrder = 20 });
            ScorePopUpAnimation.BubbleScoreNumber(sprite, fromBucket);
        }
        ScorePopUpAnimation.BubbleScore(popup, fromBucket);
        Tweens.DelayedCall(Lifetime, popup.Destroy).SetTarget(popup);
    }
}
