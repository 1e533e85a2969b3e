using System.Collections;

namespace Hexpop.Engine;

/// <summary>Behaviour attached to a node. Hooks run only while the node is active in the tree.</summary>
public abstract class Behaviour
{
    public Node Node { get; internal set; } = null!;

    public bool Enabled { get; set => VisibleChanges.Set(ref field, value); } = true;

    internal bool Started { get; set; }
    internal bool IsRemoved { get; set; }
    bool destroyed;

    /// <summary>Called once, before the first Update.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>Called once per fixed physics step.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called when the behaviour is added to its node.</summary>
    protected internal virtual void OnAttached()
    {
    }

    internal void RunDestroy()
    {
        if (destroyed)
        {
            return;
        }
        destroyed = true;
        EngineLoop.CurrentOrNull?.Routines.StopAll(this);
        OnDestroy();
    }

    /// <summary>Starts a routine owned by this behaviour: it ends when the node is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => EngineLoop.Current.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => EngineLoop.Current.Routines.StopAll(this);
}
