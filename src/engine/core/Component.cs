namespace Larkspire.Engine;

/// <summary>Behaviour attached to a node: lifecycle hooks called by the frame loop, and routines.</summary>
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;

    /// <summary>The node it belongs to (set when added).</summary>
    public Node Node => _node ?? throw new InvalidOperationException("The component has not been added to a node.");

    public GameLoop Loop => Node.Loop;

    /// <summary>The loop's clock: scaled and real frame time.</summary>
    public Clock Clock => Node.Loop.Clock;

    public bool IsDestroyed { get; private set; }

    /// <summary>Disabled components get no updates and do not draw; their routines wait.</summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Enabled, alive, and on an active node.</summary>
    public bool IsLive => _enabled && !IsDestroyed && _node is not null && _node.ActiveInTree;

    internal bool Started { get; set; }

    internal bool IsAttached => _node is not null;

    internal long Order { get; private set; }

    /// <summary>Called once when added.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called once, before the first update it gets.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>After every update and routine of the frame.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>After drawing, the last work of the frame.</summary>
    protected internal virtual void EndOfFrame()
    {
    }

    /// <summary>Called once when the component or its node is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The app was paused (minimised) or resumed.</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    /// <summary>The app lost or regained the focus.</summary>
    protected internal virtual void OnFocus(bool focused)
    {
    }

    /// <summary>The app is about to end.</summary>
    protected internal virtual void OnQuit()
    {
    }

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> body) => Node.Loop.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Removes this component from its node; harmless when repeated.</summary>
    public void Destroy()
    {
        if (IsDestroyed || _node is null)
        {
            return;
        }
        _node.RemoveComponent(this);
        DestroyFromNode();
    }

    internal void Attach(Node node)
    {
        _node = node;
        Order = node.Loop.NextOrder();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void DestroyFromNode()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        Node.Loop.Unregister();
        OnDestroy();
    }
}
