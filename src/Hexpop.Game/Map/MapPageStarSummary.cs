using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Language;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// The star summary of the shown page on the map: a chest as full as the page's stars, the stars out of the
/// most the page can hold, the page's levels, and a red dot while one of its rewards can be claimed. A press
/// opens the page's star rewards.
/// </summary>
public sealed class MapPageStarSummary : Behaviour
{
    static readonly Vector2 ChestSize = new(173f, 168f);

    Sprite chest = null!;
    Label stars = null!;
    Label levels = null!;
    int page;

    /// <summary>Lit while a reward of the shown page can be claimed.</summary>
    public Node RedDot { get; private set; } = null!;

    public static MapPageStarSummary Build(Node parent, Vector2 at)
    {
        var button = UIBuild.Button(parent, "mapRewardIcon", MapStarChest.Picture(0, 1), ChestSize, at);
        button.Node.LocalScale = new Vector2(0.8f);
        var summary = new MapPageStarSummary
        {
            chest = button.Node.GetBehaviour<Sprite>()!,
            stars = UIBuild.Text(button.Node, "StarCount", "", 36f, new Vector2(0f, -70f), Rgba.White, 3f),
            levels = UIBuild.Text(button.Node, "LevelText", "", 26f, new Vector2(0f, -112f), Rgba.White, 3f),
            RedDot = MapHud.RedDot(button.Node, new Vector2(62f, 62f)),
        };
        button.Click += summary.ClickmapRewardIconClick;
        button.Node.AddBehaviour(summary);
        return summary;
    }

    /// <summary>Shows page p's stars, chest, levels and red dot.</summary>
    public void Refresh(int shownPage)
    {
        page = shownPage;
        var map = page + 1;
        var have = MapRewardData.Stars(map);
        var most = MapPages.MaxStars(page);
        chest.Picture = MapStarChest.Picture(have, most);
        stars.Text = have.ToString(CultureInfo.InvariantCulture) + "/" + most.ToString(CultureInfo.InvariantCulture);
        var (first, last) = MapRewardData.LevelRange((3 * page) + 3);
        levels.Text = LanguageTexts.Of("MapLevelText1")
            .Replace("A1", first, StringComparison.Ordinal).Replace("A2", last, StringComparison.Ordinal);
        RedDot.ActiveSelf = MapRewardData.AnyClaimable(map);
    }

    public void ClickmapRewardIconClick()
    {
        if (!MapHud.MayAct())
        {
            return;
        }
        UISounds.Play("ButtonClick");
        MapRewardPanel.ShownMap = page + 1;
        WindowLayers.Instance.Open(WindowKind.MapReward);
    }
}
