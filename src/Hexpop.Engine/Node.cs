using System.Numerics;

namespace Hexpop.Engine;

/// <summary>An object of the scene tree: a transform, children and behaviours.</summary>
public sealed class Node
{
    readonly List<Node> children = [];
    readonly List<Behaviour> behaviours = [];
    bool activeSelf = true;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Position relative to the parent; Z orders drawing within a sort order.</summary>
    public Vector3 LocalPosition { get; set => VisibleChanges.Set(ref field, value); }
    public Vector2 LocalScale { get; set => VisibleChanges.Set(ref field, value); } = Vector2.One;
    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set => VisibleChanges.Set(ref field, value); }

    /// <summary>Kept across scene changes when it sits at the top of the tree.</summary>
    public bool Persistent { get; set; }

    /// <summary>Set when destroy was asked; the node reads as gone from then on.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True for a node that exists and has not been destroyed.</summary>
    public static bool IsAlive(Node? node) => node is not null && !node.IsDestroyed;

    public bool ActiveSelf
    {
        get => activeSelf;
        set => VisibleChanges.Set(ref activeSelf, value);
    }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
            {
                if (!n.activeSelf || n.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector2 Position2
    {
        get
        {
            var p = Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector2 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public float WorldRotation => Parent is null ? LocalRotation : Parent.WorldRotation + LocalRotation;

    /// <summary>Maps a point from this node's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = ApplyLocal(local);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var d = inParent - LocalPosition;
        var v = new Vector2(d.X, d.Y);
        if (LocalRotation != 0f)
        {
            v = Rotate(v, -LocalRotation);
        }
        var sx = LocalScale.X == 0f ? 0f : v.X / LocalScale.X;
        var sy = LocalScale.Y == 0f ? 0f : v.Y / LocalScale.Y;
        return new Vector3(sx, sy, d.Z);
    }

    Vector3 ApplyLocal(Vector3 p)
    {
        var v = new Vector2(p.X * LocalScale.X, p.Y * LocalScale.Y);
        if (LocalRotation != 0f)
        {
            v = Rotate(v, LocalRotation);
        }
        return new Vector3(v.X + LocalPosition.X, v.Y + LocalPosition.Y, p.Z + LocalPosition.Z);
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }

    /// <summary>Creates a child node.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node under another parent (or to the top when null), keeping its local transform.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Node '{Name}' cannot become a child of its own descendant.");
            }
        }
        var world = Position;
        VisibleChanges.Mark();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition)
        {
            Position = world;
        }
    }

    public T AddBehaviour<T>() where T : Behaviour, new()
    {
        var b = new T();
        Attach(b);
        return b;
    }

    public T AddBehaviour<T>(T behaviour) where T : Behaviour
    {
        Attach(behaviour);
        return behaviour;
    }

    void Attach(Behaviour b)
    {
        if (b.Node is not null)
        {
            throw new InvalidOperationException("A behaviour belongs to one node.");
        }
        b.Node = this;
        behaviours.Add(b);
        VisibleChanges.Mark();
        b.OnAttached();
    }

    public T? GetBehaviour<T>() where T : class
    {
        foreach (var b in behaviours)
        {
            if (b is T t && !b.IsRemoved)
            {
                return t;
            }
        }
        return null;
    }

    public T? GetBehaviourInChildren<T>() where T : class
    {
        var own = GetBehaviour<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var c in children)
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            var found = c.GetBehaviourInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetBehavioursInChildren<T>(List<T> into) where T : class
    {
        foreach (var b in behaviours)
        {
            if (b is T t && !b.IsRemoved)
            {
                into.Add(t);
            }
        }
        foreach (var c in children)
        {
            if (!c.IsDestroyed)
            {
                c.GetBehavioursInChildren(into);
            }
        }
    }

    /// <summary>Removes one behaviour at the end of the frame.</summary>
    public void RemoveBehaviour(Behaviour b)
    {
        if (b.Node == this && !b.IsRemoved)
        {
            b.IsRemoved = true;
            EngineLoop.CurrentOrNull?.QueueRemoval(b);
        }
    }

    internal void DropRemoved(Behaviour b)
    {
        behaviours.Remove(b);
        VisibleChanges.Mark();
    }

    /// <summary>The direct child of this name, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var c in children)
        {
            if (!c.IsDestroyed && c.Name == name)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Follows a "a/b/c" path of child names.</summary>
    public Node? FindPath(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.Find(part);
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            if (c.Name == name)
            {
                return c;
            }
            var found = c.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Destroys this node and its subtree at the end of the frame. From now on it reads as gone:
    /// finds skip it and <see cref="IsAlive"/> is false.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        MarkDestroyed();
        var loop = EngineLoop.CurrentOrNull;
        if (loop is null)
        {
            Detach();
        }
        else
        {
            loop.QueueDestroy(this);
        }
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        VisibleChanges.Mark();
        foreach (var c in children)
        {
            if (!c.IsDestroyed)
            {
                c.MarkDestroyed();
            }
        }
    }

    /// <summary>Runs the destroy hooks and unlinks the subtree.</summary>
    internal void Detach()
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].Detach();
        }
        // By index: a destroy hook may add or remove behaviours.
        for (var i = 0; i < behaviours.Count; i++)
        {
            behaviours[i].RunDestroy();
        }
        behaviours.Clear();
        VisibleChanges.Mark();
        Parent?.children.Remove(this);
        Parent = null;
    }

    public void DestroyChildren()
    {
        // Backward: without a running loop a destroy unlinks the child at once.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].Destroy();
        }
    }

    public override string ToString() => Name;
}
