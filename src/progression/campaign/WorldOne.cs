/*
 * Holds the data of the first twenty levels as one factory method per level, reached through
 * Level, which then fills in the tip unlock and the chest from their own tables. Each definition
 * names an arena builder from WorldOneArenas, and LevelBuilder later runs it to place targets and
 * opponents. The two halves must agree: TargetCount has to be reachable with what the arena holds,
 * and the order of Opponents is the index the arena uses. Par means turns for duel, gauntlet and
 * boss goals, and arrows for the others.
 */
using Larkspire.Rules;
using static Larkspire.Progression.WorldOneArenas;

namespace Larkspire.Progression;

/// <summary>The twenty campaign levels of World 1; every call builds a new, independent definition.</summary>
public static class WorldOne
{
    /// <summary>
    /// Must match the arms of the switch in Level: Levels asks for every number up to this one, and
    /// a number without an arm throws.
    /// </summary>
    public const int LevelCount = 20;

    /// <summary>
    /// Numbers start at 1; anything outside 1 to 20 throws. The object must be fresh on each call
    /// because arena builders write positions into its OpponentSpec entries.
    /// </summary>
    public static LevelDef Level(int number)
    {
        var level = number switch
        {
            1 => L01(), 2 => L02(), 3 => L03(), 4 => L04(), 5 => L05(),
            6 => L06(), 7 => L07(), 8 => L08(), 9 => L09(), 10 => L10(),
            11 => L11(), 12 => L12(), 13 => L13(), 14 => L14(), 15 => L15(),
            16 => L16(), 17 => L17(), 18 => L18(), 19 => L19(), 20 => L20(),
            _ => throw new ArgumentOutOfRangeException(nameof(number), $"World 1 has levels 1\u2013{LevelCount}."),
        };
        // The unlock and chest tables decide; a level only announces what they grant, so it reads them.
        level.UnlockTip = TipUnlocks.UnlockedBy(number);
        // A Chest or UnlockTip set inside one of the methods below would be overwritten here, so
        // change the tables instead. UnlockArcherId is not touched and does belong in the
        // definition.
        level.Chest = Chests.ChestAfterLevel(number);
        return level;
    }

    /// <summary>
    /// Level n sits at index n - 1. Nothing is cached, so a caller may change the returned
    /// definitions without affecting a later call.
    /// </summary>
    public static LevelDef[] Levels()
    {
        var levels = new LevelDef[LevelCount];
        for (var n = 1; n <= LevelCount; n++) levels[n - 1] = Level(n);
        return levels;
    }

    /// <summary>
    /// No opponents, so the match holds only the player. Par 4 with no ArrowLimit allows 10 arrows
    /// for the three targets.
    /// </summary>
    private static LevelDef L01() => new()
    {
        Number = 1, Name = "First Arrow", Tier = LevelTier.Easy, Goal = GoalKind.Targets, TargetCount = 3,
        DistanceMin = 12, DistanceMax = 18, Par = 4, PreviewShare = 0.6, RewardCoins = 20,
        Ideas = [IdeaCard.Tutorial], LossTip = "tip_drag_back", BuildArena = FirstArrow,
    };

