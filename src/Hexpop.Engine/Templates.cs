namespace Hexpop.Engine;

/// <summary>Named factories that build a subtree, keyed by template path ("Prefabs/UI/PlayUI").</summary>
public sealed class Templates
{
    readonly Dictionary<string, Func<Node>> factories = new(StringComparer.Ordinal);

    public void Register(string path, Func<Node> build) => factories[path] = build;

    public bool Has(string path) => factories.ContainsKey(path);

    /// <summary>Builds a new instance under the parent; an unknown path is an error naming it.</summary>
    public Node Instantiate(string path, Node? parent = null)
    {
        if (!factories.TryGetValue(path, out var build))
        {
            throw new KeyNotFoundException($"No template registered for '{path}'.");
        }
        var node = build();
        node.SetParent(parent);
        return node;
    }
}
