/*
 * Gives the arena tests a headless game to run and short ways to build matches, props and views. A
 * test makes a Stage, builds a match with Island or Match, passes it to Arena and advances time
 * with Frames. Arenas built on the same Stage share its Root and clock, and disposing the Stage
 * ends its runner.
 */
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Views.Arena;

namespace Larkspire.Views.Tests.Arena;

/// <summary>A headless game with the baked art, and the small matches the arena tests build on.</summary>
public sealed class Stage : IDisposable
{
    public HeadlessRunner Runner { get; } = new();

    public Node Root { get; }

    /// <summary>
    /// Root needs the runner's loop, which is ready here because property initialisers run before
    /// the constructor's body.
    /// </summary>
    public Stage() => Root = new Node("Round", Runner.Loop);

    public ArenaView Arena(MatchState m, TimeOfDay time = TimeOfDay.Day, bool dark = false, uint seed = 7) =>
        ArenaView.Create(Root, m, time, dark, seed);

    public Stage Frames(int n, double seconds = HeadlessRunner.FrameSeconds)
    {
        Runner.Frames(n, seconds);
        return this;
    }

    /// <summary>One fighter at x = 0 on an island of the given width, and the props given.</summary>
    public static MatchState Island(double width, params PropSpec[] props) => Match([Shape.BoxFromTop(0, 0, width, 2)], props);

    public static MatchState Match(Shape[] grounds, params PropSpec[] props)
    {
        // The wind is fixed at 0, so it cannot disturb what a test measures.
        var setup = new MatchSetup { FixedWind = 0 };
        setup.Arena.Grounds.AddRange(grounds);
        setup.Props.AddRange(props);
        setup.Fighters.Add(new FighterSpec { Def = ArcherTable.Ranger(), Feet = new Vec2(0, 0) });
        return new MatchState(setup);
    }

    public static PropSpec Box(PropKind kind, double x, double y, double halfW, double halfH) =>
        PropSpec.Of(kind, Shape.Box(new Vec2(x, y), new Vec2(halfW, halfH)));

    /// <summary>
    /// Walks depth first, a node before its children, and includes inactive nodes. It is lazy, so
    /// take a list before changing the tree.
    /// </summary>
    public static IEnumerable<SpriteRenderer> Sprites(Node n)
    {
        foreach (var c in n.Components)
        {
            if (c is SpriteRenderer r)
            {
                yield return r;
            }
        }
        foreach (var child in n.Children)
        {
            foreach (var r in Sprites(child))
            {
                yield return r;
            }
        }
    }

    public void Dispose() => Runner.Dispose();
}
