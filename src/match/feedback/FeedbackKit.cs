using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;
using static Larkspire.Match.MatchJuice;

namespace Larkspire.Match;

/// <summary>What every feedback handler does: floating texts, particles, punch and flash, through the scene root of the moment.</summary>
internal sealed class FeedbackKit(MatchSceneRoot root)
{
    private static readonly Color SmokeColor = new(0.95f, 0.90f, 0.80f, 0.8f);

    // How far to the side of a fighter, in metres, a text still speaks of it (a shield stands in front of its bearer).
    private const float Reach = 2.5f;

    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public MatchSceneRoot Root { get; } = root;

    public MatchState M => Root.Session!.Match;

    /// <summary>An "fx" sprite, looked up once per scene: a lookup through the art library builds its path each time.</summary>
    public Sprite? S(string id)
    {
        if (!_sprites.TryGetValue(id, out var sprite))
        {
            sprite = ArtLibrary.Get(ArtLibrary.Fx, id);
            _sprites[id] = sprite;
        }
        return sprite;
    }

    public Vector2 Above(int fighter, float up) =>
        Root.Roster?.View(fighter) is { } v ? v.HeadWorld + new Vector2(0, up) : Vector2.Zero;

    public void Text(Vector2 at, string key, Color colour, float size, float life) => Say(at, Loc.T(key), colour, size, life);

    /// <summary>A floating text; every text over or beside one fighter joins that fighter's stack, so none overlaps another.</summary>
    public void Say(Vector2 at, string text, Color colour, float size, float life) => Root.Numbers?.Show(at, text, colour, size, life, Near(at));

    // The fighter on stage a text at this point speaks of: the nearest one whose body, or the room above its head,
    // stands within reach of it; -1 when none does.
    private int Near(Vector2 at)
    {
        if (Root.Roster is not { } roster)
        {
            return -1;
        }
        var (best, bestD) = (-1, Reach);
        for (var i = 0; i < roster.Count; i++)
        {
            if (!roster.Visible(i))
            {
                continue;
            }
            roster.Bounds(i, out var x, out var feetY, out var topY);
            var d = MathF.Abs(at.X - x);
            if (d <= bestD && at.Y >= feetY - 1 && at.Y <= topY + 3)
            {
                (best, bestD) = (i, d);
            }
        }
        return best;
    }

    public void Burst(string sprite, Vector2 at, int n, float speed, float life, float size, float gravity, float upBias,
        Color[] colours, int order = 900, float spin = 360) =>
        Fx?.Burst(S(sprite), at, n, speed, life, colours, size, gravity, upBias, order, spin);

    public static void Ring(Vector2 at, Color colour, float radius, float life) => Fx?.Ring(at, colour, radius, life, 940);

    public static void Glow(Vector2 at, Color colour, float size, float life) => Fx?.Flash(at, colour, size, life, 950);

    public static void Smoke(Vector2 at, int n, float size) => Fx?.Smoke(at, n, size, SmokeColor, 880);

    public static void Smoke(Vector2 at, int n, float size, Color colour) => Fx?.Smoke(at, n, size, colour, 880);

    public void Punch(float amount) => Root.Rig?.Punch(amount);

    public void Flash(Color colour, float seconds) => Root.ScreenFlash(colour, seconds);

    public void Splinters(Vector2 at, int n)
    {
        if (n >= 1)
        {
            Burst("splinter", at, n, speed: 3.5f, life: 0.7f, size: 0.16f, gravity: 12, upBias: 2, MatchJuice.WoodBits);
        }
    }

    /// <summary>An arrow stuck in a swinging or sliding prop moves with it.</summary>
    public void StickToProp(in MatchEvent e)
    {
        if (Root.Arrows?.ViewFor(e.Arrow) is { } arrow && Root.Arena?.Prop(e.Prop) is { } prop)
        {
            arrow.AttachTo(prop.Body);
        }
    }

    /// <summary>The way a struck prop flies: along the arrow, else the shooter's facing, else to the right.</summary>
    public Vector2 Push(in MatchEvent e)
    {
        if (Root.Arrows?.ViewFor(e.Arrow) is { } arrow)
        {
            var v = WorldSprites.V2(arrow.Path.EndVelocity);
            return v.LengthSquared() > 0 ? Vector2.Normalize(v) : Vector2.Zero;
        }
        return e.Source < 0 ? Vector2.UnitX : new Vector2(Facing(M, e.Source), 0);
    }

    public Prop? PropAt(int index) => index >= 0 && index < M.PropCount ? M.GetProp(index) : null;
}
