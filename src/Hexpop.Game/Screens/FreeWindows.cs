using Hexpop.Engine;
using Hexpop.Game.Audio;

namespace Hexpop.Game.Screens;

/// <summary>
/// The free windows: several may be open at once, one of each kind; while one is open only a few kinds may open
/// over it. A closed window is destroyed.
/// </summary>
public sealed class FreeWindows(WindowLayers layers)
{
    /// <summary>The kinds that may open while another free window is open.</summary>
    static readonly WindowKind[] AllowedOverOthers =
        [WindowKind.BuyItemDialog, WindowKind.RedeemCodeDialog, WindowKind.MapRewardDialog, WindowKind.LanguageDialog, WindowKind.About];

    /// <summary>The pop-up windows over which the level takes no touches (the pause window is not one).</summary>
    static readonly WindowKind[] PopUps =
    [
        WindowKind.BuyBubbles, WindowKind.ExtraShotsDialog, WindowKind.BuyBucketDialog, WindowKind.CoinsForDiamonds, WindowKind.DiamondShop,
        WindowKind.DayRewardDialog, WindowKind.ShopDialog, WindowKind.LotteryDialog, WindowKind.DailyTasks, WindowKind.LevelStartDialog,
        WindowKind.LanguageDialog, WindowKind.MonthSignIn, WindowKind.LivesDialog, WindowKind.GiftOfferDialog, WindowKind.About,
        WindowKind.RedeemCodeDialog, WindowKind.ItemBagDialog,
    ];

    /// <summary>A window asked for and not yet built, with the parameters it opens with.</summary>
    sealed record Request(WindowKind Kind, object[] Parameters);

    readonly Stack<Request> requests = new();

    public readonly Dictionary<WindowKind, Window> OpenWindows = [];

    /// <summary>Windows to open again when the window that covered them closes; a free slot holds None.</summary>
    public readonly WindowKind[] Remembered = [WindowKind.None, WindowKind.None, WindowKind.None, WindowKind.None];

    /// <summary>Set by a window just before it closes itself asking for another window to follow it.</summary>
    public WindowKind FollowUp = WindowKind.None;

    public bool PopUpOpen => PopUps.Any(kind => Find(kind) is not null);

    /// <summary>Opens one window with its parameters, unless something forbids it now.</summary>
    public void Open(WindowKind kind, params object[] parameters)
    {
        var flow = ScreenFlowFlags.Instance;
        if (flow.AvatarWalking)
        {
            return;
        }
        if (flow.FreeWindowOpen && !AllowedOverOthers.Contains(kind))
        {
            Log.Info($"Screen {WindowKinds.NameOf(kind)} not opened: another screen is open.");
            return;
        }
        Ask(kind, parameters);
        BuildAsked();
    }

    /// <summary>
    /// Opens every kind of the list that is not open yet. The second is remembered and opens again when the first
    /// closes: a window passes the window to show first and itself second, so the allowed-kinds rule does not apply.
    /// </summary>
    public void Open(WindowKind[] kinds)
    {
        if (ScreenFlowFlags.Instance.AvatarWalking)
        {
            return;
        }
        for (var i = 0; i < kinds.Length; i++)
        {
            if (i == 1)
            {
                Remember(kinds[i]);
            }
            Ask(kinds[i], []);
        }
        BuildAsked();
    }

    /// <summary>Takes a window down at once. Unless <paramref name="keepRemembered"/> is set, a remembered window opens again.</summary>
    public void Close(WindowKind kind, bool keepRemembered = false)
    {
        if (!OpenWindows.Remove(kind, out var window))
        {
            return;
        }
        window.TakeDown();
        ScreenFlowFlags.Instance.FreeWindowOpen = AnyOpen();
        if (keepRemembered)
        {
            return;
        }
        Forget(kind);
        if (TakeRemembered() is { } again)
        {
            Open(again);
        }
    }

    /// <summary>Takes every window down at once, except the transit overlay, and forgets what was remembered.</summary>
    public void CloseAll()
    {
        foreach (var (kind, window) in OpenWindows.ToList())
        {
            if (kind != WindowKind.TransitOverlay)
            {
                OpenWindows.Remove(kind);
                window.TakeDown();
            }
        }
        requests.Clear();
        Array.Fill(Remembered, WindowKind.None);
        ScreenFlowFlags.Instance.FreeWindowOpen = false;
    }

    public Window? Find(WindowKind kind) =>
        OpenWindows.TryGetValue(kind, out var window) && Node.IsAlive(window.Node) ? window : null;

    /// <summary>Records a window that is up without having been asked for (the transit overlay).</summary>
    public void Add(WindowKind kind, Window window)
    {
        window.TakeKind(kind);
        OpenWindows[kind] = window;
    }

    void Ask(WindowKind kind, object[] parameters)
    {
        if (Find(kind) is not null)
        {
            return;
        }
        OpenWindows.Remove(kind);
        if (OpenSound(kind) is { } sound)
        {
            UISounds.Play(sound);
        }
        requests.Push(new Request(kind, parameters));
    }

    void BuildAsked()
    {
        while (requests.TryPop(out var request))
        {
            if (layers.Build(request.Kind) is not { } window)
            {
                continue;
            }
            window.OpenAs(request.Kind, request.Parameters);
            OpenWindows[request.Kind] = window;
        }
        ScreenFlowFlags.Instance.FreeWindowOpen = AnyOpen();
    }

    bool AnyOpen()
    {
        foreach (var (kind, window) in OpenWindows)
        {
            if (kind != WindowKind.TransitOverlay && Node.IsAlive(window.Node))
            {
                return true;
            }
        }
        return false;
    }

    void Remember(WindowKind kind)
    {
        var free = Array.IndexOf(Remembered, WindowKind.None);
        if (free >= 0 && !Remembered.Contains(kind))
        {
            Remembered[free] = kind;
        }
    }

    void Forget(WindowKind kind)
    {
        var i = Array.IndexOf(Remembered, kind);
        if (i >= 0)
        {
            Remembered[i] = WindowKind.None;
        }
    }

    WindowKind? TakeRemembered()
    {
        for (var i = 0; i < Remembered.Length; i++)
        {
            var kind = Remembered[i];
            if (kind != WindowKind.None && Find(kind) is null)
            {
                Remembered[i] = WindowKind.None;
                return kind;
            }
        }
        return null;
    }

    static string? OpenSound(WindowKind kind) => kind switch
    {
        WindowKind.LevelStartDialog => "ui_popup_start_level_appear",
        WindowKind.FullHintDialog or WindowKind.SmallHintDialog or WindowKind.ShopDialog => null,
        _ => "ui_info_swoop",
    };
}
