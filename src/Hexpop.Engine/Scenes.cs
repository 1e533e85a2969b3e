namespace Hexpop.Engine;

/// <summary>Scenes are code that builds a tree under a fresh scene root. Loading one drops every non-persistent top node.</summary>
public sealed class Scenes
{
    readonly Dictionary<string, Action<Node>> builders = new(StringComparer.Ordinal);
    readonly EngineLoop loop;

    internal Scenes(EngineLoop loop)
    {
        this.loop = loop;
    }

    public string? ActiveName { get; private set; }
    public Node? ActiveRoot { get; private set; }

    public event Action<string>? Loaded;

    public void Register(string name, Action<Node> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the current scene at once.</summary>
    public Node Load(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new KeyNotFoundException($"No scene named '{name}'.");
        }
        foreach (var top in loop.World.Children)
        {
            if (!top.Persistent)
            {
                top.Destroy();
            }
        }
        var root = loop.World.AddChild(name);
        ActiveName = name;
        ActiveRoot = root;
        build(root);
        Loaded?.Invoke(name);
        return root;
    }
}
