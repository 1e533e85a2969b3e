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
/// One pre-level booster on the level-start panel (types 0 to 3): its picture or a lock, the count held, and a tap
/// that chooses it for the level, unchooses it, or with none held opens the booster purchase.
/// </summary>
public sealed class PreLevelSlot : Behaviour
{
    public static readonly Vector2 SlotSize = new(112f, 110f);

    /// <summary>The level on which each booster is first offered, with one free use.</summary>
    static readonly int[] FreeLevel = [81, 16, 28, 61];

    Sprite icon = null!;
    Label count = null!;
    Node chosenMark = null!;
    Node timedBadge = null!;
    Label lockHint = null!;
    EventTrigger trigger = null!;
    LevelStartPanel owner = null!;

    public int BoosterType;
    public bool Selected;

    public static PreLevelSlot Build(Node parent, LevelStartPanel owner, int type, Vector2 at)
    {
        var trigger = UIBuild.Button(parent, "skill" + type.ToString(CultureInfo.InvariantCulture), "Img/gameui/skill_frame", SlotSize, at);
        var node = trigger.Node;
        var slot = new PreLevelSlot
        {
            owner = owner,
            BoosterType = type,
            trigger = trigger,
            icon = UIBuild.Picture(node, "icon", "", new Vector2(80f, 80f), new Vector2(0f, 4f)).GetBehaviour<Sprite>()!,
            count = UIBuild.Text(node, "count", "", 28f, new Vector2(36f, -36f), Rgba.White, 3f),
            chosenMark = UIBuild.Picture(node, "chosen", "Img/gameui/star_on", new Vector2(40f, 38f), new Vector2(36f, -36f)),
            timedBadge = UIBuild.Picture(node, "timed", "Img/gameui/timed_badge", new Vector2(36f, 36f), new Vector2(-38f, 38f)),
            lockHint = UIBuild.Text(node, "hint", "", 18f, new Vector2(0f, -76f), UIBuild.TextBrown),
        };
        slot.lockHint.MaxWidth = 120f;
        node.AddBehaviour(slot);
        return slot;
    }

    static GameData Data => GameData.Instance;

    static string Key(string body, int t) => body + t.ToString(CultureInfo.InvariantCulture);

    public bool IsOpen => Data.LoadInt(Key("DB_SkillOpen_", BoosterType)) == 1;

    /// <summary>What the slot offers: the boosters held, one more on the level that introduces it.</summary>
    public int ShownCount(int level) => BoosterStock.Count(BoosterType) + (FreeLevel[BoosterType] == level ? 1 : 0);

    /// <summary>Shows the slot for the level; every opening starts unchosen.</summary>
    public void SetType(int level)
    {
        Selected = false;
        chosenMark.ActiveSelf = false;
        trigger.Click += () => ToggleChosen(level);
        if (!IsOpen)
        {
            trigger.Node.GetBehaviour<Sprite>()!.Picture = "Img/gameui/skill_lock";
            icon.Visible = false;
            count.Visible = false;
            timedBadge.ActiveSelf = false;
            LanguageTexts.Show(Key("UnSkillRemark", BoosterType), lockHint);
            return;
        }
        lockHint.Visible = false;
        icon.Picture = Icon(BoosterType);
        timedBadge.ActiveSelf = BoosterStock.TimedCount(BoosterType) > 0;
        ShowCount(level);
    }

    /// <summary>Shows the count again, after boosters were bought.</summary>
    public void Refresh(int level)
    {
        if (IsOpen)
        {
            timedBadge.ActiveSelf = BoosterStock.TimedCount(BoosterType) > 0;
            ShowCount(level);
        }
    }

    void ShowCount(int level)
    {
        var shown = ShownCount(level);
        count.Text = shown < 1 ? "+" : shown.ToString(CultureInfo.InvariantCulture);
        count.Visible = !Selected;
        chosenMark.ActiveSelf = Selected;
    }

    void ToggleChosen(int level)
    {
        if (owner.Starting)
        {
            return;
        }
        owner.GuideTapped(BoosterType);
        UISounds.Play("ButtonClick");
        if (!IsOpen)
        {
            return;
        }
        if (ShownCount(level) == 0)
        {
            BoosterPackWindow.Open(BoosterType);
            return;
        }
        Selected = !Selected;
        Data.Save(Key("DB_Skill_Select_", BoosterType), Selected ? 1 : 0);
        ShowCount(level);
    }

    /// <summary>The picture of a pre-level booster.</summary>
    public static string Icon(int type) => "Img/skillicon/play_icon_prop_" + (type == 0 ? 4 : type).ToString(CultureInfo.InvariantCulture);
}
