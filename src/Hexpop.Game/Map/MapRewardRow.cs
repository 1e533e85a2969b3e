using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// One line of the star-reward panel: the map's stars against the stars needed, the reward and its count, and a
/// claim button that is greyed until the stars are reached and replaced by a tick once the reward is paid.
/// </summary>
public sealed class MapRewardRow : Behaviour
{
    public const string ClaimPicture = UIPictures.GreenButton;
    public const string DisabledPicture = "Img/map/btn_grey";

    static readonly Vector2 ButtonSize = new(190f, 76f);

    public int TempiMap { get; private set; }
    public int TempiIndex { get; private set; }
    public int RewardKind { get; private set; }
    public int RewardCount { get; private set; }
    /// <summary>Reached and not yet paid.</summary>
    public bool Claimable { get; private set; }

    public Label StarCount { get; private set; } = null!;
    public Label RewardCountLabel { get; private set; } = null!;
    public Sprite RewardIcon { get; private set; } = null!;
    public Node RewardPass { get; private set; } = null!;
    public EventTrigger RewardBtn { get; private set; } = null!;
    public Sprite RewardBtnSprite { get; private set; } = null!;
    public Label RewardBtnText { get; private set; } = null!;

    /// <summary>Builds the line for reward k of map m (1-based) with the map's stars.</summary>
    public static MapRewardRow Create(Node parent, Vector2 at, int map, int k, int stars, Action<MapRewardRow> onClaim)
    {
        var node = UIBuild.Picture(parent, "reward" + k.ToString(CultureInfo.InvariantCulture), "Img/map/reward_line", new Vector2(560f, 150f), at);
        var line = new MapRewardRow { TempiMap = map, TempiIndex = k };
        UIBuild.Picture(node, "star", LevelButton.StarOn, new Vector2(56f, 54f), new Vector2(-218f, 4f));
        line.StarCount = UIBuild.Text(node, "StarCount", "", 34f, new Vector2(-130f, 2f), UIBuild.TextBrown);
        line.RewardIcon = UIBuild.Picture(node, "RewardIcon1", "", new Vector2(110f, 91f), new Vector2(-10f, 8f)).GetBehaviour<Sprite>()!;
        line.RewardCountLabel = UIBuild.Text(node, "RewardCount1", "", 30f, new Vector2(36f, -36f), Rgba.White, 3f);
        var (button, text) = UIBuild.LabelledButton(node, "RewardBtn", ClaimPicture, ButtonSize, new Vector2(166f, 2f), 32f);
        line.RewardBtn = button;
        line.RewardBtnSprite = button.Node.GetBehaviour<Sprite>()!;
        line.RewardBtnText = text;
        line.RewardPass = UIBuild.Picture(node, "RewardPass", "Img/map/claimed", new Vector2(84f, 84f), new Vector2(166f, 2f));
        button.Click += () =>
        {
            if (line.Claimable)
            {
                onClaim(line);
            }
        };
        node.AddBehaviour(line);
        line.Refresh(stars);
        return line;
    }

    /// <summary>Reads the line's row and shows it for the map's stars now.</summary>
    public void Refresh(int stars)
    {
        var row = MapRewardData.FindRow(TempiMap, TempiIndex)
            ?? throw new KeyNotFoundException($"No star reward {TempiIndex} for map {TempiMap}.");
        var needed = row.StarsNeeded;
        RewardKind = row.RewardKind;
        RewardCount = row.RewardCount;
        // Stars past the line's need add nothing to it: the line reads full, not "12/10".
        StarCount.Text = Math.Min(stars, needed).ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        RewardCountLabel.Text = "x" + RewardPopUp.ShownCount(RewardKind, RewardCount).ToString(CultureInfo.InvariantCulture);
        RewardIcon.Picture = RewardPopUp.PictureFolder + RewardKind.ToString(CultureInfo.InvariantCulture);
        LanguageTexts.Show("MapRewardUIBtn", RewardBtnText);
        var claimed = MapRewardData.IsClaimed(TempiMap, TempiIndex);
        RewardPass.ActiveSelf = claimed;
        RewardBtn.Node.ActiveSelf = !claimed;
        Claimable = !claimed && stars >= needed;
        RewardBtnSprite.Picture = Claimable ? ClaimPicture : DisabledPicture;
        RewardBtn.Enabled = Claimable;
    }

    /// <summary>Marks the line's reward claimed if it can be; returns whether it did. The caller pays it.</summary>
    public bool Claim()
    {
        if (!Claimable)
        {
            return false;
        }
        Claimable = false;
        MapRewardData.MarkClaimed(TempiMap, TempiIndex);
        RewardPass.ActiveSelf = true;
        RewardBtn.Node.ActiveSelf = false;
        return true;
    }
}
