/*
 * Tests how routines started on a component advance, wait and end. Mark is the shared routine: it
 * logs a line, waits once on whatever it is given, then logs another, so the list shows how far
 * each routine has come. Host is an empty component that owns them.
 */
using Larkspire.Harness;

namespace Larkspire.Engine.Tests;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// An iterator's body does not run until it is first advanced, so "begun" in the log proves
    /// that StartRoutine did so. A null wait means the next frame.
    /// </summary>
    private static IEnumerator<Wait?> Mark(List<string> log, Wait? wait, string after)
    {
        log.Add("begun");
        yield return wait;
        log.Add(after);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_when_started_and_resumes_a_frame_later()
    {
        using var run = new HeadlessRunner();
        var host = new Node("h", run.Loop).Add<Host>();
        var log = new List<string>();
        var r = host.StartRoutine(Mark(log, null, "resumed"));
        Assert.Equal(["begun"], log);
        run.Step();
        Assert.Equal(["begun", "resumed"], log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Game_seconds_hold_while_the_clock_is_stopped_and_real_seconds_do_not()
    {
        using var run = new HeadlessRunner();
        var host = new Node("h", run.Loop).Add<Host>();
        var log = new List<string>();
        host.StartRoutine(Mark(log, Wait.Seconds(0.5f), "game"));
        host.StartRoutine(Mark(log, Wait.RealSeconds(0.5f), "real"));
        // No frame has run since the routines started, so no game time has passed for them yet.
        run.Loop.Clock.Scale = 0;
        run.Run(1);
        Assert.Contains("real", log);
        Assert.DoesNotContain("game", log);
        run.Loop.Clock.Scale = 1;
        // The game wait has now counted 0.4 of its 0.5 s; the next 0.15 takes it to 0.55. The
        // second spent at scale 0 adds nothing.
        run.Run(0.4);
        Assert.DoesNotContain("game", log);
        run.Run(0.15);
        Assert.Contains("game", log);
    }

    [Fact]
    public void A_routine_dies_with_its_component_and_waits_while_its_node_is_inactive()
    {
        using var run = new HeadlessRunner();
        var node = new Node("h", run.Loop);
        var host = node.Add<Host>();
        var log = new List<string>();
        var r = host.StartRoutine(Mark(log, null, "resumed"));
        node.Active = false;
        run.Frames(3);
        Assert.Equal(["begun"], log);
        // An inactive node suspends its routines without ending them, so this one continues from
        // the same wait.
        Assert.True(r.IsRunning);
        node.Active = true;
        run.Step();
        Assert.Equal(["begun", "resumed"], log);

        var doomed = host.StartRoutine(Mark(log, null, "never"));
        host.Destroy();
        run.Step();
        Assert.DoesNotContain("never", log);
        Assert.False(doomed.IsRunning);
        // Starting a routine on a destroyed component returns one that is already stopped, not
        // null.
        Assert.False(host.StartRoutine(Mark(log, null, "never")).IsRunning);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_for_a_condition()
    {
        using var run = new HeadlessRunner();
        var host = new Node("h", run.Loop).Add<Host>();
        var log = new List<string>();
        var flag = false;
        var inner = host.StartRoutine(Mark(log, Wait.Until(() => flag), "inner"));
        // A running routine serves as a wait itself, and the outer one resumes when the inner has
        // finished.
        host.StartRoutine(Mark(log, inner, "outer"));
        run.Frames(5);
        Assert.Equal(["begun", "begun"], log);
        flag = true;
        // Two frames leave room for the outer routine to notice the inner one's end a frame later;
        // the log fixes their order.
        run.Frames(2);
        Assert.Equal(["begun", "begun", "inner", "outer"], log);
    }
}
