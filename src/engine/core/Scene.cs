namespace Larkspire.Engine;

/// <summary>A named set of root nodes; loading another scene destroys them, except those of the persistent scene.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>The first root of that name, or none.</summary>
    public Node? Find(string name)
    {
        foreach (var r in _roots)
        {
            if (r.Name == name)
            {
                return r;
            }
        }
        return null;
    }

    internal List<Node> RootList => _roots;

    internal void AddRoot(Node node)
    {
        _roots.Add(node);
        node.SetSceneRoot(this);
    }

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal int IndexOfRoot(Node node) => _roots.IndexOf(node);

    internal void DestroyAll()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count)
            {
                _roots[i].Destroy();
            }
        }
    }
}
