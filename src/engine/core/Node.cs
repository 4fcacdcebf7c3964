using System.Numerics;

namespace Larkspire.Engine;

/// <summary>One named object of a scene: a place in the tree, a local placement, an active flag and components.</summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>A new root of the current scene of <see cref="GameLoop.Current"/>, or a child of parent.</summary>
    public Node(string name, Node? parent = null)
        : this(name, parent?.Loop ?? GameLoop.Current ?? throw new InvalidOperationException("No game loop is running."), parent)
    {
    }

    /// <summary>A new root of the loop's current scene, or a child of parent.</summary>
    public Node(string name, GameLoop loop, Node? parent = null)
    {
        Placement = new Placement(this);
        Name = name;
        Loop = loop;
        Order = loop.NextOrder();
        if (parent is null)
        {
            Scene = loop.Scenes.Active;
            Scene.AddRoot(this);
        }
        else if (parent.IsDestroyed)
        {
            // A child of a destroyed node is born destroyed: it joins no tree and nothing of it runs.
            Scene = parent.Scene;
            IsDestroyed = true;
        }
        else
        {
            Parent = parent;
            Scene = parent.Scene;
            Layer = parent.Layer;
            parent._children.Add(this);
        }
    }

    public string Name { get; set; }

    public GameLoop Loop { get; }

    /// <summary>The scene the node belongs to; the persistent scene once kept across loads.</summary>
    public Scene Scene { get; private set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Creation order over the whole process; breaks ties between equal sorting orders.</summary>
    public long Order { get; }

    /// <summary>Render layer 0..31; cameras draw the layers of their mask.</summary>
    public int Layer { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own flag; see <see cref="ActiveInTree"/> for the effective one.</summary>
    public bool Active
    {
        get => _activeSelf;
        set => _activeSelf = value;
    }

    /// <summary>Active itself and every ancestor active, and not destroyed.</summary>
    public bool ActiveInTree
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
            {
                if (!n._activeSelf || n.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Local position in the parent's space (metres in the world).</summary>
    public Vector2 Position
    {
        get => Placement.Position;
        set => Placement.Position = value;
    }

    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Placement.Rotation;
        set => Placement.Rotation = value;
    }

    /// <summary>Local scale; a negative axis mirrors.</summary>
    public Vector2 Scale
    {
        get => Placement.Scale;
        set => Placement.Scale = value;
    }

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 WorldMatrix => Placement.World;

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent is null ? value : Vector2.Transform(value, Placement.Inverse(Parent.WorldMatrix));
    }

    /// <summary>The scale of the world matrix's axes; y is negative when the node is mirrored overall.</summary>
    public Vector2 WorldScale
    {
        get
        {
            var m = WorldMatrix;
            var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            return new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), m.M11 * m.M22 - m.M12 * m.M21 < 0 ? -sy : sy);
        }
    }

    /// <summary>Puts the node and everything below it on a render layer.</summary>
    public void SetLayer(int layer)
    {
        Layer = layer;
        foreach (var c in _children)
        {
            c.SetLayer(layer);
        }
    }

    /// <summary>The sum of the rotations up the tree, in degrees (exact when no ancestor scales unevenly).</summary>
    public float WorldRotation
    {
        get
        {
            var r = 0f;
            for (var n = this; n is not null; n = n.Parent)
            {
                r += n.Rotation;
            }
            return r;
        }
    }

    /// <summary>Moves the node under another parent (none: a root of its scene), keeping its world placement when asked.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (IsDestroyed || parent == Parent || (parent is not null && (parent.IsDestroyed || parent.IsInSubtreeOf(this))))
        {
            return;
        }
        var world = WorldMatrix;
        Detach();
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            Parent = parent;
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        if (keepWorld)
        {
            Placement.SetLocal(parent is null ? world : world * Placement.Inverse(parent.WorldMatrix));
        }
        Placement.MarkDirty();
    }

    /// <summary>Index among its siblings; children draw in this order.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? Scene.IndexOfRoot(this);
        set
        {
            var list = Parent?._children ?? Scene.RootList;
            if (list.Remove(this))
            {
                list.Insert(Math.Clamp(value, 0, list.Count), this);
            }
        }
    }

    /// <summary>The first direct child of that name, or a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var c in node._children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            node = next;
        }
        return node;
    }

    /// <summary>Creates, attaches and wakes a component.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches and wakes a component made by the caller; a destroyed node takes nothing.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException("The component already belongs to a node.");
        }
        component.Attach(this);
        if (IsDestroyed)
        {
            component.MarkDestroyed();
            return component;
        }
        _components.Add(component);
        Loop.Register(component);
        component.Awake();
        return component;
    }

    /// <summary>The first live component of that type, or none.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Keeps this node (made a root) alive across scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (Parent is not null)
        {
            SetParent(null);
        }
        Detach();
        Loop.Scenes.Persistent.AddRoot(this);
        SetSceneRecursive(Loop.Scenes.Persistent);
    }

    /// <summary>Leaves the tree at once with all below it; every component is told once. Harmless when repeated.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        Detach();
        DestroyRecursive();
    }

    internal Placement Placement { get; }

    internal List<Node> ChildList => _children;

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void SetSceneRoot(Scene scene) => Scene = scene;

    private void DestroyRecursive()
    {
        IsDestroyed = true;
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].DestroyRecursive();
        }
        for (var i = _components.Count - 1; i >= 0; i--)
        {
            _components[i].DestroyFromNode();
        }
        _children.Clear();
        _components.Clear();
    }

    private void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene.RemoveRoot(this);
        }
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in _children)
        {
            c.SetSceneRecursive(scene);
        }
    }

    private bool IsInSubtreeOf(Node other)
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            if (n == other)
            {
                return true;
            }
        }
        return false;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
