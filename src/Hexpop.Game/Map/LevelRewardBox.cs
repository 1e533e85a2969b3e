using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// The gift box some levels carry beside their button. It looks wrapped until the level before is passed, then
/// opens and floats a little higher; a press before that shows a hint, a press after opens the gift's screen.
/// </summary>
public sealed class LevelRewardBox : Behaviour
{
    public const string PictureFolder = "Img/mapicon/";

    /// <summary>The level whose box is the big one.</summary>
    public const int BigBoxLevel = 251;

    const int BoxOrder = 4;
    static readonly Vector2 BoxSize = new(134f, 146f);
    static readonly Vector2 BigBoxSize = new(268f, 292f);
    static readonly Vector3 Waiting = new(112f, 46f, 0f);
    static readonly Vector3 Ready = new(112f, 110f, 0f);

    int level;

    public static bool HasBox(int level) => GameData.Instance.GiftBoxPictures.ContainsKey(level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The box of a level on its button, showing the picture the progress calls for.</summary>
    public static void Create(LevelButton button, int passed)
    {
        var n = button.Level;
        var key = n.ToString(CultureInfo.InvariantCulture);
        var pictures = GameData.Instance.GiftBoxPictures[key];
        var ready = passed >= n - 1;
        var big = n == BigBoxLevel;
        var node = button.Node.AddChild("RewardObj_" + key);
        node.LocalPosition = ready ? Ready : Waiting;
        var size = big ? BigBoxSize * 0.5f : BoxSize * 0.7f;
        var picture = PictureFolder + (ready ? pictures.OpenPicture : pictures.WrappedPicture);
        var icon = node.AddChild(big ? "iconmax" : "icon");
        icon.AddBehaviour(new Sprite { Picture = picture, Size = size, SortOrder = BoxOrder });
        var label = UIBuild.Text(node, "Text", "", 24f, new Vector2(0f, -size.Y / 2f), Rgba.White, 2.5f);
        label.SortOrder = BoxOrder;
        LanguageTexts.Show("MapUnBtnText", label);
        label.Node.ActiveSelf = !ready;
        var box = new LevelRewardBox { level = n };
        node.AddBehaviour(new EventTrigger { Size = size }).Click += box.Press;
        node.AddBehaviour(box);
        if (ready)
        {
            node.LocalMoveYTo(Ready.Y + 10f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    void Press()
    {
        if (!MapHud.MayAct() || MapDrag.Current?.Dragged == true)
        {
            return;
        }
        var data = GameData.Instance;
        var key = level.ToString(CultureInfo.InvariantCulture);
        var previous = (level - 1).ToString(CultureInfo.InvariantCulture);
        var reward = data.GiftBoxRewards[key];
        if (data.LoadInt("DB_LevelScore_" + previous) <= 0)
        {
            Hint(LanguageText.Transform(LanguageTexts.Of(reward.HintTextId), previous));
            return;
        }
        if (data.LoadInt("DB_LevelReward_" + key) == 1)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        WindowLayers.Instance.Open(WindowKind.LevelReward,
            reward.RewardKind, reward.RewardCount, level);
    }

    /// <summary>A short note over the box that goes by itself.</summary>
    void Hint(string text)
    {
        var note = Node.AddChild("tip");
        note.LocalPosition = new Vector3(0f, 110f, 0f);
        note.AddBehaviour(new Shape { Size = new Vector2(420f, 70f), Tint = new Rgba(0f, 0f, 0f, 0.65f), SortOrder = BoxOrder });
        UIBuild.Text(note, "text", text, 26f, Vector2.Zero, Rgba.White).SortOrder = BoxOrder;
        note.AddBehaviour(new RemoveAfterTwoSeconds());
    }
}
