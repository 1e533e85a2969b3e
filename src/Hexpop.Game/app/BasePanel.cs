using System.Collections;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>
/// A panel of the <see cref="PanelLayers"/> stack. Entering brings it on screen, pausing slides it away while a panel
/// covers it, resuming brings it back, and exiting destroys it.
/// </summary>
public abstract class BasePanel : Behaviour
{
    const float SlideSeconds = 0.2f;
    const float ScreenHeight = Camera.ReferenceHeight;

    Vector3 builtPosition;
    bool placed;
    Routine? entrance;

    public CanvasGroup CanvasGroup = null!;
    public PanelKind Kind;

    /// <summary>How the panel comes on screen.</summary>
    public virtual PanelEntrance GetUIType() => PanelEntrance.SlideIn;

    public void OnEnterBase(PanelKind type)
    {
        Kind = type;
        if (!placed)
        {
            placed = true;
            builtPosition = Node.LocalPosition;
        }
        Show();
        switch (GetUIType())
        {
            case PanelEntrance.SlideIn:
                Node.LocalPosition = builtPosition with { Y = ScreenHeight };
                Node.ActiveSelf = true;
                entrance = StartRoutine(OnEnter());
                break;
            case PanelEntrance.Centred:
                Node.LocalPosition = new Vector3(0f, 0f, builtPosition.Z);
                Node.ActiveSelf = true;
                break;
            default:
                Node.ActiveSelf = true;
                break;
        }
    }

    public void OnPauseBase()
    {
        StopRoutine(entrance);
        CanvasGroup.Interactable = false;
        Slide(-ScreenHeight, Ease.InSine).OnComplete(() =>
        {
            OnPause();
            CanvasGroup.Alpha = 0f;
        });
    }

    /// <summary>Brings a covered panel back. Every kind gets its input and looks back, not only the sliding one.</summary>
    public void OnResumeBase()
    {
        Tweens.Kill(Node);
        Show();
        switch (GetUIType())
        {
            case PanelEntrance.SlideIn:
                Node.LocalPosition = builtPosition with { Y = ScreenHeight };
                Slide(0f, Ease.InOutSine).OnComplete(OnResume);
                break;
            case PanelEntrance.Centred:
                Node.LocalPosition = new Vector3(0f, 0f, builtPosition.Z);
                OnResume();
                break;
            default:
                Node.LocalPosition = builtPosition;
                OnResume();
                break;
        }
    }

    /// <param name="isShowExit">A sliding panel slides away first.</param>
    /// <param name="closeMsk">No panel is left or waiting: the dimming layer goes too.</param>
    public void OnExitBase(bool isShowExit, bool closeMsk)
    {
        StopRoutine(entrance);
        if (isShowExit && GetUIType() == PanelEntrance.SlideIn)
        {
            Slide(-ScreenHeight, Ease.InSine).OnComplete(() => ExitEnd(closeMsk));
            return;
        }
        ExitEnd(closeMsk);
    }

    /// <summary>The entrance of a sliding panel: a click, a breath, then the slide in.</summary>
    protected virtual IEnumerator OnEnter()
    {
        UISounds.Play("ButtonClick");
        yield return new WaitSeconds(0.1f);
        Slide(0f, Ease.InOutSine);
    }

    protected virtual void OnPause()
    {
    }

    protected virtual void OnResume()
    {
    }

    protected virtual void OnExit()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Binds the panel's controls; runs when the panel first starts.</summary>
    protected virtual void InitUI()
    {
    }

    protected override void OnAttached()
    {
        CanvasGroup = Node.GetBehaviour<CanvasGroup>() ?? Node.AddBehaviour(new CanvasGroup());
    }

    protected override void Start()
    {
        try
        {
            InitUI();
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
            OnUpdate();
        }
        catch (Exception e)
        {
            Log.Error("UI Update error :" + e.Message);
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

    void ExitEnd(bool closeMsk)
    {
        if (closeMsk)
        {
            PanelLayers.Instance.HideMask();
        }
        CanvasGroup.Interactable = false;
        OnExit();
        Node.Destroy();
    }
}
