using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Screens;

/// <summary>
/// A window over the game, built from its template and opened by <see cref="WindowLayers"/>. It opens with its
/// parameters; a stacked panel then makes its entrance, is covered while a panel is over it and uncovered after,
/// and leaves when the stack closes it; a free window closes itself (<see cref="Close"/>). Closing destroys the node:
/// opening the kind again builds a new one.
/// </summary>
public abstract class Window : Behaviour
{
    const float SlideSeconds = 0.2f;
    const float ScreenHeight = Camera.ReferenceHeight;

    WindowState state;
    bool closing;
    Vector3 builtPosition;
    bool placed;
    Routine? entrance;

    public CanvasGroup CanvasGroup { get; private set; } = null!;

    public WindowKind Kind { get; private set; }

    /// <summary>Raised with the new and the old state whenever the state changes.</summary>
    public event Action<Window, WindowState, WindowState>? StateChanged;

    public WindowState State
    {
        get => state;
        private set
        {
            var old = state;
            if (old == value)
            {
                return;
            }
            state = value;
            StateChanged?.Invoke(this, value, old);
        }
    }

    /// <summary>How a stacked panel comes on screen.</summary>
    public virtual WindowEntrance Entrance => WindowEntrance.SlideIn;

    /// <summary>Opens the window as a kind with its parameters; a stacked panel then comes on screen.</summary>
    internal void OpenAs(WindowKind kind, object[] parameters)
    {
        Kind = kind;
        State = WindowState.Opening;
        try
        {
            OnOpen(parameters);
        }
        catch (Exception e)
        {
            Log.Error("UI error :" + e.Message);
        }
        State = WindowState.Open;
        if (WindowKinds.FamilyOf(kind) == WindowFamily.Stacked)
        {
            Enter();
        }
    }

    /// <summary>Takes the kind of a window that is up without having been opened (the transit overlay).</summary>
    internal void TakeKind(WindowKind kind) => Kind = kind;

    /// <summary>A panel comes over this one: it slides away and takes no input.</summary>
    internal void Cover()
    {
        StopRoutine(entrance);
        CanvasGroup.Interactable = false;
        Slide(-ScreenHeight, Ease.InSine).OnComplete(() =>
        {
            OnCovered();
            CanvasGroup.Alpha = 0f;
        });
    }

    /// <summary>Brings a covered panel back. Every entrance gets its input and looks back, not only the sliding one.</summary>
    internal void Uncover()
    {
        Tweens.Kill(Node);
        Show();
        switch (Entrance)
        {
            case WindowEntrance.SlideIn:
                Node.LocalPosition = builtPosition with { Y = ScreenHeight };
                Slide(0f, Ease.InOutSine).OnComplete(OnUncovered);
                break;
            case WindowEntrance.Centred:
                Node.LocalPosition = new Vector3(0f, 0f, builtPosition.Z);
                OnUncovered();
                break;
            default:
                Node.LocalPosition = builtPosition;
                OnUncovered();
                break;
        }
    }

    /// <summary>The stack closes this panel.</summary>
    /// <param name="playExit">A sliding panel slides away first.</param>
    /// <param name="hideMask">No panel is left or waiting: the dimming layer goes too.</param>
    internal void Leave(bool playExit, bool hideMask)
    {
        StopRoutine(entrance);
        if (playExit && Entrance == WindowEntrance.SlideIn)
        {
            Slide(-ScreenHeight, Ease.InSine).OnComplete(() => LeaveEnd(hideMask));
            return;
        }
        LeaveEnd(hideMask);
    }

    /// <summary>
    /// Closes the window the standard way. A free window plays its sound and its close animation, then what
    /// follows it; a panel on top of the stack leaves as the stack closes it (a panel lower down is not closed).
    /// </summary>
    /// <param name="keepRemembered">A free window: the window remembered to open again after it stays waiting.</param>
    /// <param name="openFollowUp">A free window: open the window <see cref="FreeWindows.FollowUp"/> names after it.</param>
    public void Close(bool keepRemembered = false, bool openFollowUp = false)
    {
        if (WindowKinds.FamilyOf(Kind) == WindowFamily.Stacked)
        {
            var stack = WindowLayers.Instance.Stack;
            if (stack.OpenPanels.TryPeek(out var top) && top == this)
            {
                stack.CloseTop();
            }
            return;
        }
        if (closing)
        {
            return;
        }
        closing = true;
        WindowCloser.Close(this, keepRemembered, openFollowUp);
    }

    /// <summary>The last step: the window's own ending, then its node goes.</summary>
    internal void TakeDown()
    {
        State = WindowState.Closing;
        OnClose();
        Node.Destroy();
    }

    /// <summary>Runs when the window is built, before it starts.</summary>
    protected virtual void OnBuilt()
    {
    }

    /// <summary>Takes the opening parameters.</summary>
    protected virtual void OnOpen(object[] parameters)
    {
    }

    /// <summary>Binds the window's controls; runs when the window first starts.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    protected virtual void OnCovered()
    {
    }

    protected virtual void OnUncovered()
    {
    }

    /// <summary>The window's own ending, just before its node goes.</summary>
    protected virtual void OnClose()
    {
    }

    /// <summary>The entrance of a sliding panel: a click, a breath, then the slide in.</summary>
    protected virtual IEnumerator EntranceRoutine()
    {
        UISounds.Play("ButtonClick");
        yield return new WaitSeconds(0.1f);
        Slide(0f, Ease.InOutSine);
    }

    protected override void OnAttached()
    {
        CanvasGroup = Node.GetBehaviour<CanvasGroup>() ?? Node.AddBehaviour(new CanvasGroup());
        OnBuilt();
    }

    protected override void Start()
    {
        try
        {
            OnStart();
        }
        catch (Exception e)
        {
            Log.Error("UI error :" + e.Message);
        }
    }

    protected override void Update()
    {
        try
        {
            OnUpdate(EngineLoop.Current.Clock.DeltaTime);
        }
        catch (Exception e)
        {
            Log.Error("UI Update error :" + e.Message);
        }
    }

    void Enter()
    {
        if (!placed)
        {
            placed = true;
            builtPosition = Node.LocalPosition;
        }
        Show();
        switch (Entrance)
        {
            case WindowEntrance.SlideIn:
                Node.LocalPosition = builtPosition with { Y = ScreenHeight };
                Node.ActiveSelf = true;
                entrance = StartRoutine(EntranceRoutine());
                break;
            case WindowEntrance.Centred:
                Node.LocalPosition = new Vector3(0f, 0f, builtPosition.Z);
                Node.ActiveSelf = true;
                break;
            default:
                Node.ActiveSelf = true;
                break;
        }
    }

    void Show()
    {
        CanvasGroup.Alpha = 1f;
        CanvasGroup.Interactable = true;
    }

    MoveTween Slide(float y, Ease ease)
    {
        Tweens.Kill(Node);
        return Node.LocalMoveYTo(y, SlideSeconds).SetEase(ease);
    }

    void LeaveEnd(bool hideMask)
    {
        if (hideMask)
        {
            WindowLayers.Instance.HideMask();
        }
        CanvasGroup.Interactable = false;
        TakeDown();
    }
}
