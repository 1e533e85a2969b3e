using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>
/// Opens and closes the free screens. Several may be open at once, one of each type; while one is open only a few
/// types may open over it. A closed screen is destroyed.
/// </summary>
public sealed class ScreenManager
{
    /// <summary>The types that may open while another screen is open.</summary>
    static readonly ScreenKind[] AllowedOverOthers =
        [ScreenKind.BuyDaojuUI, ScreenKind.cdkeyUI, ScreenKind.MapRewardUI, ScreenKind.LanguageUI, ScreenKind.aboutChinaUI];

    static ScreenManager? instance;

    public static ScreenManager Instance => instance ??= new ScreenManager();

    /// <summary>The pop-up windows over which the level takes no touches (the pause window is not one).</summary>
    static readonly ScreenKind[] PopUps =
    [
        ScreenKind.BuyBubbleUI, ScreenKind.NowBuyBubbleUI, ScreenKind.BuyGangUI, ScreenKind.BuyGoldUIByDiamonds, ScreenKind.BuyGoldUI,
        ScreenKind.Reward24UI, ScreenKind.ChinaShopUI, ScreenKind.LotteryUI, ScreenKind.DayTaskUI, ScreenKind.PlayUI, ScreenKind.LanguageUI,
        ScreenKind.SigninUI, ScreenKind.BuyLivesChinaUI, ScreenKind.SaleAdUI, ScreenKind.aboutChinaUI, ScreenKind.cdkeyUI,
        ScreenKind.PackSkillIconUI,
    ];

