using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

/// <summary>A behaviour that records its hooks and can run an action in its Update.</summary>
sealed class Probe : Behaviour
{
    public int Updates { get; private set; }
    public int Destroys { get; private set; }
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnDestroyed { get; set; }

    protected internal override void Update()
    {
        Updates++;
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnDestroy()
    {
        Destroys++;
        OnDestroyed?.Invoke(this);
    }
}
