using System.Numerics;
using Larkspire.Engine;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Views.Archers;

/// <summary>The scene nodes of one archer: parts, string and arrow under a mirrored body, and the shadow; placed from a solved frame.</summary>
internal sealed class ArcherPuppet
{
    public static readonly Color BackTint = new(0.8f, 0.8f, 0.86f, 1);

    private static readonly Color StringOutline = new(0.16470589f, 0.105882354f, 0.1882353f, 1);
    private static readonly string[] HeadNames = RigPartNames.Heads;

    private readonly Sprite?[] _heads = new Sprite?[HeadNames.Length];
    private RigExpression _shownHead;

    public ArcherPuppet(Node view, RigAsset? rig, int baseOrder)
    {
        Rig = rig;
        Root = new Node("Root", view);
        Body = new Node("Body", Root);
        Shadow = WorldSprites.Make(view, ArtLibrary.Fx, "shadow", baseOrder - 1);
        Shadow.Node.Name = "Shadow";
        WorldSprites.FitWidth(Shadow, 1.1f * (rig?.Scale ?? 1));
        for (var i = 0; i < Parts.Length; i++)
        {
            Parts[i] = WorldSprites.Make(Body, ((RigPart)i).ToString(), sprite: null, baseOrder);
            if (IsBack((RigPart)i))
            {
                Parts[i].Color = BackTint;
            }
        }
        for (var i = 0; i < String.Length; i++)
        {
            String[i] = WorldSprites.Make(Body, "String" + i, ShapeSprites.White, baseOrder);
        }
        Arrow = WorldSprites.Make(Body, "Arrow", ArtLibrary.Get(ArtLibrary.Arrows, "arrow_normal"), baseOrder);
        if (rig is not null)
        {
            AssignParts(rig);
        }
    }

    public RigAsset? Rig { get; }

    public Node Root { get; }

    public Node Body { get; }

    public SpriteRenderer Shadow { get; }

    public SpriteRenderer[] Parts { get; } = new SpriteRenderer[RigFrame.PartCount];

    /// <summary>Glow top and bottom, outline top and bottom, colour top and bottom.</summary>
    public SpriteRenderer[] String { get; } = new SpriteRenderer[6];

    public SpriteRenderer Arrow { get; }

    public SpriteRenderer Part(RigPart part) => Parts[(int)part];

    public static bool IsBack(RigPart part) => part <= RigPart.FootBack;

    /// <summary>Cape, quiver and bow are loose: they may press into the grass. A hood or a helmet is not.</summary>
    public static bool IsLoose(RigPart part) => part is RigPart.Cape or RigPart.Quiver or RigPart.Bow;

    /// <summary>A rig point (units, y down) in the body's space: the solved ground line lies at the view's origin.</summary>
    public static Vector2 Local(Vector2 p, float lift, float m) => new(p.X * m, (lift - p.Y) * m);

    /// <summary>Moves every part, the string and the arrow to the frame.</summary>
    public void Place(RigFrame frame, float m, bool knockedOut)
    {
        var rig = Rig!;
        var lift = frame.Lift;
        ShowHead(frame.Expression);
        for (var i = 0; i < Parts.Length; i++)
        {
            var node = Parts[i].Node;
            node.Position = Local(frame.Position[i], lift, m);
            node.Rotation = -frame.Rotation[i];
        }
        if (!rig.Crossbow)
        {
            var s = MathF.Max(rig.Scale, 0.1f);
            var top = Local(frame.StringTop, lift, m);
            var mid = Local(frame.StringMid, lift, m);
            var bottom = Local(frame.StringBottom, lift, m);
            Widths(11 * m, 5.217f * 1.0833334f / s * m, 5.217f * 0.46666667f / s * m, top, mid, bottom);
        }
        var arrow = Arrow.Node;
        arrow.Active = frame.ArrowVisible && !knockedOut;
        if (arrow.Active)
        {
            var angle = frame.ArrowAngle * (MathF.PI / 180);
            var tip = frame.ArrowNock + ArcherView.ArrowTip * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            arrow.Position = Local(tip, lift, m);
            arrow.Rotation = -frame.ArrowAngle;
            arrow.Scale = new Vector2(rig.Scale);
        }
    }

