using System.Numerics;

namespace Larkspire.Engine.Ui;

/// <summary>
/// The root of a UI: scaled from the 844 x 390 reference layout to the game area, laid out only where something
/// changed, drawn in tree order over the world, and the first to see the pointer.
/// </summary>
public sealed class Canvas : Overlay
{
    public const float ReferenceWidth = 844, ReferenceHeight = 390;

    /// <summary>Sprite pixels per canvas unit at which a sprite shows at its own size.</summary>
    public const float ReferencePixelsPerUnit = 100;

    // The canvases of each loop, for a ray cast over the whole UI.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameLoop, List<Canvas>> Live = new();

    // Which of this frame's presses a canvas in front already took, per loop.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameLoop, Claims> Taken = new();

    private readonly List<UiElement> _dirty = [];
    private readonly HashSet<UiElement> _queued = [];
    private readonly List<LayoutGroup> _groups = [];
    private readonly LayoutSolver _solver = new();
    private PointerRouter? _router;
    private int _width = -1, _height = -1;

    /// <summary>Screen pixels per canvas unit: sqrt(width / 844 x height / 390).</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The element that fills the game area.</summary>
    public UiElement Root => Node.Get<UiElement>() ?? Node.Add<UiElement>();

    /// <summary>The text field being edited, which takes the keys.</summary>
    public TextField? Focused { get; private set; }

    /// <summary>How many subtrees were laid out since the start: a frame with no UI change adds none.</summary>
    public int LayoutRuns { get; private set; }

    internal PointerRouter Router => _router ??= new PointerRouter(this);

