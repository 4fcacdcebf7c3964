/*
 * Pins the order in which the loop calls components, routines and overlays within a frame.
 * Recorder and Layer write a line to a shared list from each hook, and the tests compare that list
 * after each frame. The list is cleared between stages, so an expected sequence covers just the
 * frames run since then. Spawner adds a node in the middle of a frame to show when newcomers join
 * in.
 */
using Larkspire.Harness;

namespace Larkspire.Engine.Tests;

public sealed class FrameOrderTests
{
    private sealed class Recorder(List<string> log, string name) : Component
    {
        protected override void Awake() => log.Add($"{name}.awake");

        protected override void Start()
        {
            log.Add($"{name}.start");
            // The routine runs to its first yield inside this call, so its first line follows
            // start directly.
            StartRoutine(Steps());
        }

        protected override void Update() => log.Add($"{name}.update");

        protected override void LateUpdate() => log.Add($"{name}.late");

        protected override void EndOfFrame() => log.Add($"{name}.end");

        private IEnumerator<Wait?> Steps()
        {
            while (true)
            {
                log.Add($"{name}.routine");
                yield return null;
            }
        }
    }

    private sealed class Layer(List<string> log) : Overlay
    {
        protected override void HandleInput(Input input) => log.Add("overlay.input");

        protected override void Layout() => log.Add("overlay.layout");

        protected override void Draw(DrawContext ctx) => log.Add("overlay.draw");
    }

    [Fact]
    public void A_frame_runs_input_start_update_routines_late_layout_draw_and_end_in_that_order()
    {
        using var run = new HeadlessRunner();
        var log = new List<string>();
        var node = new Node("n", run.Loop);
        node.Add(new Recorder(log, "a"));
        node.Add(new Layer(log));
        // Awake runs during Add, before any frame.
        Assert.Equal(["a.awake"], log);

        log.Clear();
        run.Step();
        // On the first frame the routine's line comes from Start, ahead of update, and it is not
        // resumed again that frame. Step draws nothing, so overlay.draw is absent.
        Assert.Equal(["overlay.input", "a.start", "a.routine", "a.update", "a.late", "overlay.layout", "a.end"], log);

        log.Clear();
        using var canvas = new SkiaSharp.SKCanvas(new SkiaSharp.SKBitmap(4, 4));
        // Calling RunFrame with a canvas adds the draw step. The routine now resumes in its
        // regular place, after update and before late update.
        run.Loop.RunFrame(HeadlessRunner.FrameSeconds, canvas);
        Assert.Equal(["overlay.input", "a.update", "a.routine", "a.late", "overlay.layout", "overlay.draw", "a.end"], log);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_in_the_next_and_an_inactive_one_waits()
    {
        using var run = new HeadlessRunner();
        var log = new List<string>();
        var parent = new Node("p", run.Loop);
        var spawner = parent.Add(new Spawner(() => new Node("child", parent).Add(new Recorder(log, "b"))));
        run.Step();
        // The child is added during Update: it awakens at once but must not start until the next
        // frame.
        Assert.Equal(["b.awake"], log);
        run.Step();
        Assert.Contains("b.start", log);

        log.Clear();
        var sleeping = new Node("s", run.Loop) { Active = false };
        sleeping.Add(new Recorder(log, "c"));
        run.Frames(3);
        // The list is shared with b, which keeps running, so the filter picks out c's lines.
        Assert.Equal(["c.awake"], log.Where(l => l.StartsWith('c')));
        sleeping.Active = true;
        run.Step();
        Assert.Equal(["c.awake", "c.start", "c.routine", "c.update", "c.late", "c.end"], log.Where(l => l.StartsWith('c')));
        _ = spawner;
    }

    private sealed class Spawner(Action spawn) : Component
    {
        private bool _done;

        protected override void Update()
        {
            if (!_done)
            {
                // Set before spawning, so later frames add no second child.
                _done = true;
                spawn();
            }
        }
    }
}
