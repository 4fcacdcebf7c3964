using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>
/// The one road from a level to a playable match. Building draws no random number: the setup is a function of
/// the level, the player's spec, the seed and the configuration hook.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Installed once at start-up; copies the loaded tuning into every setup a level or mode builds.</summary>
    public static Action<MatchSetup>? Configure { get; set; }

    /// <param name="player">Completed in place and kept by the setup: pass a spec that is not reused.</param>
    public static MatchSetup Build(LevelDef level, FighterSpec player, ulong seed)
    {
        var arena = new LevelArena(level.Opponents);
        level.BuildArena?.Invoke(arena);

        var setup = new MatchSetup
        {
            Seed = seed, Arena = arena.Layout, Wind = level.Wind, FirstTurn = FirstTurnRule.SideZero,
        };
        setup.Props.AddRange(arena.Props);

        player.Side = 0;
        player.Feet = arena.PlayerFeet;
        player.Facing = 1;
        player.StandOnProp = arena.PlayerStandOnProp;
        player.StandOnTower = -1;
        if (level.ForcedTips != null) player.Tips = level.ForcedTips;
        if (level.OnlyTip is { } only)
        {
            // The level's one tip never runs out, in this setup's own table only.
            var def = new TipDef();
            def.CopyFrom(setup.Tips[only]);
            def.Ammo = -1;
            setup.Tips.Set(def);
            player.Tips = [only];
            player.NormalArrows = false;
        }
        setup.Fighters.Add(player);

        foreach (var o in level.Opponents)
        {
            setup.Fighters.Add(new FighterSpec
            {
                Def = EnemyTable.ById(o.EnemyId, o.Hp), Side = 1, Feet = o.Feet, Facing = -1,
                StandOnProp = o.StandOnProp, StandOnTower = o.StandOnTower,
            });
        }

        Configure?.Invoke(setup);
        AddTonic(level, setup);
        return setup;
    }

    /// <summary>Duel-type levels float a health tonic halfway between the player and the first opponent.</summary>
    public static void AddTonic(LevelDef level, MatchSetup setup)
    {
        var rules = setup.PropRules;
        if (!level.IsDuelGoal || setup.Fighters.Count < 2) return;
        if (level.Number > 0 && level.Number < rules.TonicFromLevel) return;
        var a = setup.Fighters[0].Feet;
        var b = setup.Fighters[1].Feet;
        var center = new Vec2((a.X + b.X) * 0.5, Math.Max(a.Y, b.Y) + rules.TonicHeight);
        setup.Props.Add(new PropSpec
        {
            Kind = PropKind.HealthTonic,
            Shape = Shape.Circle(center, rules.TonicRadius),
            Motion = PropMotion.PingPong(new Vec2(0, -rules.TonicBob), new Vec2(0, rules.TonicBob), rules.TonicBobSeconds),
        });
    }

    /// <summary>A level-1 Ranger, for callers that have no profile.</summary>
    public static FighterSpec DefaultPlayer() => new() { Def = ArcherTable.Ranger(), Level = 1 };
}
