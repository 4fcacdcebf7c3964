/*
 * Keeps what the player sees of each fighter apart from what the rules say, in parallel arrays
 * that share the fighter index of the MatchState. ShowDamage and ShowHeal change only the shown
 * hit points, and SyncAll later brings them back to the rules' values. MoveTo, Enter and KnockOut
 * only set up a movement or a countdown; Tick has to run every frame to carry them out.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Archers;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>
/// The archers of one round on screen, one view per fighter in index order: the hit points each shows (which lag
/// the rules during a replay), who is on stage, walks in, eased moves and the puff of a fallen fighter.
/// </summary>
public sealed class FighterRoster
{
    public const float WalkIn = 6;

    /// <summary>Half the width of an archer with its bow, in metres, either side of the x that <see cref="Bounds"/> gives (a boss is broad).</summary>
    public const float HalfWidth = 1.3f;

    private readonly MatchState _m;
    private readonly ArcherView[] _views;
    private readonly int[] _shownHp;
    private readonly bool[] _visible;
    private readonly Vector2[] _from, _to;
    /// <summary>
    /// _moveT runs from 0 to 1, where 1 means at rest, and a negative _poof means no countdown. The
    /// constructor must set both: left at zero, the first Tick would pull each view to the origin
    /// and puff it away.
    /// </summary>
    private readonly float[] _moveT, _moveDur, _poof;
    private readonly bool[] _walking;

    public FighterRoster(Node parent, MatchState m, string[] looks, Color tint)
    {
        _m = m;
        var n = m.FighterCount;
        (_views, _shownHp, _visible) = (new ArcherView[n], new int[n], new bool[n]);
        (_from, _to, _moveT, _moveDur, _poof, _walking) = (new Vector2[n], new Vector2[n], new float[n], new float[n], new float[n], new bool[n]);
        for (var i = 0; i < n; i++)
        {
            var f = m.GetFighter(i);
            var view = ArcherView.Create(parent, looks[i], f.Facing, WorldSprites.Archers + 50 * i);
            view.Node.Position = WorldSprites.V2(f.Feet);
            _views[i] = view;
            (_shownHp[i], _moveT[i], _poof[i]) = (f.Hp, 1, -1);
            // Only the active fighter of each side starts on stage; the others stay hidden until
            // Enter.
            _visible[i] = m.ActiveFighter(f.Side) == i;
            view.Node.Active = _visible[i];
            if (tint != Color.White)
            {
                view.SetAmbient(tint);
            }
            SyncLooks(i);
        }
    }

    public int Count => _views.Length;

    public ArcherView? View(int i) => i >= 0 && i < _views.Length ? _views[i] : null;

    public int ShownHp(int i) => _shownHp[i];

    public bool Visible(int i) => _visible[i];

    /// <summary>
    /// Prefers a visible fighter with no puff pending, then the first one about to vanish, then -1.
    /// When a fallen fighter still lies there while the next walks in, the next one is returned.
    /// </summary>
    public int VisibleOnSide(int side)
    {
        var fallback = -1;
        for (var i = 0; i < _views.Length; i++)
        {
            if (!_visible[i] || _m.GetFighter(i).Side != side)
            {
                continue;
            }
            if (_poof[i] < 0)
            {
                return i;
            }
            if (fallback < 0)
            {
                fallback = i;
            }
        }
        return fallback;
    }

    public void ShowDamage(int i, int amount)
    {
        // Stops at zero: 10 shown and 15 damage leave 0. The rules' own hit points are not
        // touched.
        _shownHp[i] = Math.Max(0, _shownHp[i] - amount);
        SyncLooks(i);
    }

    public void ShowHeal(int i, int amount)
    {
        _shownHp[i] = Math.Min(_m.GetFighter(i).MaxHp, _shownHp[i] + amount);
        SyncLooks(i);
    }

    public void SyncLooks(int i)
    {
        var f = _m.GetFighter(i);
        // The injury stage follows the shown hit points, while marks, burning, poison, bubble and
        // helmet come straight from the rules.
        _views[i].SetLooks(Injury.Stage(_shownHp[i], f.MaxHp), f.Marks, f.Status.IsBurning, f.Status.IsPoisoned, f.HasBubble, f.HelmetLeft);
    }

    /// <summary>
    /// Hit points and looks are synced for hidden fighters too, but only visible, living ones are
    /// moved. Without animateMoves the duration is 0, which makes MoveTo place them at once.
    /// </summary>
    public void SyncAll(bool animateMoves, bool move)
    {
        for (var i = 0; i < _views.Length; i++)
        {
            var f = _m.GetFighter(i);
            _shownHp[i] = f.Hp;
            SyncLooks(i);
            if (move && _visible[i] && f.IsAlive)
            {
                MoveTo(i, WorldSprites.V2(f.Feet), animateMoves ? 0.6f : 0, walk: false);
            }
        }
    }

    public void MoveTo(int i, Vector2 p, float seconds, bool walk)
    {
        var node = _views[i].Node;
        if (seconds <= 0)
        {
            node.Position = p;
            _moveT[i] = 1;
            return;
        }
        // Closer than 1 cm there is nothing worth easing. Otherwise the move starts from where the
        // view is now, so one that interrupts another does not jump.
        if (Vector2.DistanceSquared(node.Position, p) < 0.0001f)
        {
            return;
        }
        (_from[i], _to[i], _moveT[i], _moveDur[i], _walking[i]) = (node.Position, p, 0, seconds, walk);
    }

    public void Enter(int i)
    {
        if (_visible[i])
        {
            return;
        }
        var f = _m.GetFighter(i);
        _visible[i] = true;
        var view = _views[i];
        view.Node.Active = true;
        var feet = WorldSprites.V2(f.Feet);
        // Placed behind the goal, against the facing: with Facing 1 and feet at x 10 the walk
        // starts at 4. This comes before MoveTo, which takes the current position as its start.
        view.Node.Position = feet - new Vector2(WalkIn * f.Facing, 0);
        MoveTo(i, feet, 1.1f, walk: true);
        _shownHp[i] = f.Hp;
        SyncLooks(i);
    }

    public void KnockOut(int i, bool poofAway)
    {
        _views[i].KnockOut();
        if (poofAway)
        {
            // Leaves the fallen body in view for 1.3 seconds before the puff; without poofAway it
            // stays.
            _poof[i] = 1.3f;
        }
    }

    public void Tick(float dt)
    {
        for (var i = 0; i < _views.Length; i++)
        {
            if (_moveT[i] < 1)
            {
                _moveT[i] = Math.Min(1, _moveT[i] + dt / Math.Max(_moveDur[i], 0.01f));
                var k = Ease.Evaluate(_walking[i] ? EaseType.OutQuad : EaseType.OutCubic, _moveT[i]);
                var p = _from[i] + k * (_to[i] - _from[i]);
                if (_walking[i])
                {
                    // Small hops while walking, at most 0.08 high, that shrink to nothing as
                    // _moveT reaches 1, so the feet end exactly on the goal.
                    p.Y += (1 - _moveT[i]) * MathF.Abs(MathF.Sin(18 * _moveT[i])) * 0.08f;
                }
                _views[i].Node.Position = p;
            }
            if (_poof[i] >= 0)
            {
                _poof[i] -= dt;
                // Passes below zero once, so the puff fires a single time.
                if (_poof[i] < 0)
                {
                    Poof(i);
                }
            }
        }
    }

    public void Bounds(int i, out float x, out float feetY, out float topY)
    {
        // Reads the view and not the rules, so the bounds follow a fighter in mid-walk. A
        // BodyScale of 1.5 puts the top 3.15 above the feet.
        var p = _views[i].Node.Position;
        (x, feetY) = (p.X, p.Y);
        topY = feetY + 2.1f * (float)_m.GetFighter(i).Def.BodyScale;
    }

    private static readonly Color[] StarColors = [new(1, 0.82f, 0.25f, 1), new(1, 1, 1, 1)];

    private void Poof(int i)
    {
        var p = _views[i].Node.Position;
        if (FxSystem.Instance is { } fx)
        {
            fx.Smoke(p + new Vector2(0, 0.5f), 8, 1.1f, new Color(1, 1, 1, 0.9f), 880);
            fx.Burst(ArtLibrary.Get(ArtLibrary.Fx, "star"), p + new Vector2(0, 0.9f), count: 8, speed: 3, life: 0.8f, StarColors,
                size: 0.22f, gravity: 3, upBias: 2, order: 900, spin: 360);
        }
        // Done even without an effects system, so the fighter leaves the stage either way.
        _visible[i] = false;
        _views[i].Node.Active = false;
    }
}