    /// <summary>
    /// The 60 is a hit point value handed to EnemyTable.ById when the match is built. Par 6 counts
    /// the player's turns here, not arrows.
    /// </summary>
    private static LevelDef L02() => new()
    {
        Number = 2, Name = "Hello, Pip", Tier = LevelTier.Easy, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("scout_pip", "easy", 60)],
        DistanceMin = 16, DistanceMax = 16, Par = 6, PreviewShare = 0.45, RewardCoins = 20,
        Ideas = [IdeaCard.DuelsAndHp], LossTip = "tip_aim_body", BuildArena = HelloPip,
    };

    /// <summary>
    /// The same enemy and AI as level 2, made harder by 80 hit points instead of 60, some wind and
    /// a wall in the way.
    /// </summary>
    private static LevelDef L03() => new()
    {
        Number = 3, Name = "Behind the Fence", Tier = LevelTier.Easy, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("scout_pip", "easy", 80)],
        DistanceMin = 18, DistanceMax = 18, Wind = new WindRange(0, 1), Par = 6, PreviewShare = 0.45,
        RewardCoins = 20, Ideas = [IdeaCard.Walls], LossTip = "tip_arc_over",
        BuildArena = BehindTheFence,
    };

    /// <summary>
    /// Wind is fixed at 1 rather than given as a range, so the lesson does not depend on a draw.
    /// Par 6 allows 14 arrows for four targets.
    /// </summary>
    private static LevelDef L04() => new()
    {
        Number = 4, Name = "Feel the Breeze", Tier = LevelTier.Easy, Goal = GoalKind.Targets, TargetCount = 4,
        DistanceMin = 15, DistanceMax = 25, Wind = WindRange.Fixed(1), Par = 6, PreviewShare = 0.45,
        RewardCoins = 20, Ideas = [IdeaCard.Wind], LossTip = "tip_aim_wind", BuildArena = FeelTheBreeze,
    };

    /// <summary>
    /// The archer unlock is written here by hand, unlike the tip unlock, which Level reads from its
    /// table.
    /// </summary>
    private static LevelDef L05() => new()
    {
        Number = 5, Name = "Headhunter", Tier = LevelTier.Medium, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("hunter_moss", "medium", 0)],
        DistanceMin = 20, DistanceMax = 20, Wind = new WindRange(0, 2), Par = 5, PreviewShare = 0.3,
        RewardCoins = 30, UnlockArcherId = "fire", Ideas = [IdeaCard.Headshots],
        LossTip = "tip_headshot", BuildArena = Headhunter,
    };

    /// <summary>
    /// The crates are part of the arena; the definition itself differs from level 3 mainly in its
    /// enemy and its teaching card.
    /// </summary>
    private static LevelDef L06() => new()
    {
        Number = 6, Name = "Crate Escape", Tier = LevelTier.Easy, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("crossbow_scout", "easy", 0)],
        DistanceMin = 18, DistanceMax = 18, Wind = new WindRange(0, 1), Par = 6, PreviewShare = 0.45,
        RewardCoins = 20, Ideas = [IdeaCard.CrateTowers], LossTip = "tip_knock_crates", BuildArena = CrateEscape,
    };

    /// <summary>
    /// The count of 3 matches the three apples in the arena, so all of them must be taken. Hitting
    /// a dummy loses at once, even with arrows left from the 10 allowed.
    /// </summary>
    private static LevelDef L07() => new()
    {
        Number = 7, Name = "Apple of My Eye", Tier = LevelTier.Medium, Goal = GoalKind.AppleShot, TargetCount = 3,
        DistanceMin = 14, DistanceMax = 22, Wind = new WindRange(0, 2), Par = 4, PreviewShare = 0.3,
        RewardCoins = 30, Ideas = [IdeaCard.AppleShot], LossTip = "tip_apple_high",
        BuildArena = AppleOfMyEye,
    };

    /// <summary>
    /// All four swinging targets are needed, with 14 arrows allowed by par 6.
    /// </summary>
    private static LevelDef L08() => new()
    {
        Number = 8, Name = "Swing Time", Tier = LevelTier.Medium, Goal = GoalKind.Targets, TargetCount = 4,
        DistanceMin = 18, DistanceMax = 26, Wind = new WindRange(0, 2), Par = 6, PreviewShare = 0.3,
        RewardCoins = 30, Ideas = [IdeaCard.SwingingTargets], LossTip = "tip_time_swing", BuildArena = SwingTime,
    };

    /// <summary>
    /// The enemy of level 5 again, now with the hard profile and, in the arena, on a moving
    /// platform.
    /// </summary>
    private static LevelDef L09() => new()
    {
        Number = 9, Name = "Moss Returns", Tier = LevelTier.Hard, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("hunter_moss", "hard", 0)],
        DistanceMin = 24, DistanceMax = 24, Wind = new WindRange(1, 3), Par = 5, PreviewShare = 0.18,
        RewardCoins = 45, Ideas = [IdeaCard.MovingPlatforms],
        LossTip = "tip_platform_wait", BuildArena = MossReturns,
    };

    /// <summary>
    /// The mini-boss band is only the tier: the goal is a plain duel, so it is won and scored like
    /// one. Two teaching cards belong to this level.
    /// </summary>
    private static LevelDef L10() => new()
    {
        Number = 10, Name = "Captain Thorn", Tier = LevelTier.MiniBoss, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("captain_thorn", "hard", 160)],
        DistanceMin = 26, DistanceMax = 26, Wind = new WindRange(1, 3), Par = 7, PreviewShare = 0.18,
        RewardCoins = 80, Ideas = [IdeaCard.MiniBoss, IdeaCard.TntCrates], LossTip = "tip_blow_tnt",
        BuildArena = CaptainThorn,
    };

    /// <summary>
    /// ForcedTips replaces the player's own tips when the match is built, so bombs are at hand
    /// against the shield whatever the player brought.
    /// </summary>
    private static LevelDef L11() => new()
    {
        Number = 11, Name = "Shield Up", Tier = LevelTier.Easy, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("shield_bearer", "easy", 0)],
        DistanceMin = 20, DistanceMax = 20, Wind = new WindRange(0, 1), Par = 6, PreviewShare = 0.45,
        RewardCoins = 20, Ideas = [IdeaCard.ShieldsAndBombs], ForcedTips = [ArrowTip.Bomb],
        LossTip = "tip_bomb_shield", BuildArena = OpenField,
    };

    /// <summary>
    /// A trick shot is judged just like a target goal: two target hits win, and 10 arrows without
    /// them lose.
    /// </summary>
    private static LevelDef L12() => new()
    {
        Number = 12, Name = "Boing!", Tier = LevelTier.Medium, Goal = GoalKind.TrickShot, TargetCount = 2,
        DistanceMin = 18, DistanceMax = 24, Wind = new WindRange(0, 2), Par = 4, PreviewShare = 0.3,
        RewardCoins = 30, Ideas = [IdeaCard.BouncePads], LossTip = "tip_bounce", BuildArena = Boing,
    };

    /// <summary>
    /// The two entries are alike, but their order still matters: the arena places index 0 at x 20
    /// and index 1 at x 24.
    /// </summary>
    private static LevelDef L13() => new()
    {
        Number = 13, Name = "Twig Twins", Tier = LevelTier.Medium, Goal = GoalKind.Gauntlet,
        Opponents = [OpponentSpec.Of("twig_twin", "medium", 0), OpponentSpec.Of("twig_twin", "medium", 0)],
        DistanceMin = 20, DistanceMax = 24, Wind = new WindRange(1, 3), Par = 9, PreviewShare = 0.3,
        RewardCoins = 30, Ideas = [IdeaCard.Gauntlet], LossTip = "tip_save_hp",
        BuildArena = TwigTwins,
    };

    /// <summary>
    /// Won by the player's arrow cutting the rope, so the opponent need not be beaten. Not being a
    /// duel goal, it gets no health tonic and its stars count arrows: 5 for three stars, 7 for two.
    /// </summary>
    private static LevelDef L14() => new()
    {
        Number = 14, Name = "Cut the Rope", Tier = LevelTier.Hard, Goal = GoalKind.Rescue, TargetCount = 1,
        Opponents = [OpponentSpec.Of("hunter_moss", "medium", 0)],
        DistanceMin = 22, DistanceMax = 22, Wind = new WindRange(1, 3), Par = 5, PreviewShare = 0.18,
        RewardCoins = 45, Ideas = [IdeaCard.Rescue], LossTip = "tip_cut_rope", BuildArena = CutTheRope,
    };

    /// <summary>
    /// The sniper's perch comes from the arena, which stands it on a crate tower with barrels on
    /// either side.
    /// </summary>
    private static LevelDef L15() => new()
    {
        Number = 15, Name = "Kaboom Valley", Tier = LevelTier.Medium, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("tower_sniper", "medium", 0)],
        DistanceMin = 24, DistanceMax = 24, Wind = new WindRange(1, 3), Par = 5, PreviewShare = 0.3,
        RewardCoins = 30, Ideas = [IdeaCard.ExplosiveBarrels],
        LossTip = "tip_topple_tower", BuildArena = KaboomValley,
    };

    /// <summary>
    /// Shares its arena with level 11; the enemy, wind and light make the difference.
    /// </summary>
    private static LevelDef L16() => new()
    {
        Number = 16, Name = "Dusk Duel", Tier = LevelTier.Easy, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("healer_druid", "easy", 0)],
        DistanceMin = 20, DistanceMax = 20, Wind = new WindRange(0, 2), Par = 6, PreviewShare = 0.45,
        RewardCoins = 20, Ideas = [IdeaCard.Healers], Time = TimeOfDay.Dusk, LossTip = "tip_finish_fast",
        BuildArena = OpenField,
    };

    /// <summary>
    /// Par 3 for three targets leaves no miss for three stars if each arrow hits one, which is
    /// where the forced split tip helps. The limit is 8 arrows.
    /// </summary>
    private static LevelDef L17() => new()
    {
        Number = 17, Name = "Split Decision", Tier = LevelTier.Medium, Goal = GoalKind.Targets, TargetCount = 3,
        DistanceMin = 20, DistanceMax = 28, Wind = new WindRange(1, 3), Par = 3, PreviewShare = 0.3,
        RewardCoins = 30, Ideas = [IdeaCard.SplitArrows], Time = TimeOfDay.Dusk, ForcedTips = [ArrowTip.Split],
        LossTip = "tip_split_cluster", BuildArena = SplitDecision,
    };

    /// <summary>
    /// Both fighters ride moving platforms in this arena, under stronger wind than in the levels
    /// before it.
    /// </summary>
    private static LevelDef L18() => new()
    {
        Number = 18, Name = "Bramble's Revenge", Tier = LevelTier.Hard, Goal = GoalKind.Duel,
        Opponents = [OpponentSpec.Of("ranger_bramble", "hard", 0)],
        DistanceMin = 28, DistanceMax = 28, Wind = new WindRange(2, 4), Par = 5, PreviewShare = 0.18,
        RewardCoins = 45, Ideas = [IdeaCard.ShieldBubbles], Time = TimeOfDay.Dusk,
        LossTip = "tip_pop_bubble", BuildArena = BramblesRevenge,
    };

    /// <summary>
    /// Entries 0, 1 and 2 stand at x 22, 26 and 30, which gives the distance range of 22 to 30. It
    /// has no teaching card, so Ideas keeps its empty default.
    /// </summary>
    private static LevelDef L19() => new()
    {
        Number = 19, Name = "The Long Night", Tier = LevelTier.Hard, Goal = GoalKind.Gauntlet,
        Opponents =
        [
            OpponentSpec.Of("crossbow_scout", "medium", 0),
            OpponentSpec.Of("healer_druid", "hard", 0),
            OpponentSpec.Of("hunter_moss", "hard", 0),
        ],
        DistanceMin = 22, DistanceMax = 30, Wind = new WindRange(2, 4), Par = 12, PreviewShare = 0.18,
        RewardCoins = 45, Time = TimeOfDay.Night, LossTip = "tip_save_hp", BuildArena = TheLongNight,
    };

    /// <summary>
    /// GoalKind.Boss counts as a duel goal, so par 9 is in turns. The "boss" string selects
    /// AiProfile.Boss; a misspelt one would silently fall back to the easy profile.
    /// </summary>
    private static LevelDef L20() => new()
    {
        Number = 20, Name = "The Forest Warden", Tier = LevelTier.Boss, Goal = GoalKind.Boss,
        Opponents = [OpponentSpec.Of("forest_warden", "boss", 250)],
        DistanceMin = 30, DistanceMax = 30, Wind = new WindRange(2, 5), Par = 9, PreviewShare = 0.18,
        RewardCoins = 150, UnlockArcherId = "bomb", Ideas = [IdeaCard.Boss], Time = TimeOfDay.Night,
        LossTip = "tip_weak_spot", BuildArena = ForestWarden,
    };
}
