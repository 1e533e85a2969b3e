using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>
/// A free screen opened by <see cref="UIManager"/>. It sits on its template's root node; closing it destroys the
/// node, and opening the type again builds a new one.
/// </summary>
public abstract class BaseUI : Behaviour
{
    EnumObjectState objectState;
    bool closing;

    /// <summary>Raised with the new and the old state whenever the state changes.</summary>
    public event Action<BaseUI, EnumObjectState, EnumObjectState>? StateChanged;

    public EnumObjectState state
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

    public abstract EnumUIType GetUIType();

    /// <summary>Hands the opening parameters to the screen; it is ready once they are applied.</summary>
    public void SetUIWhenOpening(object[] uiParams)
    {
        state = EnumObjectState.Loading;
        try
        {
            SetUI(uiParams);
            OnLoadData();
        }
        catch (Exception e)
        {
            Log.Error("UI error :" + e.Message);
        }
        state = EnumObjectState.Ready;
    }

    /// <summary>Closes the screen the standard way: its sound, its close animation, then what follows it.</summary>
    public void CloseUI(bool bDouble = false, bool bOpenOther = false)
    {
        if (closing)
        {
            return;
        }
        closing = true;
        ScreenClose.Close(this, bDouble, bOpenOther);
    }

    /// <summary>The last step before the screen's node goes.</summary>
    public void Release()
    {
        state = EnumObjectState.Closing;
        OnRelease();
    }

    protected override void OnAttached()
    {
        state = EnumObjectState.Initial;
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
