using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>Turns the rules' match events into what the player sees, hears and feels; decides nothing about the game.</summary>
public sealed partial class MatchJuice(MatchSceneRoot root)
{
    public static readonly Color Gold = UiKit.Hex(0xFFD23F), Pink = UiKit.Hex(0xFF5FA2), Sky = UiKit.Hex(0x38BDF8),
        Mint = UiKit.Hex(0x2ED3A0), Orange = UiKit.Hex(0xFF8A3D), Red = UiKit.Hex(0xE5484D), Wood = UiKit.Hex(0xC98A4B),
        WoodLight = UiKit.Hex(0xE8B07A), WoodDark = UiKit.Hex(0x9A6234), Leaf = UiKit.Hex(0x7ED957);

    public static readonly Color[] Party = [Gold, Pink, Sky, Mint, Orange];
    public static readonly Color[] WoodBits = [Wood, WoodLight, WoodDark];
    public static readonly Color[] Poof = [Color.White, Gold, Pink, UiKit.Hex(0xC9D3E3)];

    private static readonly Color[] StunStars = [Gold, Color.White];
    private static readonly Color[] Leaves = [Leaf, Mint, Gold];
    private static readonly Color SmokeColor = new(0.95f, 0.90f, 0.80f, 0.8f);

    private readonly MatchSceneRoot _root = root;
    private int _hitsThisShot;
    private Vector2 _lastChain;

    internal int HitsThisShot => _hitsThisShot;

    public static FxSystem? Fx => FxSystem.Instance;

    public MatchState M => _root.Session!.Match;

    public static Sprite? S(string id) => ArtLibrary.Get("fx", id);

    public void BeginShot() => _hitsThisShot = 0;

    public static int Facing(MatchState m, int fighter) => fighter < 0 ? 1 : m.GetFighter(fighter).Facing;

    public void Text(Vector2 at, string key, Color colour, float size, float life) => Say(at, Loc.T(key), colour, size, life);

    public Vector2 Above(int fighter, float up) =>
        _root.Roster?.View(fighter) is { } v ? v.HeadWorld + new Vector2(0, up) : Vector2.Zero;