    /// <summary>Whether one of the pop-up windows is open.</summary>
    public static bool GetNowOpenUI()
    {
        if (instance is not { } manager)
        {
            return false;
        }
        foreach (var type in PopUps)
        {
            if (manager.GetUI(type) is not null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Forgets every screen (start of a run, tests).</summary>
    public static void Reset()
    {
        instance = null;
        Array.Fill(PreviousScreen, ScreenKind.None);
    }

    /// <summary>Screens to open again when the screen that covered them closes; a free slot holds None.</summary>
    public static readonly ScreenKind[] PreviousScreen = [ScreenKind.None, ScreenKind.None, ScreenKind.None, ScreenKind.None];

    public readonly Dictionary<ScreenKind, ScreenBase> OpenScreens = [];
    public readonly Stack<ScreenRequest> ScreenOrder = new();
    /// <summary>Set by a screen just before it closes itself asking for another screen to follow it.</summary>
    public ScreenKind OtherOpenUI = ScreenKind.None;

    /// <summary>Opens one screen with its parameters, unless something forbids it now.</summary>
    public void OpenUI(ScreenKind uiType, params object[] uiParams)
    {
        var flow = ScreenFlowFlags.Instance;
        if (flow.AvatarWalking)
        {
            return;
        }
        if (flow.ScreenOpen && !AllowedOverOthers.Contains(uiType))
        {
            Log.Info($"Screen {uiType} not opened: another screen is open.");
            return;
        }
        Request(uiType, uiParams);
        CreateWaiting();
    }

    /// <summary>
    /// Opens every type of the list that is not open yet. The second is remembered and opens again when the first
    /// closes: a screen passes the screen to show first and itself second, so the allowed-types rule does not apply.
    /// </summary>
    public void OpenUI(ScreenKind[] uiTypes)
    {
        if (ScreenFlowFlags.Instance.AvatarWalking)
        {
            return;
        }
        for (var i = 0; i < uiTypes.Length; i++)
        {
            if (i == 1)
            {
                Remember(uiTypes[i]);
            }
            Request(uiTypes[i], []);
        }
        CreateWaiting();
    }

    /// <summary>Takes a screen down at once. Unless <paramref name="bDouble"/> is set, a remembered screen opens again.</summary>
    public void CloseUI(ScreenKind uiType, bool bDouble = false)
    {
        if (!OpenScreens.Remove(uiType, out var screen))
        {
            return;
        }
        TakeDown(screen);
        ScreenFlowFlags.Instance.ScreenOpen = HasOpenScreens();
        if (bDouble)
        {
            return;
        }
        Forget(uiType);
        if (TakeRemembered() is { } again)
        {
            OpenUI(again);
        }
    }

    public void CloseUI(ScreenKind[] uiTypes)
    {
        foreach (var t in uiTypes)
        {
            CloseUI(t);
        }
    }

    /// <summary>Takes every screen down at once, except the transit overlay, and forgets what was remembered.</summary>
    public void CloseUIAll()
    {
        foreach (var (type, screen) in OpenScreens.ToList())
        {
            if (type != ScreenKind.LoadingSceneUI)
            {
                OpenScreens.Remove(type);
                TakeDown(screen);
            }
        }
        ScreenOrder.Clear();
        Array.Fill(PreviousScreen, ScreenKind.None);
        ScreenFlowFlags.Instance.ScreenOpen = false;
    }

    public ScreenBase? GetUI(ScreenKind uiType) =>
        OpenScreens.TryGetValue(uiType, out var screen) && Node.IsAlive(screen.Node) ? screen : null;

    public Node? GetUIObject(ScreenKind uiType) => GetUI(uiType)?.Node;

    /// <summary>Records a screen that is up without having been asked for (the transit overlay).</summary>
    public void AddOpenUI(ScreenBase screen) => OpenScreens[screen.GetUIType()] = screen;

    void Request(ScreenKind uiType, object[] uiParams)
    {
        if (GetUI(uiType) is not null)
        {
            return;
        }
        OpenScreens.Remove(uiType);
        if (OpenSound(uiType) is { } sound)
        {
            UISounds.Play(sound);
        }
        ScreenOrder.Push(new ScreenRequest(uiType, ScreenTemplatePaths.GetPrefabPathByType(uiType), uiParams));
    }

    void CreateWaiting()
    {
        var templates = EngineLoop.Current.Templates;
        while (ScreenOrder.TryPop(out var request))
        {
            if (!templates.Has(request.Path))
            {
                Log.Error($"UI error :screen {request.UIType} has no template \"{request.Path}\".");
                continue;
            }
            var node = templates.Instantiate(request.Path, PanelLayers.Instance.CanvasTransform);
            if (node.GetBehaviour<ScreenBase>() is not { } screen)
            {
                Log.Error($"UI error :template \"{request.Path}\" holds no screen.");
                node.Destroy();
                continue;
            }
            screen.SetUIWhenOpening(request.UIParams);
            OpenScreens[request.UIType] = screen;
        }
        ScreenFlowFlags.Instance.ScreenOpen = HasOpenScreens();
    }

    bool HasOpenScreens()
    {
        foreach (var (type, screen) in OpenScreens)
        {
            if (type != ScreenKind.LoadingSceneUI && Node.IsAlive(screen.Node))
            {
                return true;
            }
        }
        return false;
    }

    static void TakeDown(ScreenBase screen)
    {
        screen.Release();
        screen.Node.Destroy();
    }

    static void Remember(ScreenKind uiType)
    {
        var free = Array.IndexOf(PreviousScreen, ScreenKind.None);
        if (free >= 0 && !PreviousScreen.Contains(uiType))
        {
            PreviousScreen[free] = uiType;
        }
    }

    static void Forget(ScreenKind uiType)
    {
        var i = Array.IndexOf(PreviousScreen, uiType);
        if (i >= 0)
        {
            PreviousScreen[i] = ScreenKind.None;
        }
    }

    ScreenKind? TakeRemembered()
    {
        for (var i = 0; i < PreviousScreen.Length; i++)
        {
            var t = PreviousScreen[i];
            if (t != ScreenKind.None && GetUI(t) is null)
            {
                PreviousScreen[i] = ScreenKind.None;
                return t;
            }
        }
        return null;
    }

    static string? OpenSound(ScreenKind uiType) => uiType switch
    {
        ScreenKind.PlayUI => "ui_popup_start_level_appear",
        ScreenKind.GuideMaxUI or ScreenKind.GuideMinUI or ScreenKind.ChinaShopUI => null,
        _ => "ui_info_swoop",
    };
}
