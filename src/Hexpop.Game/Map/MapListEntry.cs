using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// One map of the map list: its picture, name, levels and stars, a bar of the way to its three star rewards,
/// the next reward to claim and a red dot while one can be claimed. The picture goes to the map; the reward
/// opens the map's star rewards.
/// </summary>
public sealed class MapListEntry : Behaviour
{
    public static readonly Vector2 EntrySize = new(600f, 180f);

    /// <summary>The room for the name between the picture and the reward.</summary>
    const float NameWidth = 270f;

    CanvasGroup group = null!;
    Sprite background = null!;

    /// <summary>The map, from 1.</summary>
    public int MapNumber { get; private set; }
    /// <summary>Rewards whose stars are reached, 0 to 3.</summary>
    public int RewardsReached { get; private set; }
    /// <summary>The reward the entry shows (from 1); 0 when all are paid.</summary>
    public int NextReward { get; private set; }

    public Label MapNameText { get; private set; } = null!;
    public Label LevelCountText { get; private set; } = null!;
    public Label NowStarCount { get; private set; } = null!;
    public Sprite ProgressLine { get; private set; } = null!;
    public Sprite RewardIconImage { get; private set; } = null!;
    public Node RewardBadge { get; private set; } = null!;

    /// <summary>
    /// The bar towards the three rewards (thresholds s1 ≤ s2 ≤ s3) with S stars: 40 % of it up to the first,
    /// 30 % to each of the next two; and how many rewards the stars reach.
    /// </summary>
    public static (float Fill, int Reached) Progress(int stars, int s1, int s2, int s3)
    {
        if (stars < s1)
        {
            return (s1 <= 0 ? 0f : (float)stars / s1 * 0.4f, 0);
        }
        if (stars < s2)
        {
            return (0.4f + ((float)(stars - s1) / (s2 - s1) * 0.3f), 1);
        }
        if (stars < s3)
        {
            return (0.7f + ((float)(stars - s2) / (s3 - s2) * 0.3f), 2);
        }
        return (1f, 3);
    }

    public static MapListEntry Create(Node parent, int map, Action<int> goToMap, Action<int> openRewards)
    {
        var number = map.ToString(CultureInfo.InvariantCulture);
        var node = parent.AddChild("map" + number);
        var entry = new MapListEntry { MapNumber = map };
        entry.group = node.AddBehaviour(new CanvasGroup());
        entry.background = node.AddBehaviour(new Sprite { Picture = "Img/map/list_entry", Size = EntrySize });
        var icon = UIBuild.Button(node, "IconImage", "Img/mapChina/" + number, new Vector2(137f, 115f), new Vector2(-205f, 4f));
        icon.Click += () => goToMap(map);
        // A long name wraps into two lines between the picture and the reward, above the levels.
        entry.MapNameText = UIBuild.Text(node, "MapNameText", "", 28f, new Vector2(10f, 50f), UIBuild.TextBrown);
        entry.MapNameText.MaxWidth = NameWidth;
        entry.LevelCountText = UIBuild.Text(node, "LevelCountText", "", 24f, new Vector2(10f, -2f), UIBuild.TextBrown);
        UIBuild.Picture(node, "barbg", "Img/map/bar_bg", new Vector2(250f, 26f), new Vector2(10f, -48f));
        entry.ProgressLine = UIBuild.Picture(node, "Lineobj", "Img/map/bar_fill", new Vector2(250f, 26f), new Vector2(10f, -48f)).GetBehaviour<Sprite>()!;
        UIBuild.Picture(node, "star", LevelButton.StarOn, new Vector2(36f, 35f), new Vector2(-90f, -48f));
        entry.NowStarCount = UIBuild.Text(node, "NowStarCount", "", 24f, new Vector2(10f, -48f), Rgba.White, 2.5f);
        var reward = UIBuild.Button(node, "RewardIconImage", "", new Vector2(110f, 91f), new Vector2(218f, 4f));
        reward.Click += () => openRewards(map);
        entry.RewardIconImage = reward.Node.GetBehaviour<Sprite>()!;
        entry.RewardBadge = MapHud.RedDot(reward.Node, new Vector2(44f, 36f));
        node.AddBehaviour(entry);
        entry.Refresh();
        return entry;
    }

    /// <summary>Shows the entry while any of it is in the list's window; it takes presses only while all of it is.</summary>
    public void SetShown(bool inWindow, bool wholly)
    {
        Node.ActiveSelf = inWindow;
        group.Interactable = wholly;
    }

    public void Refresh()
    {
        var page = MapNumber - 1;
        var stars = MapRewardData.Stars(MapNumber);
        LanguageTexts.Show("MapIconUIMapName" + MapNumber.ToString(CultureInfo.InvariantCulture), MapNameText);
        LevelCountText.Text = LanguageTexts.Of("MapIcounUI1")
            .Replace("A1", MapPages.FirstLevel(page).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("A2", MapPages.LastLevel(page).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        NowStarCount.Text = stars.ToString(CultureInfo.InvariantCulture) + "/" + MapPages.MaxStars(page).ToString(CultureInfo.InvariantCulture);
        var needed = new int[MapRewardData.RewardsPerMap];
        var kinds = new int[MapRewardData.RewardsPerMap];
        for (var k = 1; k <= needed.Length; k++)
        {
            var row = MapRewardData.FindRow(MapNumber, k) ?? throw new KeyNotFoundException($"No star reward {k} for map {MapNumber}.");
            needed[k - 1] = row.StarsNeeded;
            kinds[k - 1] = row.RewardKind;
        }
        var (fill, reached) = Progress(stars, needed[0], needed[1], needed[2]);
        ProgressLine.FillAmount = fill;
        RewardsReached = reached;
        NextReward = 0;
        for (var k = 1; k <= reached && NextReward == 0; k++)
        {
            if (!MapRewardData.IsClaimed(MapNumber, k))
            {
                NextReward = k;
            }
        }
        var allPaid = reached == MapRewardData.RewardsPerMap && NextReward == 0;
        // Nothing to claim: the next reward still to earn.
        if (NextReward == 0 && !allPaid)
        {
            NextReward = reached + 1;
        }
        RewardIconImage.Node.ActiveSelf = !allPaid;
        if (!allPaid)
        {
            RewardIconImage.Picture = RewardPopUp.PictureFolder + kinds[NextReward - 1].ToString(CultureInfo.InvariantCulture);
        }
        background.Picture = allPaid ? "Img/map/list_entry_done" : "Img/map/list_entry";
        RefreshDot();
    }

    public void RefreshDot() => RewardBadge.ActiveSelf = MapRewardData.AnyClaimable(MapNumber);
}
