/*
 * Gathers the look names that ArcherLooks gives to the heroes, their skins and the campaign and
 * survival foes, and checks that each has both its baked files.
 */
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

/// <summary>The looks the game dresses its fighters in all come out of the bake.</summary>
public sealed class FighterRigsTests
{
    private static readonly string Characters = Path.Combine(AppContext.BaseDirectory, "Content", "Art", "Characters");

    [Fact]
    public void Every_hero_skin_campaign_foe_and_survival_wave_wears_a_baked_rig()
    {
        var looks = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var hero in ArcherTable.Heroes())
        {
            looks.Add(ArcherLooks.ForFighter(hero, null, 0));
            foreach (var skin in CosmeticCatalog.All.Where(c => c.Kind == CosmeticKind.Skin && c.ArcherId == hero.Id))
            {
                looks.Add(ArcherLooks.ForFighter(hero, skin.Id, 0));
            }
        }
        // The same foe turns up in several places, so the ids are made distinct before each is
        // looked up.
        var foes = WorldOne.Levels().SelectMany(l => l.Opponents).Select(o => o.EnemyId).Concat(SurvivalRun.Pool);
        foreach (var foe in foes.Distinct())
        {
            var def = EnemyTable.ById(foe, 0);
            looks.Add(ArcherLooks.ForFighter(def, null, 0));
            looks.Add(ArcherLooks.ForFighter(def, null, 1));
        }

        // This has to look at the files themselves: the art library draws a look without files as
        // the bandit, so a missing bake would raise no error.
        var missing = looks.Where(l => !File.Exists(Path.Combine(Characters, l + ".json")) || !File.Exists(Path.Combine(Characters, l + ".png")));

        Assert.Empty(missing);
        // Guards against tables that yield too few looks, with which the check above would pass
        // without proving much.
        Assert.True(looks.Count >= 20, string.Join(" ", looks));
    }
}
