/*
 * Maps the game's enums and level data to what the interface draws: an icon glyph, a colour or a
 * localised goal line. The methods hold no state, so they can be called in any order. The
 * idea-card lookups try their own arms first, then ask TipLooks, and only then use a general
 * default. Each switch ends in a default arm, so an unlisted enum value gets a fallback look
 * instead of throwing.
 */
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Shell;

/// <summary>The glyph, colour and text with which the interface shows boosters, idea cards and goals (tips: <see cref="TipLooks"/>).</summary>
public static class GameVisuals
{
    private const uint Violet = 0x6D4AFF, Danger = 0xE5484D;

    /// <summary>
    /// An unlisted kind gets the heart here and Danger in BoosterColor, so a new booster needs an
    /// arm in both.
    /// </summary>
    public static string BoosterIcon(BoosterKind b) => b switch
    {
        BoosterKind.ShieldBubble => Icons.BubbleChart,
        BoosterKind.MultiArrow => Icons.CallSplit,
        BoosterKind.IronHelmet => Icons.HealthAndSafety,
        _ => Icons.Favorite,
    };

    public static Color BoosterColor(BoosterKind b) => UiKit.Hex(b switch
    {
        BoosterKind.ShieldBubble => 0x38BDF8,
        BoosterKind.MultiArrow => 0x9D86FF,
        BoosterKind.IronHelmet => 0x8A94A6,
        _ => Danger,
    });

    public static string IdeaIcon(IdeaCard card) => card switch
    {
        IdeaCard.Tutorial => Icons.TouchApp,
        IdeaCard.DuelsAndHp => Icons.Favorite,
        IdeaCard.Walls => Icons.Block,
        IdeaCard.Wind => Icons.Air,
        IdeaCard.Headshots => Icons.Target,
        IdeaCard.CrateTowers => Icons.Inventory2,
        IdeaCard.AppleShot => Icons.Nutrition,
        IdeaCard.SwingingTargets => Icons.TrackChanges,
        IdeaCard.MovingPlatforms => Icons.SwapHoriz,
        IdeaCard.MiniBoss => Icons.Skull,
        IdeaCard.TntCrates => Icons.Explosion,
        IdeaCard.ShieldsAndBombs => Icons.Shield,
        IdeaCard.BouncePads => Icons.ArrowUpward,
        IdeaCard.Gauntlet => Icons.Groups,
        IdeaCard.Rescue => Icons.Pets,
        IdeaCard.ExplosiveBarrels => Icons.LocalFireDepartment,
        IdeaCard.Healers => Icons.Healing,
        IdeaCard.SplitArrows => Icons.CallSplit,
        IdeaCard.ShieldBubbles => Icons.BubbleChart,
        IdeaCard.Boss => Icons.Crown,
        _ when TipLooks.OfCard(card) is { } tip => tip.Icon,
        _ => Icons.Info,
    };

    /// <summary>
    /// Cards without an arm here take their tip's colour even where IdeaIcon fixes the icon: Walls
    /// shows Icons.Block in its tip's colour, or in violet when TipLooks has none.
    /// </summary>
    public static Color IdeaColor(IdeaCard card) => card switch
    {
        IdeaCard.Wind => UiKit.Hex(0x1C9AD6),
        IdeaCard.Headshots => UiKit.Hex(0xF0641E),
        IdeaCard.MiniBoss or IdeaCard.Boss => UiKit.Hex(Danger),
        _ when TipLooks.OfCard(card) is { } tip => tip.Colour,
        _ => UiKit.Hex(Violet),
    };

    /// <summary>
    /// Gauntlet counts opponents, so three of them put 3 in the text whatever TargetCount says.
    /// </summary>
    public static string GoalText(LevelDef l) => l.Goal switch
    {
        GoalKind.Targets => Loc.F("goal_targets", l.TargetCount),
        GoalKind.AppleShot => Loc.F("goal_apple", l.TargetCount),
        GoalKind.TrickShot => Loc.F("goal_trick", l.TargetCount),
        GoalKind.Gauntlet => Loc.F("goal_gauntlet", l.Opponents.Length),
        GoalKind.Rescue => Loc.T("goal_rescue"),
        GoalKind.Boss => Loc.T("goal_boss"),
        _ => Loc.T("goal_duel"),
    };
}
