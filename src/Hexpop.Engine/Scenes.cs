namespace Hexpop.Engine;

/// <summary>
/// Scenes are code that builds a tree under a fresh scene root. Loading one drops every non-persistent top node.
/// A builder may be an iterator yielding its own progress (0..1), so a slow scene spreads its work over frames
/// when it is loaded in the background.
/// </summary>
public sealed class Scenes
{
    readonly Dictionary<string, Func<Node, IEnumerable<float>>> builders = new(StringComparer.Ordinal);
    readonly EngineLoop loop;

    internal Scenes(EngineLoop loop)
    {
        this.loop = loop;
    }

    public string? ActiveName { get; private set; }
    public Node? ActiveRoot { get; private set; }
    /// <summary>The background load in progress, if any.</summary>
    public SceneLoad? Pending { get; private set; }

    public event Action<string>? Loaded;

    public void Register(string name, Action<Node> build) => builders[name] = root =>
    {
        build(root);
        return [];
    };

    /// <summary>Registers a builder that yields its progress; each step runs on its own frame in a background load.</summary>
    public void Register(string name, Func<Node, IEnumerable<float>> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>
    /// Replaces the current scene at once. When the same scene is already loading in the background, that load is
    /// finished now and activated instead of building a second copy; a background load of another scene is dropped.
    /// </summary>
    public Node Load(string name)
    {
        if (Pending is { } pending)
        {
            if (pending.Name == name)
            {
                pending.BuildAll();
                Activate(pending);
                return pending.Root;
            }
            Cancel(pending);
        }
        var load = Begin(name, allowActivation: true);
        // The new root joins the world before its builder runs, so the builder sees the scene as active.
        Attach(load);
        load.BuildAll();
        Finish(load);
        return load.Root;
    }

    /// <summary>
    /// Starts building a scene over the coming frames; it replaces the current one once built and allowed.
    /// Asking again for the scene already loading returns that load.
    /// </summary>
    public SceneLoad LoadInBackground(string name, bool allowActivation = true)
    {
        if (Pending is { } pending)
        {
            if (pending.Name == name)
            {
                return pending;
            }
            Log.Warning($"Background load of '{pending.Name}' dropped for '{name}'.");
            Cancel(pending);
        }
        var load = Begin(name, allowActivation);
        Pending = load;
        return load;
    }

    /// <summary>Advances the background load by one step; called once a frame.</summary>
    internal void Step()
    {
        if (Pending is not { } load)
        {
            return;
        }
        try
        {
            if (!load.BuildStep() || !load.AllowActivation)
            {
                return;
            }
        }
        catch (Exception e) when (!loop.RethrowErrors)
        {
            Log.Error($"Error loading scene '{load.Name}': {e}");
            Pending = null;
            load.MarkFailed();
            load.Root.Destroy();
            return;
        }
        Activate(load);
    }

    SceneLoad Begin(string name, bool allowActivation)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new KeyNotFoundException($"No scene named '{name}'.");
        }
        var root = new Node(name);
        return new SceneLoad(name, root, Deferred(build, root), allowActivation);
    }

    /// <summary>Runs the builder only when the first step is asked for, so a background load starts on the next frame.</summary>
    static IEnumerable<float> Deferred(Func<Node, IEnumerable<float>> build, Node root)
    {
        foreach (var p in build(root))
        {
            yield return p;
        }
    }

    void Activate(SceneLoad load)
    {
        Attach(load);
        Finish(load);
    }

    void Attach(SceneLoad load)
    {
        if (Pending == load)
        {
            Pending = null;
        }
        var tops = loop.World.Children;
        for (var i = tops.Count - 1; i >= 0; i--)
        {
            if (!tops[i].Persistent)
            {
                tops[i].Destroy();
            }
        }
        load.Root.SetParent(loop.World);
        ActiveName = load.Name;
        ActiveRoot = load.Root;
    }

    void Finish(SceneLoad load)
    {
        load.MarkDone();
        Loaded?.Invoke(load.Name);
    }

    void Cancel(SceneLoad load)
    {
        Pending = null;
        load.MarkFailed();
        load.Root.Destroy();
    }
}