    public void OnShotEvent(in MatchEvent e)
    {
        var p = WorldSprites.V2(e.Point);
        var f = e.Fighter;
        switch (e.Kind)
        {
            case MatchEventKind.Hit: Hit(e, p); break;
            case MatchEventKind.ChainHit: Chain(e, p); break;
            case MatchEventKind.SplashHit or MatchEventKind.ExplosionHit: Damage(f, e.Amount, p, false); break;
            case MatchEventKind.Miss: Miss(e, p); break;
            case MatchEventKind.BurnApplied:
                Text(Above(f, 0.9f), "hud_burn", Orange, 20, 1.2f);
                _root.Roster?.SyncLooks(f);
                Feel.Sound("sfx_burn");
                break;
            case MatchEventKind.PoisonApplied:
                Text(Above(f, 0.9f), "hud_poison", UiKit.Hex(0x9BE15D), 20, 1.2f);
                _root.Roster?.SyncLooks(f);
                break;
            case MatchEventKind.Stunned:
                Text(Above(f, 0.9f), "hud_stun", Gold, 20, 1.2f);
                Burst("star", Above(f, 0.1f), 6, speed: 2, life: 0.8f, size: 0.16f, gravity: 0, upBias: 1, StunStars);
                break;
            case MatchEventKind.Frozen:
                Text(Above(f, 0.9f), "hud_frozen", UiKit.Hex(0x7FD6F7), 20, 1.2f);
                _root.Roster?.View(f)?.Freeze(1.2f);
                break;
            case MatchEventKind.Knockout: Knockout(e); break;
            case MatchEventKind.PropHit: PropHit(e, p); break;
            case MatchEventKind.CrateBroken: CrateBroken(e, p); break;
            case MatchEventKind.CrateKnockedOff: CrateKnockedOff(e, p); break;
            case MatchEventKind.TowerToppled: Topple(e, p); break;
            case MatchEventKind.Explosion: Explosion(e, p); break;
            case MatchEventKind.Bounce: Bounce(e, p); break;
            case MatchEventKind.TargetHit: TargetHit(e, p); break;
            case MatchEventKind.AppleHit: AppleHit(e, p); break;
            case MatchEventKind.DummyHit: DummyHit(e, p); break;
            case MatchEventKind.RopeCut: RopeCut(e, p); break;
            case MatchEventKind.ShieldBlocked: ShieldBlocked(e, p); break;
            case MatchEventKind.ShieldKnockedDown: ShieldKnockedDown(e, p); break;
            case MatchEventKind.FighterDropped:
                _root.Roster?.MoveTo(f, WorldSprites.V2(e.Point), 0.4f, false);
                Smoke(p, 5, 0.7f);
                ScreenShake.Add(4);
                break;
            case MatchEventKind.Knockback:
                _root.Roster?.MoveTo(f, WorldSprites.V2(e.Point), 0.3f, false);
                Smoke(p, 3, 0.5f);
                break;
            case MatchEventKind.Stumble:
                Text(Above(f, 0.55f), "hud_whoa", Color.White, 20, 1.2f);
                _root.Roster?.View(f)?.Hit();
                break;
            case MatchEventKind.AbilityUsed: AbilityCast(e); break;
            case MatchEventKind.BoosterUsed:
                Text(Above(f, 0.55f), "booster_" + BoosterName(e.Amount), Gold, 20, 1.1f);
                Feel.Sound("sfx_triple_fan");
                break;
            case MatchEventKind.ExtraShot: Text(Above(M.CurrentFighter.Index, 0.9f), "hud_extra_shot", Gold, 20, 1.2f); break;
            case MatchEventKind.BubbleAbsorbed or MatchEventKind.BubblePopped: Bubble(e); break;
            case MatchEventKind.HelmetSaved: HelmetSaved(e); break;
            case MatchEventKind.RainOfLeaves:
                Burst("leaf", p + new Vector2(0, 6), 18, speed: 4, life: 1.6f, size: 0.3f, gravity: 2, upBias: 0, Leaves);
                Feel.Sound("sfx_storm");
                break;
            case MatchEventKind.TonicHit: TonicHit(e, p); break;
        }
    }

    // A value outside the enumeration reads as its number, and so shows its key as every missing key does.
    private static string BoosterName(int amount) =>
        Enum.IsDefined((BoosterKind)amount) ? ((BoosterKind)amount).ToString() : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string AbilityName(int amount) =>
        Enum.IsDefined((AbilityKind)amount) ? ((AbilityKind)amount).ToString() : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Say(Vector2 at, string text, Color colour, float size, float life) => _root.Numbers?.Show(at, text, colour, size, life);

    private static void Burst(string sprite, Vector2 at, int n, float speed, float life, float size, float gravity, float upBias,
        Color[] colours, int order = 900, float spin = 360) =>
        Fx?.Burst(S(sprite), at, n, speed, life, colours, size, gravity, upBias, order, spin);

    private static void Ring(Vector2 at, Color colour, float radius, float life) => Fx?.Ring(at, colour, radius, life, 940);

    private static void Glow(Vector2 at, Color colour, float size, float life) => Fx?.Flash(at, colour, size, life, 950);

    private static void Smoke(Vector2 at, int n, float size) => Fx?.Smoke(at, n, size, SmokeColor, 880);

    private static void Smoke(Vector2 at, int n, float size, Color colour) => Fx?.Smoke(at, n, size, colour, 880);

    private void Punch(float amount) => _root.Rig?.Punch(amount);

    private void Flash(Color colour, float seconds) => _root.ScreenFlash(colour, seconds);

    private void Splinters(Vector2 at, int n)
    {
        if (n >= 1)
        {
            Burst("splinter", at, n, speed: 3.5f, life: 0.7f, size: 0.16f, gravity: 12, upBias: 2, WoodBits);
        }
    }

    private void StickToProp(in MatchEvent e)
    {
        if (_root.Arrows?.ViewFor(e.Arrow) is { } arrow && _root.Arena?.Prop(e.Prop) is { } prop)
        {
            arrow.AttachTo(prop.Body);
        }
    }
}
