using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>
/// Opens and closes the free screens. Several may be open at once, one of each type; while one is open only a few
/// types may open over it. A closed screen is destroyed.
/// </summary>
public sealed class UIManager
{
    /// <summary>The types that may open while another screen is open.</summary>
    static readonly EnumUIType[] AllowedOverOthers =
        [EnumUIType.BuyDaojuUI, EnumUIType.cdkeyUI, EnumUIType.MapRewardUI, EnumUIType.LanguageUI, EnumUIType.aboutChinaUI];

    static UIManager? instance;

    public static UIManager Instance => instance ??= new UIManager();

    /// <summary>The pop-up windows over which the level takes no touches (the pause window is not one).</summary>
    static readonly EnumUIType[] PopUps =
    [
        EnumUIType.BuyBubbleUI, EnumUIType.NowBuyBubbleUI, EnumUIType.BuyGangUI, EnumUIType.BuyGoldUIByDiamonds, EnumUIType.BuyGoldUI,
        EnumUIType.Reward24UI, EnumUIType.ChinaShopUI, EnumUIType.LotteryUI, EnumUIType.DayTaskUI, EnumUIType.PlayUI, EnumUIType.LanguageUI,
        EnumUIType.SigninUI, EnumUIType.BuyLivesChinaUI, EnumUIType.SaleAdUI, EnumUIType.aboutChinaUI, EnumUIType.EnBuyLives,
        EnumUIType.EnConnectFacebook, EnumUIType.EnFirstInvite, EnumUIType.EnSendLives, EnumUIType.EnSuperSale, EnumUIType.cdkeyUI,
        EnumUIType.PackSkillIconUI,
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
        Array.Fill(oldUI, EnumUIType.None);
    }

    /// <summary>Screens to open again when the screen that covered them closes; a free slot holds None.</summary>
    public static readonly EnumUIType[] oldUI = [EnumUIType.None, EnumUIType.None, EnumUIType.None, EnumUIType.None];

    public readonly Dictionary<EnumUIType, BaseUI> dicOpenUIs = [];
    public readonly Stack<UIInfoData> stackOpenUIs = new();
    /// <summary>Set by a screen just before it closes itself asking for another screen to follow it.</summary>
    public EnumUIType OtherOpenUI = EnumUIType.None;

    /// <summary>Opens one screen with its parameters, unless something forbids it now.</summary>
    public void OpenUI(EnumUIType uiType, params object[] uiParams)
    {
        var flow = FlowData.Instance;
        if (flow.bGrilMoveing)
        {
            return;
        }
        if (flow.bUiIsOpen && !AllowedOverOthers.Contains(uiType))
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
    public void OpenUI(EnumUIType[] uiTypes)
    {
        if (FlowData.Instance.bGrilMoveing)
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
    public void CloseUI(EnumUIType uiType, bool bDouble = false)
    {
        if (!dicOpenUIs.Remove(uiType, out var screen))
        {
            return;
        }
        TakeDown(screen);
        FlowData.Instance.bUiIsOpen = HasOpenScreens();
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

    public void CloseUI(EnumUIType[] uiTypes)
    {
        foreach (var t in uiTypes)
        {
            CloseUI(t);
        }
    }

    /// <summary>Takes every screen down at once, except the transit overlay, and forgets what was remembered.</summary>
    public void CloseUIAll()
    {
        foreach (var (type, screen) in dicOpenUIs.ToList())
        {
            if (type != EnumUIType.LoadingSceneUI)
            {
                dicOpenUIs.Remove(type);
                TakeDown(screen);
            }
        }
        stackOpenUIs.Clear();
        Array.Fill(oldUI, EnumUIType.None);
        FlowData.Instance.bUiIsOpen = false;
    }

    public BaseUI? GetUI(EnumUIType uiType) =>
        dicOpenUIs.TryGetValue(uiType, out var screen) && Node.IsAlive(screen.Node) ? screen : null;

    public Node? GetUIObject(EnumUIType uiType) => GetUI(uiType)?.Node;

    /// <summary>Records a screen that is up without having been asked for (the transit overlay).</summary>
    public void AddOpenUI(BaseUI screen) => dicOpenUIs[screen.GetUIType()] = screen;

    void Request(EnumUIType uiType, object[] uiParams)
    {
        if (GetUI(uiType) is not null)
        {
            return;
        }
        dicOpenUIs.Remove(uiType);
        if (OpenSound(uiType) is { } sound)
        {
            UISounds.Play(sound);
        }
        stackOpenUIs.Push(new UIInfoData(uiType, UIPathDefines.GetPrefabPathByType(uiType), uiParams));
    }

    void CreateWaiting()
    {
        var templates = EngineLoop.Current.Templates;
        while (stackOpenUIs.TryPop(out var request))
        {
            if (!templates.Has(request.Path))
            {
                Log.Error($"UI error :screen {request.UIType} has no template \"{request.Path}\".");
                continue;
            }
            var node = templates.Instantiate(request.Path, UI.Instance.canvasTransform);
            if (node.GetBehaviour<BaseUI>() is not { } screen)
            {
                Log.Error($"UI error :template \"{request.Path}\" holds no screen.");
                node.Destroy();
                continue;
            }
            screen.SetUIWhenOpening(request.UIParams);
            dicOpenUIs[request.UIType] = screen;
        }
        FlowData.Instance.bUiIsOpen = HasOpenScreens();
    }

    bool HasOpenScreens()
    {
        foreach (var (type, screen) in dicOpenUIs)
        {
            if (type != EnumUIType.LoadingSceneUI && Node.IsAlive(screen.Node))
            {
                return true;
            }
        }
        return false;
    }

    static void TakeDown(BaseUI screen)
    {
        screen.Release();
        screen.Node.Destroy();
    }

    static void Remember(EnumUIType uiType)
    {
        var free = Array.IndexOf(oldUI, EnumUIType.None);
        if (free >= 0 && !oldUI.Contains(uiType))
        {
            oldUI[free] = uiType;
        }
    }

    static void Forget(EnumUIType uiType)
    {
        var i = Array.IndexOf(oldUI, uiType);
        if (i >= 0)
        {
            oldUI[i] = EnumUIType.None;
        }
    }

    EnumUIType? TakeRemembered()
    {
        for (var i = 0; i < oldUI.Length; i++)
        {
            var t = oldUI[i];
            if (t != EnumUIType.None && GetUI(t) is null)
            {
                oldUI[i] = EnumUIType.None;
                return t;
            }
        }
        return null;
    }

    static string? OpenSound(EnumUIType uiType) => uiType switch
    {
        EnumUIType.PlayUI => "ui_popup_start_level_appear",
        EnumUIType.GuideMaxUI or EnumUIType.GuideMinUI or EnumUIType.ChinaShopUI => null,
        _ => "ui_info_swoop",
    };
}