    /// <summary>A new canvas on its own root node.</summary>
    public static Canvas Create(string name, int sortingOrder = 0, GameLoop? loop = null)
    {
        var node = loop is null ? new Node(name) : new Node(name, loop);
        var canvas = node.Add<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A new element under a parent element.</summary>
    public static UiElement Element(UiElement parent, string name) => new Node(name, parent.Node).Add<UiElement>();

    protected internal override void Awake()
    {
        Live.GetOrCreateValue(Loop).Add(this);
        var root = Root;
        (root.AnchorMin, root.AnchorMax, root.Pivot, root.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Node.Layer = 5;
    }

    protected internal override void OnDestroy() => Live.GetOrCreateValue(Loop).Remove(this);

    /// <summary>Every catching graphic of every live canvas of the loop under a screen point, topmost canvas first.</summary>
    public static void RaycastAll(GameLoop loop, Vector2 screen, List<UiGraphic> hits)
    {
        hits.Clear();
        if (!Live.TryGetValue(loop, out var canvases)) return;
        var scratch = _scratch ??= new List<UiGraphic>(16);
        var drawn = _drawn ??= new List<Canvas>(8);
        drawn.Clear();
        foreach (var c in canvases)
            if (c.IsLive) drawn.Add(c);
        drawn.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? b.SortingOrder.CompareTo(a.SortingOrder) : b.Order.CompareTo(a.Order));
        foreach (var c in drawn)
        {
            UiRaycast.All(c.Root, screen, scratch);
            hits.AddRange(scratch);
        }
        drawn.Clear();
    }

    [ThreadStatic] private static List<UiGraphic>? _scratch;
    [ThreadStatic] private static List<Canvas>? _drawn;

    /// <summary>Every catching graphic under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<UiGraphic> hits) => UiRaycast.All(Root, screen, hits);

    /// <summary>Takes a press or wheel event of this frame for this canvas; false when a canvas in front took it.</summary>
    internal bool Claim(int eventIndex)
    {
        var claims = Taken.GetOrCreateValue(Loop);
        if (claims.Frame != Loop.Clock.Frame) (claims.Frame, claims.Count) = (Loop.Clock.Frame, 0);
        if (claims.Holds(eventIndex)) return false;
        claims.Add(eventIndex);
        return true;
    }

    /// <summary>Whether a canvas in front already took that event of this frame.</summary>
    internal bool Claimed(int eventIndex)
    {
        var claims = Taken.GetOrCreateValue(Loop);
        return claims.Frame == Loop.Clock.Frame && claims.Holds(eventIndex);
    }

    // The indices of the taken events: a frame after a stall may hold hundreds of moves before its presses.
    private sealed class Claims
    {
        public long Frame = -1;
        public int Count;
        private int[] _taken = new int[8];

        public bool Holds(int index) => Array.IndexOf(_taken, index, 0, Count) >= 0;

        public void Add(int index)
        {
            if (Count == _taken.Length) Array.Resize(ref _taken, Count * 2);
            _taken[Count++] = index;
        }
    }

    internal void MarkDirty(UiElement element)
    {
        if (_queued.Add(element)) _dirty.Add(element);
    }

    internal void Track(LayoutGroup group)
    {
        if (!_groups.Contains(group)) _groups.Add(group);
    }

    internal void Focus(TextField? field)
    {
        if (Focused == field) return;
        var previous = Focused;
        Focused = field;
        previous?.EndEdit();
        Loop.Platform.SetTextInput(field is not null);
    }

    /// <summary>A press anywhere ends the edit of a field it does not fall in.</summary>
    internal void PressedOn(UiElement? element)
    {
        if (Focused is null) return;
        for (var e = element; e is not null; e = e.ParentElement)
            if (e == Focused.Element) return;
        Focus(null);
    }

    protected internal override void HandleInput(Input input)
    {
        if (Focused is { IsLive: false }) Focus(null);
        Focused?.HandleKeys(input);
        if (input.HasPointer) Router.Handle(input);
    }

    /// <summary>Lays out what changed at once, for code that reads sizes right after building.</summary>
    public void LayoutNow() => Layout();

    protected internal override void Layout()
    {
        Resize();
        for (var i = _groups.Count - 1; i >= 0; i--)
        {
            var g = _groups[i];
            if (g.IsDestroyed) _groups.RemoveAt(i);
            else if (g.ChildrenChanged()) MarkDirty(g.Element);
        }
        if (_dirty.Count == 0) return;
        var count = _dirty.Count;
        _queued.Clear();
        for (var i = 0; i < count; i++)
        {
            var root = LayoutRoot(_dirty[i]);
            _dirty[i] = _queued.Add(root) ? root : null!;
        }
        for (var i = 0; i < count; i++)
        {
            var e = _dirty[i];
            if (e is null || e.IsDestroyed || InsideAnother(e)) continue;
            var parent = e.ParentElement;
            _solver.Run(e, parent?.Rect ?? new Rect(0, 0, _width / ScaleFactor, _height / ScaleFactor));
            LayoutRuns++;
        }
        // Anything marked while laying out waits for the next frame.
        _dirty.RemoveRange(0, count);
        _queued.Clear();
        foreach (var e in _dirty) _queued.Add(e);
    }

    protected internal override void Draw(DrawContext ctx)
    {
        if (_width <= 0 || _height <= 0) return;
        CanvasPainter.Draw(ctx, Root);
    }

    private void Resize()
    {
        var (w, h) = (Loop.Display.Width, Loop.Display.Height);
        if (w == _width && h == _height) return;
        (_width, _height) = (w, h);
        ScaleFactor = w > 0 && h > 0 ? MathF.Sqrt(w / ReferenceWidth * (h / ReferenceHeight)) : 1;
        Node.Scale = new Vector2(ScaleFactor);
        Node.Position = Vector2.Zero;
        MarkDirty(Root);
    }

    /// <summary>Climbs from a changed element while its parent's layout depends on it.</summary>
    private UiElement LayoutRoot(UiElement e)
    {
        while (e.ParentElement is { } parent && !e.IsDestroyed && (e.DrivenByParent || parent.Fit is { IsLive: true }) && parent.Node != Node.Parent)
            e = parent;
        return e;
    }

    // A dirty element inside another one laid out in the same pass needs nothing more.
    private bool InsideAnother(UiElement e)
    {
        for (var p = e.ParentElement; p is not null; p = p.ParentElement)
            if (_queued.Contains(p)) return true;
        return false;
    }
}
