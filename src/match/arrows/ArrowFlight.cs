/*
 * Draws a shot by setting every arrow to a time the caller supplies; the motion comes from the
 * simulated paths. Play takes one view per path, SetTime moves them, and Hide or ClearAll returns
 * them. A view sits in either _free or _live, while _byPath maps a path's index to its view and
 * can still name one that was recycled.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;

namespace Larkspire.Match;

/// <summary>Replays a shot's simulated arrow segments on the shot clock, from a pool of views made once per round.</summary>
public sealed class ArrowFlight : Component
{
    public const int PoolSize = 28;

    private readonly List<ArrowView> _free = new(PoolSize);
    private readonly List<ArrowView> _live = new(PoolSize);
    private readonly List<ArrowPath> _paths = new(16);
    private readonly List<ArrowView> _byPath = new(16);

    public IReadOnlyList<ArrowPath> Paths => _paths;

    public int LiveCount => _live.Count;

    public int FreeCount => _free.Count;

    public static ArrowFlight Create(Node parent)
    {
        var flight = new Node("Arrows", parent).Add<ArrowFlight>();
        for (var i = 0; i < PoolSize; i++)
        {
            flight._free.Add(ArrowView.Create(flight.Node));
        }
        return flight;
    }

    public void Play(ShotResult shot, ArrowTip tip, AbilityKind ability, string? trailId, Vector2 visualOffset, bool bigger)
    {
        // Only the path lists are cleared, so arrows left sticking by an earlier shot stay in
        // _live and on screen until ClearAll or Take needs them.
        _paths.Clear();
        _byPath.Clear();
        var s = ArrowLooks.SpriteFor(tip, ability);
        for (var i = 0; i < shot.Arrows.Count; i++)
        {
            var path = shot.Arrows[i];
            _paths.Add(path);
            var view = Take();
            // BounceCount tells the pieces of a split from segments that follow a bounce, which
            // have a parent too but keep the shot's sprite.
            var child = path.Parent >= 0 && tip == ArrowTip.Split && path.BounceCount == 0;
            view.Launch(i, path, tip, child ? "arrow_split" : s, trailId, visualOffset, bigger);
            _byPath.Add(view);
        }
    }

    public void SetTime(float t)
    {
        for (var i = 0; i < _byPath.Count; i++)
        {
            _byPath[i].SetTime(t);
        }
    }

    public ArrowView? ViewFor(int pathIndex) => pathIndex >= 0 && pathIndex < _byPath.Count ? _byPath[pathIndex] : null;

    /// <summary>
    /// Finds the visible flying arrow whose path ends last; false and a zero position when there is
    /// none.
    /// </summary>
    public bool Lead(out Vector2 position)
    {
        ArrowView? best = null;
        for (var i = 0; i < _byPath.Count; i++)
        {
            var v = _byPath[i];
            if (v.Flying && v.Node.Active && (best is null || v.Path.EndTime > best.Path.EndTime))
            {
                best = v;
            }
        }
        position = best?.Node.WorldPosition ?? Vector2.Zero;
        return best is not null;
    }

    /// <summary>Returns a path's view to the pool; a view already returned stays where it is, so no two arrows share one.</summary>
    public void Hide(int pathIndex)
    {
        // PathIndex differs once Take has given the view to another path, and Remove fails once it
        // was returned, so no view enters _free twice.
        if (ViewFor(pathIndex) is not { } view || view.PathIndex != pathIndex || !_live.Remove(view))
        {
            return;
        }
        view.Recycle(Node);
        _free.Add(view);
    }

    public void ClearAll()
    {
        foreach (var view in _live)
        {
            view.Recycle(Node);
            _free.Add(view);
        }
        _live.Clear();
        _byPath.Clear();
        _paths.Clear();
    }

    private ArrowView Take()
    {
        ArrowView view;
        if (_free.Count > 0)
        {
            view = _free[^1];
            _free.RemoveAt(_free.Count - 1);
        }
        else
        {
            // With all 28 views live, the oldest gives up its arrow to the new one.
            view = _live[0];
            _live.RemoveAt(0);
            view.Recycle(Node);
        }
        _live.Add(view);
        return view;
    }
}