    /// <summary>How far the lowest corner of the body (head with its headgear, torso and limbs) lies below a height, in world metres; 0 when none does.</summary>
    public float DepthBelow(float groundY)
    {
        var depth = 0f;
        for (var i = 0; i < Parts.Length; i++)
        {
            if (!IsLoose((RigPart)i))
            {
                depth = MathF.Max(depth, groundY - Lowest((RigPart)i));
            }
        }
        return depth;
    }

    /// <summary>The world height of the lowest corner of a part's drawn sprite; +infinity when it shows nothing.</summary>
    public float Lowest(RigPart part)
    {
        var renderer = Part(part);
        if (renderer.Sprite is null || !renderer.Node.ActiveInTree)
        {
            return float.PositiveInfinity;
        }
        return Lowest(renderer.LocalBounds, renderer.Node.WorldMatrix);
    }

    /// <summary>The lowest corner of a rectangle once placed.</summary>
    public static float Lowest(Rect b, Matrix3x2 m) => MathF.Min(
        MathF.Min(Vector2.Transform(new Vector2(b.X, b.Y), m).Y, Vector2.Transform(new Vector2(b.X + b.Width, b.Y), m).Y),
        MathF.Min(Vector2.Transform(new Vector2(b.X, b.Y + b.Height), m).Y, Vector2.Transform(new Vector2(b.X + b.Width, b.Y + b.Height), m).Y));

    private void Widths(float glow, float outline, float colour, Vector2 top, Vector2 mid, Vector2 bottom)
    {
        Segment(String[0].Node, top, mid, glow);
        Segment(String[1].Node, mid, bottom, glow);
        Segment(String[2].Node, top, mid, outline);
        Segment(String[3].Node, mid, bottom, outline);
        Segment(String[4].Node, top, mid, colour);
        Segment(String[5].Node, mid, bottom, colour);
    }

    // The square runs half a width past each end, so the two halves of the string overlap at the nock.
    private static void Segment(Node node, Vector2 a, Vector2 b, float width)
    {
        var d = b - a;
        node.Position = (a + b) / 2;
        node.Rotation = MathF.Atan2(d.Y, d.X) * (180 / MathF.PI);
        node.Scale = new Vector2(d.Length() + width, width);
    }

    private void AssignParts(RigAsset rig)
    {
        var limbs = RigPartNames.Limbs;
        for (var i = 0; i < limbs.Length; i++)
        {
            var sprite = rig.Part(limbs[i]);
            Parts[(int)RigPart.UpperArmBack + i].Sprite = sprite;
            Parts[(int)(i < 3 ? RigPart.UpperArmFront : RigPart.UpperLegFront) + i % 3].Sprite = sprite;
        }
        Part(RigPart.Cape).Sprite = rig.Part(RigPartNames.Cape);
        Part(RigPart.Cape).Node.Active = rig.HasCape;
        Part(RigPart.Quiver).Sprite = rig.Part(RigPartNames.Quiver);
        Part(RigPart.Torso).Sprite = rig.Part(RigPartNames.Torso);
        Part(RigPart.Gear).Sprite = rig.Part(RigPartNames.Gear);
        Part(RigPart.Bow).Sprite = rig.Part(RigPartNames.Bow);
        var normal = rig.Part(HeadNames[0]);
        for (var i = 0; i < HeadNames.Length; i++)
        {
            _heads[i] = rig.Part(HeadNames[i]) ?? normal;
        }
        Part(RigPart.Head).Sprite = normal;
        var glow = rig.StringGlow ? rig.StringColor with { A = 0.3f } : Color.Clear;
        Color[] colours = [glow, glow, StringOutline, StringOutline, rig.StringColor, rig.StringColor];
        for (var i = 0; i < String.Length; i++)
        {
            String[i].Color = colours[i];
            String[i].Node.Active = !rig.Crossbow;
        }
    }

    private void ShowHead(RigExpression expression)
    {
        if (expression == _shownHead)
        {
            return;
        }
        _shownHead = expression;
        var index = (int)expression;
        Part(RigPart.Head).Sprite = index >= 0 && index < _heads.Length ? _heads[index] : _heads[0];
    }
}
