namespace Hexpop.Engine;

/// <summary>
/// A scene being built over several frames. Progress goes from 0 to 0.9 while the builder runs, stays at 0.9 while
/// activation is held back, and reaches 1 when the scene has replaced the current one.
/// </summary>
public sealed class SceneLoad
{
    internal const float ReadyProgress = 0.9f;

    IEnumerator<float>? steps;

    internal SceneLoad(string name, Node root, IEnumerable<float> steps, bool allowActivation)
    {
        Name = name;
        Root = root;
        this.steps = steps.GetEnumerator();
        AllowActivation = allowActivation;
    }

    public string Name { get; }
    /// <summary>The new scene's root; it joins the world only on activation.</summary>
    public Node Root { get; }
    public float Progress { get; private set; }
    /// <summary>While false, a finished build waits at 0.9 instead of replacing the current scene.</summary>
    public bool AllowActivation { get; set; }
    public bool IsDone { get; private set; }
    /// <summary>Set when the load ended without activating (its builder threw, or another load replaced it); the current scene stays.</summary>
    public bool Failed { get; private set; }

    /// <summary>Runs one step of the builder; returns true once the build has finished.</summary>
    internal bool BuildStep()
    {
        if (steps is null)
        {
            return true;
        }
        if (steps.MoveNext())
        {
            Progress = Math.Clamp(steps.Current, 0f, 1f) * ReadyProgress;
            return false;
        }
        FinishBuild();
        return true;
    }

    internal void BuildAll()
    {
        while (!BuildStep())
        {
        }
    }

    internal void MarkDone()
    {
        Progress = 1f;
        IsDone = true;
    }

    internal void MarkFailed()
    {
        FinishBuild();
        Failed = true;
        IsDone = true;
    }

    void FinishBuild()
    {
        steps?.Dispose();
        steps = null;
        Progress = ReadyProgress;
    }
}
