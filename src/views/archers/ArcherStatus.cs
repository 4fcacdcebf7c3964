/*
 * Builds the fixed overlay sprites once, hidden, as children of the puppet's head, torso and root,
 * so they follow the solved pose. SetLooks stores the condition and rebuilds the elemental marks
 * when they change; Animate then shows, moves and fades the sprites each frame from that stored
 * state and the view clock. Part colours are set separately by Tint, from the ambient light and
 * poison. Sprites are created with order 0 plus an offset component, which ArcherOrder turns into
 * real sorting orders.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Views.Archers;

/// <summary>
/// What a match does to an archer's looks: plasters, sweat, stars, flames, poison, boosters, ice, marks of elemental
/// hits, stuck arrows, sleep marks, the arena's light and the shadow. Decoration only; nothing reads it back.
/// </summary>
internal sealed class ArcherStatus
{
    private static readonly Color Poison = new(0.82f, 1, 0.74f, 1);

    private readonly ArcherPuppet _puppet;
    /// <summary>
    /// Metres per rig unit. Overlay positions are written in rig units and multiplied by this,
    /// while widths are in metres and multiplied by _scale.
    /// </summary>
    private readonly float _m;
    private readonly float _scale;
    private readonly List<SpriteRenderer> _overlays = [];
    /// <summary>
    /// Kept apart from _overlays because these sprites are destroyed and made anew when the marks
    /// change, while the fixed overlays are only shown and hidden.
    /// </summary>
    private readonly List<SpriteRenderer> _marksSr = [];
    private readonly StuckArrows _stuck;
    private readonly SpriteRenderer _bandaid, _bandage, _sweat, _helmet, _bubble, _cloud, _ice;
    private readonly SpriteRenderer[] _stars = new SpriteRenderer[3];
    private readonly SpriteRenderer[] _flames = new SpriteRenderer[3];
    private readonly SpriteRenderer[] _zzz = new SpriteRenderer[3];
    private readonly Sprite? _emberFlame, _emberSpark;
    /// <summary>
    /// View-clock time before which no further ember is emitted.
    /// </summary>
    private float _nextEmber;
    private Color _ambient = Color.White;

    public ArcherStatus(ArcherPuppet puppet, float m)
    {
        _puppet = puppet;
        _stuck = new StuckArrows(puppet);
        _m = m;
        _scale = puppet.Rig?.Scale ?? 1;
        Node head = puppet.Part(RigPart.Head).Node, torso = puppet.Part(RigPart.Torso).Node, root = puppet.Root;
        _bandaid = Overlay(head, "bandaid", new(40, -34), width: 0.2f, rotation: -24, offset: 1);
        _bandage = Overlay(head, "bandage", new(6, -92), width: 0.86f, rotation: 6, offset: 2);
        _sweat = Overlay(head, "sweat", new(70, -96), width: 0.09f, rotation: 0, offset: 2);
        _helmet = Overlay(head, "helmet", new(6, -112), width: 0.8f, rotation: 0, offset: 3);
        _bubble = Overlay(root, "bubble", Vector2.Zero, width: 2.3f, rotation: 0, offset: 30);
        _cloud = Overlay(torso, "poison_cloud", new(0, -60), width: 1.2f, rotation: 0, offset: 20);
        _ice = Overlay(root, "ice_block", Vector2.Zero, width: 1.2f, rotation: 0, offset: 31);
        for (var i = 0; i < 3; i++)
        {
            _stars[i] = Overlay(head, "star", new(6, -130), width: 0.16f, rotation: 0, offset: 3);
        }
        _flames[0] = Overlay(head, "flame", new(-10, -120), width: 0.75f, rotation: 0, offset: 3);
        _flames[1] = Overlay(torso, "flame", new(-26, -70), width: 0.85f, rotation: 0, offset: 3);
        _flames[2] = Overlay(torso, "flame", new(22, -60), width: 0.85f, rotation: 0, offset: 3);
        for (var i = 0; i < 3; i++)
        {
            _zzz[i] = Overlay(root, "zzz", Vector2.Zero, width: 0.2f, rotation: 0, offset: 32);
        }
        // Everything starts hidden; SetLooks switches the plasters on and Animate the rest.
        foreach (var overlay in _overlays)
        {
            overlay.Node.Active = false;
        }
        _emberFlame = ArtLibrary.Get(ArtLibrary.Fx, "flame");
        _emberSpark = ArtLibrary.Get(ArtLibrary.Fx, "spark");
    }

    public InjuryStage Injury { get; private set; }

    public ElementMarks Marks { get; private set; }

    public bool Burning { get; private set; }

    public bool Poisoned { get; private set; }

    public bool BubbleOn { get; private set; }

    public bool HelmetOn { get; private set; }

    /// <summary>
    /// Compared with the x passed to Animate, so it must be a time on the same view clock, not a
    /// duration.
    /// </summary>
    public float FrozenUntil { get; set; }

    public IReadOnlyList<SpriteRenderer> StuckArrows => _stuck.All;

    public IReadOnlyList<SpriteRenderer> MarkSprites => _marksSr;

    /// <summary>The overlays made at build; with the marks and stuck arrows, every sprite drawn by an order offset.</summary>
    public IReadOnlyList<SpriteRenderer> Overlays => _overlays;

    /// <summary>Stores the condition; returns whether the marks were rebuilt (the order must then be applied again).</summary>
    public bool SetLooks(InjuryStage injury, ElementMarks marks, bool burning, bool poisoned, bool bubble, bool helmet)
    {
        Injury = injury;
        Burning = burning;
        Poisoned = poisoned;
        BubbleOn = bubble;
        HelmetOn = helmet;
        // Compared before Marks is overwritten. Unchanged marks keep their sprites and their
        // sorting orders, so the caller has nothing to reapply.
        var rebuilt = marks != Marks;
        Marks = marks;
        if (rebuilt)
        {
            RebuildMarks();
        }
        // The plasters depend on the injury alone and are not touched by Animate, so they stay on
        // through a knockout, unlike the sweat and stars.
        _bandaid.Node.Active = injury is InjuryStage.Scratched or InjuryStage.Limping;
        _bandage.Node.Active = injury == InjuryStage.Dizzy;
        Tint();
        return rebuilt;
    }

    public void SetAmbient(Color ambient)
    {
        _ambient = ambient;
        Tint();
    }

    /// <summary>Sticks an arrow where it hit; false when nothing was added.</summary>
    public bool AddStuckArrow(Vector2 point, float angle, HitZone zone, Sprite? sprite, int layer) =>
        _stuck.Add(point, angle, zone, sprite, layer);

    public void ClearStuckArrows() => _stuck.Clear();

    /// <summary>The per-frame work after the solve; x is the view clock, the head world point places the sleep marks.</summary>
    public void Animate(float x, bool knockedOut, float koAngle, bool cheering, float facing, Vector2 headWorld, Vector2 chestWorld)
    {
        var awake = !knockedOut;
        var m = _m;
        _sweat.Node.Active = awake && Injury == InjuryStage.Limping;
        if (_sweat.Node.Active)
        {
            // p runs from 0 to 1 every 1.4 s: the drop slides from 96 to 56 units above the head's
            // origin and fades out as it goes. At x = 0.7 it is at 76 with half its opacity.
            var p = x % 1.4f / 1.4f;
            _sweat.Node.Position = new Vector2(70 * m, (96 - 40 * p) * m);
            _sweat.Color = _sweat.Color with { A = 1 - p };
        }
        var dizzy = awake && Injury >= InjuryStage.Dizzy;
        for (var i = 0; i < _stars.Length; i++)
        {
            var star = _stars[i].Node;
            star.Active = dizzy;
            // The stars sit a third of a turn apart and circle at 3 radians per second, on an
            // ellipse 58 units wide and 12 high to either side of its centre, which looks like a
            // ring seen from the side.
            var a = i * 2 * MathF.PI / 3 + 3 * x;
            star.Position = new Vector2((58 * MathF.Cos(a) + 6) * m, (12 * MathF.Sin(a) + 136) * m);
            star.Rotation = 180 * x;
        }
        var burning = awake && Burning;
        for (var i = 0; i < _flames.Length; i++)
        {
            var flame = _flames[i].Node;
            flame.Active = burning;
            // Height is derived from the unchanging X scale rather than from the last height, so
            // the flicker stays within 0.82 to 1.18 of it and cannot build up. The 2 * i term
            // keeps the flames out of step.
            flame.Scale = flame.Scale with { Y = (1 + 0.18f * MathF.Sin(2 * i + 22 * x)) * flame.Scale.X };
        }
        if (burning && FxSystem.Instance is { } pool && x >= _nextEmber)
        {
            // Adding 0.05 to the previous time keeps the average rate steady across uneven frames:
            // due at 10 and reached at 10.02, the next is due at 10.05. Taking x when that is
            // later drops missed embers, so a long pause is not followed by a burst.
            _nextEmber = MathF.Max(_nextEmber + 0.05f, x);
            Ember(pool, chestWorld);
        }
        _cloud.Node.Active = awake && Poisoned;
        _cloud.Color = _cloud.Color with { A = 0.55f + 0.15f * MathF.Sin(2.4f * x) };
        _helmet.Node.Active = awake && HelmetOn;
        _bubble.Node.Active = awake && BubbleOn;
        if (_bubble.Node.Active)
        {
            _bubble.Node.Position = new Vector2(0, _scale);
            // The width is fitted afresh from the base 2.3 each frame, giving a pulse of 3% either
            // way; 2.3 matches the width used in the constructor.
            WorldSprites.FitWidth(_bubble, (1 + 0.03f * MathF.Sin(2 * x)) * 2.3f * _scale);
        }
        _ice.Node.Active = awake && x < FrozenUntil;
        _ice.Node.Position = new Vector2(0, 0.95f * _scale);
        // The sleep marks wait until the fall has passed 80 degrees, so they don't appear while
        // the body is still dropping.
        Sleep(knockedOut && koAngle > 80, x, headWorld);
        if ((Marks & ElementMarks.Sparks) != 0 && _marksSr.Count > 0)
        {
            // RebuildMarks adds the spark last, which is why the last sprite is the one to blink:
            // on for the first 0.18 s of every 0.9 s. A mark added after it there would blink in
            // its place.
            _marksSr[^1].Node.Active = awake && x % 0.9f < 0.18f;
        }
        var shadow = _puppet.Shadow;
        // A fallen body lies behind its feet, so the shadow moves against the facing by 0.4 m
        // times the rig's scale.
        shadow.Node.Position = knockedOut ? new Vector2(-facing * 0.4f * _scale, 0.02f) : new Vector2(0, 0.02f);
        shadow.Color = shadow.Color with { A = cheering ? 0.75f : 1 };
    }

    /// <summary>Hides the sleep marks, as a revived archer wakes.</summary>
    public void Wake()
    {
        foreach (var z in _zzz)
        {
            z.Node.Active = false;
        }
    }

    private void Sleep(bool asleep, float x, Vector2 headWorld)
    {
        for (var i = 0; i < _zzz.Length; i++)
        {
            var z = _zzz[i];
            z.Node.Active = asleep;
            if (!asleep)
            {
                continue;
            }
            // Three marks a third of a cycle apart, each taking 2 s to drift up and sideways from
            // the head while fading. At x = 0 they stand at 0, 1/3 and 2/3 of the path.
            var p = (i / 3f + 0.5f * x) % 1;
            z.Node.WorldPosition = headWorld + new Vector2(0.35f * p + 0.2f, 0.7f * p + 0.25f);
            // The letters rise upright whatever the body's tilt.
            z.Node.Rotation = -_puppet.Root.Rotation;
            z.Color = z.Color with { A = 1 - p };
        }
    }

    /// <summary>
    /// Emits one shrinking, fading flame near the chest and, about 35 times in 100, a smaller and
    /// longer-lived spark from the same point. Position and flame size follow the rig's scale;
    /// speeds and the spark's size do not.
    /// </summary>
    private void Ember(FxSystem pool, Vector2 chest)
    {
        var s = _scale;
        var at = chest + new Vector2(pool.Range(-0.35f, 0.35f), pool.Range(-0.7f, 0.9f)) * s;
        var velocity = new Vector2(pool.Range(-0.3f, 0.3f), pool.Range(1.2f, 2.2f));
        var life = pool.Range(0.35f, 0.6f);
        var size = pool.Range(0.4f, 0.7f) * s;
        pool.Emit(_emberFlame, at, velocity, life, size, 0.3f * size, new Color(1, 0.7f, 0.2f, 0.95f), new Color(1, 0.25f, 0.05f, 0),
            gravity: -1, drag: 1, spin: 0, order: 905, alignToVelocity: false, stretch: 1);
        if (pool.Rand01() < 0.35f)
        {
            var sparkVelocity = new Vector2(pool.Range(-0.6f, 0.6f), pool.Range(1.5f, 3));
            pool.Emit(_emberSpark, at, sparkVelocity, pool.Range(0.5f, 0.9f), 0.1f, 0.03f, new Color(1, 0.85f, 0.4f, 1), new Color(1, 0.3f, 0.1f, 0),
                gravity: 1, drag: 0.5f, spin: 0, order: 906, alignToVelocity: false, stretch: 1);
        }
    }

    /// <summary>
    /// Replaces the mark sprites with a set matching Marks. The Poisoned flag has no sprite here,
    /// as Tint shows it. New sprites have order 0 until ArcherOrder.Apply runs again, which is what
    /// SetLooks' result signals.
    /// </summary>
    private void RebuildMarks()
    {
        foreach (var mark in _marksSr)
        {
            mark.Node.Destroy();
        }
        _marksSr.Clear();
        Node head = _puppet.Part(RigPart.Head).Node, torso = _puppet.Part(RigPart.Torso).Node;
        if ((Marks & ElementMarks.Soot) != 0)
        {
            Mark(head, "soot", new(30, -40), 0.3f, 0);
            Mark(torso, "soot", new(4, -50), 0.36f, 20);
        }
        if ((Marks & ElementMarks.Frost) != 0)
        {
            Mark(head, "frost", new(-14, -96), 0.24f, 0);
            Mark(torso, "frost", new(12, -30), 0.26f, 30);
        }
        if ((Marks & ElementMarks.Bruised) != 0)
        {
            Mark(torso, "bruise", new(16, -56), 0.26f, 0);
            Mark(head, "bruise", new(30, -74), 0.2f, 0);
        }
        if ((Marks & ElementMarks.Sparks) != 0)
        {
            Mark(head, "spark", new(-20, -126), 0.22f, 0, offset: 4);
        }
    }

    private void Mark(Node parent, string id, Vector2 at, float width, float rotation, int offset = 1)
    {
        Overlay(parent, id, at, width, rotation, offset, _marksSr);
    }

    /// <summary>
    /// Recomputes each part's colour from the ambient light, so repeated calls never darken it
    /// further. Either current poisoning or the lasting mark gives the green cast, and back limbs
    /// are multiplied by BackTint to stay darker than the front ones. Overlays are not tinted.
    /// </summary>
    private void Tint()
    {
        var front = (Marks & ElementMarks.Poisoned) != 0 || Poisoned ? _ambient * Poison : _ambient;
        for (var i = 0; i < _puppet.Parts.Length; i++)
        {
            _puppet.Parts[i].Color = ArcherPuppet.IsBack((RigPart)i) ? front * ArcherPuppet.BackTint : front;
        }
    }

    /// <summary>
    /// Makes one effect sprite under a node and lists it in into, or in _overlays when that is
    /// null. The position is in rig units with y down, so it is flipped: (40, -34) lands 40 units
    /// across and 34 up from the parent's origin. The order of 0 is provisional; the offset is what
    /// ArcherOrder reads.
    /// </summary>
    private SpriteRenderer Overlay(Node parent, string id, Vector2 at, float width, float rotation, int offset, List<SpriteRenderer>? into = null)
    {
        var renderer = WorldSprites.Make(parent, ArtLibrary.Fx, id, 0);
        var node = renderer.Node;
        (node.Position, node.Rotation) = (new Vector2(at.X * _m, -at.Y * _m), rotation);
        WorldSprites.FitWidth(renderer, _scale * width);
        node.Add<OverlayOrder>().Offset = offset;
        (into ?? _overlays).Add(renderer);
        return renderer;
    }
}
