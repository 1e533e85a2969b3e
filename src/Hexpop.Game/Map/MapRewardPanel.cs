using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Audio;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Platform;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Map;

/// <summary>
/// The star rewards of one map: its stars against the most it can hold, with the chest and a bar, and a line
/// per reward. One watched video pays every line that can be claimed when it ends.
/// </summary>
public sealed class MapRewardPanel : Window
{
    public const string TemplatePath = "Prefabs/Panel/MapRewardUI";

    /// <summary>The map (from 1) the panel shows; set by whoever opens it.</summary>
    public static int ShownMap = 1;

    /// <summary>A claim button was pressed and the pointer has not come up since: a second press asks for nothing.</summary>
    public static bool ClaimPressed;

    readonly List<MapRewardRow> lines = [];
    Label title = null!;
    Label starLine = null!;
    Label remark = null!;
    Label notice = null!;
    Sprite chest = null!;
    Sprite bar = null!;
    EventTrigger close = null!;
    Node content = null!;

    public static Node Build()
    {
        var root = new Node("MapRewardUI");
        UIBuild.Picture(root, "bg", UIPictures.Panel, new Vector2(640f, 900f), Vector2.Zero);
        UIBuild.Picture(root, "titlebar", UIPictures.Ribbon, new Vector2(480f, 104f), new Vector2(0f, 430f));
        var panel = new MapRewardPanel
        {
            title = UIBuild.Text(root, "title", "", 38f, new Vector2(0f, 436f), Rgba.White, 3f),
            close = UIBuild.Button(root, "close", UIPictures.CloseButton, new Vector2(84f, 84f), new Vector2(280f, 400f)),
            chest = UIBuild.Picture(root, "chest", MapStarChest.Picture(0, 1), new Vector2(173f, 168f), new Vector2(-190f, 262f)).GetBehaviour<Sprite>()!,
            content = root.AddChild("lines"),
        };
        UIBuild.Picture(root, "barbg", "Img/map/bar_bg", new Vector2(300f, 30f), new Vector2(90f, 262f));
        panel.bar = UIBuild.Picture(root, "bar", "Img/map/bar_fill", new Vector2(300f, 30f), new Vector2(90f, 262f)).GetBehaviour<Sprite>()!;
        panel.starLine = UIBuild.Text(root, "stars", "", 34f, new Vector2(90f, 306f), UIBuild.TextBrown);
        panel.remark = UIBuild.Text(root, "remark", "", 28f, new Vector2(0f, 150f), UIBuild.TextBrown);
        panel.remark.MaxWidth = 520f;
        panel.notice = UIBuild.Text(root, "notice", "", 26f, new Vector2(0f, -422f), UIBuild.TextBrown);
        panel.notice.MaxWidth = 520f;
        root.AddBehaviour(panel);
        return root;
    }

    protected override void OnStart()
    {
        var map = ShownMap;
        var page = map - 1;
        LanguageTexts.Show("MapNameRemark" + map.ToString(CultureInfo.InvariantCulture), title);
        var stars = MapRewardData.Stars(map);
        var most = MapPages.MaxStars(page);
        starLine.Text = stars.ToString(CultureInfo.InvariantCulture) + "/" + most.ToString(CultureInfo.InvariantCulture);
        bar.FillAmount = most == 0 ? 0f : Math.Min(1f, (float)stars / most);
        chest.Picture = MapStarChest.Picture(stars, most);
        var (first, last) = MapRewardData.LevelRange(3 * map);
        remark.Text = LanguageTexts.Of("MapRewardUI1")
            .Replace("A1", first, StringComparison.Ordinal).Replace("A2", last, StringComparison.Ordinal);
        for (var k = 1; k <= MapRewardData.RewardsPerMap; k++)
        {
            lines.Add(MapRewardRow.Create(content, new Vector2(0f, 20f - ((k - 1) * 165f)), map, k, stars, RequestVideo));
        }
        close.Click += OnCloseButton;
    }

    protected override void OnUpdate(float deltaTime)
    {
        var input = EngineLoop.Current.Input;
        if (input.PointerUp)
        {
            ClaimPressed = false;
        }
        if (CanvasGroup.Interactable && input.IsKeyPressed(Key.Escape))
        {
            OnCloseButton();
        }
    }

    /// <summary>A claim asks for a rewarded video; with none ready the panel says so and pays nothing.</summary>
    void RequestVideo(MapRewardRow line)
    {
        if (ClaimPressed || !CanvasGroup.Interactable)
        {
            return;
        }
        ClaimPressed = true;
        UISounds.Play("ButtonClick");
        var asked = RewardedVideos.Current?.Request(OnRewardedVideoCompleted) ?? false;
        notice.Text = asked ? "" : LanguageTexts.Of("AdvertNotReady");
    }

    /// <summary>A watched video pays every line of the panel that can be claimed, in one pop-up.</summary>
    public void OnRewardedVideoCompleted()
    {
        var paid = new List<(int Kind, int Count)>();
        foreach (var line in lines)
        {
            if (line.Claim())
            {
                paid.Add((line.RewardKind, line.RewardCount));
            }
        }
        if (paid.Count == 0)
        {
            return;
        }
        RewardDispatcher.GrantAndShow(paid);
        MapHud.Current?.ResRewardMap();
        MapHud.Current?.ShowCoins(counted: true, up: true);
        MapHud.Current?.ShowDiamonds(counted: true, up: true);
        NativeBridge.Current?.LogEvent("RewardMapRewardUIPanel");
    }

    void OnCloseButton()
    {
        if (!CanvasGroup.Interactable || !Buttons.PressesAccepted)
        {
            return;
        }
        UISounds.Play("ButtonClick");
        WindowLayers.Instance.Stack.CloseTop();
    }
}
