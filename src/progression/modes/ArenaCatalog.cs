using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>The duel arenas shared by the quick duel, the two-player series and survival.</summary>
public static class ArenaCatalog
{
    public static readonly string[] QuickDuelArenas = ["meadow", "fence", "crates", "platforms", "barrels"];
    public static readonly string[] TwoPlayerArenas = ["meadow", "fence", "crates", "platforms", "barrels", "mirror"];

    /// <summary>The arena to play; only "random" (or no id) draws from the mode's stream.</summary>
    public static string Pick(string? id, Rng rng, bool twoPlayer)
    {
        var list = twoPlayer ? TwoPlayerArenas : QuickDuelArenas;
        return string.IsNullOrEmpty(id) || id == "random" ? list[rng.NextInt(list.Length)] : id;
    }

    /// <summary>Places the islands, props and the one opponent for a shooting distance.</summary>
    public static void Build(LevelArena a, string id, double distance)
    {
        var d = distance;
        var m = d * 0.5;
        switch (id)
        {
            case "fence":
                a.Island(m, 3, 0);
                a.Wall(m, bottom: 0, height: 2.2, halfWidth: 0.25);
                a.Island(d, 6, 0);
                break;
            case "crates":
                a.Island(m, 3, 0);
                a.Tower(0, m, groundY: 0, crates: 4, tntIndex: 1, crateSize: 0.9);
                a.Island(d, 6, 0);
                break;
            case "platforms":
                // Opposite phase: the player's ledge rises from rest while the opponent's comes down.
                a.PlayerStandOnProp = a.Platform(centerX: 0, topY: 0, halfWidth: 1.4, new Vec2(0, 0), new Vec2(0, 2), cycle: 4);
                var far = a.Platform(d, 0, 1.4, new Vec2(0, 2), new Vec2(0, 0), cycle: 4);
                a.Opponent(0, d, 0);
                a.Opponents[0].StandOnProp = far;
                return;
            case "barrels":
                a.Island(m, 4, 0);
                a.Barrel(m - 0.8, 0);
                a.Barrel(m + 0.8, 0);
                a.Island(d, 6, 0);
                a.Barrel(d - 1.8, 0);
                a.Barrel(1.8, 0);
                break;
            default:
                a.Island(d, 6, 0);
                break;
        }
        a.Opponent(0, d, 0);
    }
}
