using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Screens;

/// <summary>
/// Shows rewards side by side over everything else, one after another, each growing in with a bounce; the first
/// dims the screen and the last takes the pop-up away a moment after it has settled. It only shows: granting
/// is the reward dispatcher's job.
/// </summary>
public static class RewardPopUp
{
    public const int MaxItems = 4;
    public const string PictureFolder = "Img/SigninUI/signin_icon_";

    const int SortOrder = 900;
    const float PixelsPerUnit = 100f;
    const float Height = 2.5f;
    const float StepSeconds = 0.3f;
    const float HoldSeconds = 1f;

    static readonly Vector2 PictureSize = new(138f, 114f);

    // Places (world units) and delays for one, two, three and four items.
    static readonly float[][] Places = [[0f], [-0.8f, 0.8f], [-2f, 0f, 2f], [-2.1f, -0.7f, 0.7f, 2.1f]];
    static readonly float[] Delays = [0.1f, 0.5f, 1f, 1.5f];

    /// <summary>The pop-up root, on the current scene; null when nothing was shown.</summary>
    public static Node? Show(IReadOnlyList<(int Kind, int Count)> rewards)
    {
        if (rewards.Count == 0)
        {
            return null;
        }
        if (rewards.Count > MaxItems)
        {
            Log.Warning($"Reward pop-up: {rewards.Count} rewards, only the first {MaxItems} are shown.");
        }
        var root = EngineLoop.Current.Scenes.ActiveRoot ?? throw new InvalidOperationException("No scene is loaded.");
        var popUp = root.AddChild("RewardPopUp");
        popUp.AddBehaviour(new Canvas { SortOrder = SortOrder });
        var count = Math.Min(rewards.Count, MaxItems);
        for (var i = 0; i < count; i++)
        {
            var place = new Vector3(Places[count - 1][i] * PixelsPerUnit, Height * PixelsPerUnit, 0f);
            ShowReward(popUp, rewards[i].Kind, rewards[i].Count, place, Delays[i], addMask: i == 0, closeAtEnd: i == count - 1);
        }
        return popUp;
    }

    /// <summary>The count a reward shows: timed boosters (100 is a day, 200 two hours) show as one.</summary>
    public static int ShownCount(int kind, int count) => kind is (>= 4 and <= 9) or 17 && count is 100 or 200 ? 1 : count;

    /// <summary>
    /// One reward item on a pop-up. While the challenge win screen is open in a level, only items placed on that
    /// screen show.
    /// </summary>
    public static void ShowReward(Node parent, int kind, int count, Vector3 position, float delay, bool addMask, bool closeAtEnd)
    {
        if (ScreenFlowFlags.Instance.NextScene == SceneKind.GameScene
            && WindowLayers.Instance.Free.Find(WindowKind.ChallengeWin)?.Node is { } dareWin && parent != dareWin)
        {
            return;
        }
        if (addMask)
        {
            SceneCanvas.AddDimmer(parent.AddChild("mask"));
        }
        var item = parent.AddChild("award");
        item.LocalPosition = position;
        item.LocalScale = new Vector2(0.01f);
        item.AddBehaviour(new Sprite { Picture = PictureFolder + kind.ToString(CultureInfo.InvariantCulture), Size = PictureSize });
        var num = item.AddChild("num");
        num.LocalPosition = new Vector3(20f, -50f, 0f);
        num.AddBehaviour(new Label
        {
            Text = "+" + ShownCount(kind, count).ToString(CultureInfo.InvariantCulture),
            FontSize = 40f,
            OutlineWidth = 3f,
            OutlineColor = new Rgba(0.35f, 0.15f, 0f, 1f),
        });
        var grow = Tweens.Sequence()
            .AppendInterval(delay)
            .Append(item.ScaleTo(1.5f, StepSeconds))
            .Append(item.ScaleTo(0.8f, StepSeconds))
            .Append(item.ScaleTo(1f, StepSeconds))
            .SetTarget(item);
        if (closeAtEnd)
        {
            grow.AppendInterval(HoldSeconds).AppendCallback(parent.Destroy);
        }
    }
}
