/*
 * Takes the match's events and passes each to the helper that plays its feedback. The constructor
 * builds one FeedbackKit, shares it among all helpers and links those that build on each other.
 * For each shot BeginShot comes first, then OnShotEvent for its events, and OnTurnEvent serves
 * what follows between turns. The colours, lookups and short forwarding methods let other code use
 * the same palette, text and damage display without knowing the helpers.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>Turns the rules' match events into what the player sees, hears and feels; decides nothing about the game.</summary>
public sealed class MatchJuice
{
    /// <summary>
    /// Static fields are set from top to bottom, so these colours must stay above the arrays that
    /// use them. Moved below, they would still be unset when the arrays are filled.
    /// </summary>
    public static readonly Color Gold = UiKit.Hex(0xFFD23F), Pink = UiKit.Hex(0xFF5FA2), Sky = UiKit.Hex(0x38BDF8),
        Mint = UiKit.Hex(0x2ED3A0), Orange = UiKit.Hex(0xFF8A3D), Red = UiKit.Hex(0xE5484D), Wood = UiKit.Hex(0xC98A4B),
        WoodLight = UiKit.Hex(0xE8B07A), WoodDark = UiKit.Hex(0x9A6234), Leaf = UiKit.Hex(0x7ED957);

    /// <summary>
    /// Shared by all users: readonly protects the reference, not the elements, so a write to one
    /// entry would recolour every later burst.
    /// </summary>
    public static readonly Color[] Party = [Gold, Pink, Sky, Mint, Orange];
    public static readonly Color[] WoodBits = [Wood, WoodLight, WoodDark];
    public static readonly Color[] Poof = [Color.White, Gold, Pink, UiKit.Hex(0xC9D3E3)];

    internal static readonly Color[] StoneDots = [UiKit.Hex(0xC9C3D6), Color.White];
    internal static readonly Color[] MetalSparks = [Color.White, Gold];
    internal static readonly Color[] VineLeaves = [Leaf, Mint];
    internal static readonly Color[] HealBits = [Mint, Color.White];

    private readonly FeedbackKit _kit;
    /// <summary>
    /// Also holds the hit count of the current shot, which is why the same instance must serve the
    /// whole match.
    /// </summary>
    private readonly HitFeedback _hits;
    private readonly TipImpacts _impacts;
    private readonly DefenceFeedback _defences;
    private readonly StatusFeedback _status;
    private readonly PropFeedback _props;
    private readonly GoalPropFeedback _goals;
    private readonly TurnFeedback _turns;

    /// <summary>Made once per match scene; the sounds and pictures of the feedback are found now, not at the first hit.</summary>
    public MatchJuice(MatchSceneRoot root)
    {
        // The order follows the dependencies: the kit comes first, the tip impacts before the hits
        // and props that take them, and the hits before the turns.
        _kit = new FeedbackKit(root);
        _impacts = new TipImpacts(_kit);
        _hits = new HitFeedback(_kit, _impacts);
        _defences = new DefenceFeedback(_kit);
        _status = new StatusFeedback(_kit);
        _props = new PropFeedback(_kit, _impacts);
        _goals = new GoalPropFeedback(_kit);
        // Receives the same HitFeedback as the shot events, so both work on one set of state.
        _turns = new TurnFeedback(_kit, _hits);
        FeedbackWarmUp.Run(_kit);
    }

    /// <summary>
    /// Read through to the helper that counts, so there is no second copy to keep in step.
    /// </summary>
    internal int HitsThisShot => _hits.HitsThisShot;

    /// <summary>
    /// Looked up on every use and may be null, so callers test it each time and hold the result
    /// only for the work at hand.
    /// </summary>
    public static FxSystem? Fx => FxSystem.Instance;

    /// <summary>
    /// Fetched from the kit on each use and not stored here, so this class cannot hold on to a
    /// state that the kit has replaced.
    /// </summary>
    public MatchState M => _kit.M;

    /// <summary>
    /// Null when the art library has no sprite to give, so the result has to be passed on as
    /// optional.
    /// </summary>
    public static Sprite? S(string id) => ArtLibrary.Get(ArtLibrary.Fx, id);

    /// <summary>
    /// A negative index means no fighter and yields 1, which is to the right, without asking the
    /// match state.
    /// </summary>
    public static int Facing(MatchState m, int fighter) => fighter < 0 ? 1 : m.GetFighter(fighter).Facing;

    public void Text(Vector2 at, string key, Color colour, float size, float life) => _kit.Text(at, key, colour, size, life);

    public Vector2 Above(int fighter, float up) => _kit.Above(fighter, up);

    /// <summary>The scene root calls it for every accepted shot, before the replay starts.</summary>
    public void BeginShot() => _hits.BeginShot();

    public void Damage(int fighter, int amount, Vector2 at, bool crit) => _hits.Damage(fighter, amount, at, crit);

    /// <summary>The feedback of one shot event, in the frame in which the replay clock reaches it.</summary>
    public void OnShotEvent(in MatchEvent e)
    {
        // Converted once here, so that the helpers receive a ready world position.
        var p = WorldSprites.V2(e.Point);
        var f = e.Fighter;
        // There is no default case: a kind that is not listed plays nothing and raises no error,
        // so a new kind has to be added by hand.
        switch (e.Kind)
        {
            case MatchEventKind.Hit: _hits.Hit(e, p); break;
            case MatchEventKind.ChainHit: _hits.Chain(e, p); break;
            // Splash and explosion damage skips the full hit feedback and is never shown as
            // critical.
            case MatchEventKind.SplashHit or MatchEventKind.ExplosionHit: _hits.Damage(f, e.Amount, p, false); break;
            case MatchEventKind.Miss: _hits.Miss(e, p); break;
            case MatchEventKind.BurnApplied: _status.BurnApplied(f); break;
            case MatchEventKind.PoisonApplied: _status.PoisonApplied(f); break;
            case MatchEventKind.Stunned: _status.Stunned(f); break;
            case MatchEventKind.Frozen: _status.Frozen(f); break;
            // A knock-out can also come as a turn event, so this is not the only way to that
            // feedback.
            case MatchEventKind.Knockout: _hits.Knockout(e); break;
            case MatchEventKind.PropHit: _props.PropHit(e, p); break;
            case MatchEventKind.CrateBroken: _props.CrateBroken(e, p); break;
            case MatchEventKind.CrateKnockedOff: _props.CrateKnockedOff(e, p); break;
            case MatchEventKind.TowerToppled: _props.Topple(e, p); break;
            case MatchEventKind.Explosion: _props.Explosion(e, p); break;
            case MatchEventKind.Bounce: _props.Bounce(e, p); break;
            case MatchEventKind.TargetHit: _goals.TargetHit(e, p); break;
            case MatchEventKind.AppleHit: _goals.AppleHit(e, p); break;
            case MatchEventKind.DummyHit: _goals.DummyHit(e, p); break;
            case MatchEventKind.RopeCut: _goals.RopeCut(e, p); break;
            case MatchEventKind.ShieldBlocked: _defences.ShieldBlocked(e, p); break;
            case MatchEventKind.ShieldKnockedDown: _defences.ShieldKnockedDown(e, p); break;
            case MatchEventKind.FighterDropped or MatchEventKind.Knockback: _status.Moved(e, p); break;
            case MatchEventKind.Stumble: _status.Stumble(f); break;
            case MatchEventKind.AbilityUsed: _hits.AbilityCast(e); break;
            case MatchEventKind.BoosterUsed: _status.BoosterUsed(e); break;
            case MatchEventKind.ExtraShot: _status.ExtraShot(); break;
            // One method serves both kinds and has to look at the event's Kind to tell them apart.
            case MatchEventKind.BubbleAbsorbed or MatchEventKind.BubblePopped: _defences.Bubble(e); break;
            case MatchEventKind.HelmetSaved: _defences.HelmetSaved(e); break;
            case MatchEventKind.RainOfLeaves: _status.RainOfLeaves(p); break;
            case MatchEventKind.TonicHit: _goals.TonicHit(e, p); break;
        }
    }

    /// <summary>The feedback of one turn event, and the seconds the after-shot sequence waits before the next.</summary>
    public float OnTurnEvent(in MatchEvent e) => _turns.OnTurnEvent(e);
}
