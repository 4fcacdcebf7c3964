/*
 * Covers the node tree: destruction, placement, activity and scene changes. Counter tallies its
 * updates and destroy calls and can run an action during Update, which lets a test change the tree
 * in the middle of a frame. The tests build a small tree, step the runner and then check the
 * counters and the tree.
 */
using System.Numerics;
using Larkspire.Harness;

namespace Larkspire.Engine.Tests;

public sealed class NodeTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        public int Destroys;
        public Action? OnUpdate;

        protected override void Update()
        {
            Updates++;
            OnUpdate?.Invoke();
        }

        protected override void OnDestroy() => Destroys++;
    }

    [Fact]
    public void A_node_destroyed_during_a_frame_leaves_at_once_and_later_touches_are_harmless()
    {
        using var run = new HeadlessRunner();
        var root = new Node("root", run.Loop);
        var killer = new Node("killer", root).Add<Counter>();
        var victim = new Node("victim", root);
        var child = new Node("child", victim);
        var victimCounter = victim.Add<Counter>();
        var childCounter = child.Add<Counter>();
        // The killer was added before the victims, so its update comes first and they are gone
        // before their turn: 0 updates, 1 destroy call each.
        killer.OnUpdate = victim.Destroy;

        run.Step();
        Assert.True(victim.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(root.Find("victim"));
        Assert.Equal(0, victimCounter.Updates);
        Assert.Equal(1, victimCounter.Destroys);
        Assert.Equal(1, childCounter.Destroys);

        // Each of these calls on a destroyed node must neither throw nor bring it back.
        victim.Destroy();
        victim.Position = new Vector2(3, 4);
        victim.SetParent(root);
        var late = victim.Add<Counter>();
        var orphan = new Node("orphan", victim);
        run.Frames(2);
        Assert.True(orphan.IsDestroyed);
        // A node created under a destroyed parent is destroyed as well and does not end up among
        // the scene's roots.
        Assert.DoesNotContain(orphan, run.Loop.Scenes.Active.Roots);
        Assert.Equal(1, victimCounter.Destroys);
        Assert.True(late.IsDestroyed);
        Assert.Equal(0, late.Updates);
        // Only the killer remains, so SetParent did not attach the victim again.
        Assert.Single(root.Children);
    }

    [Fact]
    public void World_placement_follows_parents_and_negative_scale_mirrors()
    {
        using var run = new HeadlessRunner();
        var parent = new Node("p", run.Loop) { Position = new Vector2(10, 0), Rotation = 90, Scale = new Vector2(2, 2) };
        var child = new Node("c", parent) { Position = new Vector2(1, 0) };
        // Scale, then rotation, then position: (1, 0) doubles to (2, 0), turns 90 degrees to (0,
        // 2) and moves by (10, 0) to (10, 2).
        AssertNear(new Vector2(10, 2), child.WorldPosition);

        parent.Scale = new Vector2(-1, 1);
        parent.Rotation = 0;
        AssertNear(new Vector2(9, 0), child.WorldPosition);

        var grandchild = new Node("g", child) { Scale = new Vector2(3, 0.5f) };
        // Multiplying the scales gives (-3, 0.5). The engine reports the same mirroring as a
        // negative y, which equals it once combined with a half turn.
        AssertNear(new Vector2(3, -0.5f), grandchild.WorldScale);
        parent.SetLayer(31);
        Assert.Equal(31, grandchild.Layer);

        // Detaching keeps the world position, so the local position is rewritten from (1, 0) to
        // (9, 0).
        child.SetParent(null);
        AssertNear(new Vector2(9, 0), child.WorldPosition);
        child.WorldPosition = new Vector2(5, 5);
        Assert.Equal(new Vector2(5, 5), child.Position);
    }

    [Fact]
    public void Inactive_nodes_and_disabled_components_get_no_updates()
    {
        using var run = new HeadlessRunner();
        var parent = new Node("p", run.Loop);
        var c = new Node("c", parent).Add<Counter>();
        run.Step();
        parent.Active = false;
        run.Frames(2);
        parent.Active = true;
        c.Enabled = false;
        run.Frames(2);
        // The one update is from the first step; two frames under an inactive parent and two while
        // disabled add none.
        Assert.Equal(1, c.Updates);
        Assert.False(c.Node.ActiveInTree && c.IsLive);
    }

    [Fact]
    public void Scenes_load_by_name_destroying_all_but_the_kept_nodes()
    {
        using var run = new HeadlessRunner();
        var built = new List<string>();
        // A builder runs when its scene loads, and the nodes it makes join the scene being loaded.
        run.Loop.Scenes.Register("A", s => { built.Add("A"); _ = new Node("a-root", run.Loop); });
        run.Loop.Scenes.Register("B", s => { built.Add("B"); _ = new Node("b-root", run.Loop); });
        run.Loop.Scenes.Load("A");
        var kept = new Node("[Game]", run.Loop);
        kept.KeepAcrossScenes();
        var aRoot = run.Loop.Scenes.Active.Find("a-root")!;

        var load = run.Loop.Scenes.LoadAsync("B")!;
        // LoadAsync only schedules the change; the old scene lives on until the next frame.
        Assert.False(load.IsDone);
        Assert.False(aRoot.IsDestroyed);
        run.Step();
        Assert.True(load.IsDone);
        Assert.True(aRoot.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("B", run.Loop.Scenes.Active.Name);
        Assert.NotNull(run.Loop.Scenes.Active.Find("b-root"));

        // An unknown name leaves the current scene alone and logs one warning per call, two in
        // all.
        Assert.Null(run.Loop.Scenes.LoadAsync("Nowhere"));
        run.Loop.Scenes.Load("Nowhere");
        Assert.Equal("B", run.Loop.Scenes.Active.Name);
        Assert.Equal(2, run.Warnings.Count);
        // Each builder ran once, so the failed loads rebuilt nothing.
        Assert.Equal(["A", "B"], built);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
