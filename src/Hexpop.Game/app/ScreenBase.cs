using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>
/// A free screen opened by <see cref="ScreenManager"/>. It sits on its template's root node; closing it destroys the
/// node, and opening the type again builds a new one.
/// </summary>
public abstract class ScreenBase : Behaviour
{
    ScreenState objectState;
    bool closing;

    /// <summary>Raised with the new and the old state whenever the state changes.</summary>
    public event Action<ScreenBase, ScreenState, ScreenState>? StateChanged;

    public ScreenState State
    {
        get => objectState;
        protected set
        {
            var old = objectState;
            if (old == value)
            {
                return;
            }
            objectState = value;
            StateChanged?.Invoke(this, value, old);
        }
    }

    public abstract ScreenKind GetUIType();

    /// <summary>Hands the opening parameters to the screen; it is ready once they are applied.</summary>
    public void SetUIWhenOpening(object[] uiParams)
    {
        State = ScreenState.Loading;
        try
        {
            SetUI(uiParams);
            OnLoadData();
        }
        catch (Exception e)
        {
            Log.Error("UI error :" + e.Message);
        }
        State = ScreenState.Ready;
    }

    /// <summary>Closes the screen the standard way: its sound, its close animation, then what follows it.</summary>
    public void CloseUI(bool bDouble = false, bool bOpenOther = false)
    {
        if (closing)
        {
            return;
        }
        closing = true;
        ScreenCloser.Close(this, bDouble, bOpenOther);
    }

    /// <summary>The last step before the screen's node goes.</summary>
    public void Release()
    {
        State = ScreenState.Closing;
        OnRelease();
    }

    protected override void OnAttached()
    {
        State = ScreenState.Initial;
        OnAwake();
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

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    protected virtual void OnRelease()
    {
    }

    protected virtual void SetUI(object[] uiParams)
    {
    }

    protected virtual void OnLoadData()
    {
    }
}
