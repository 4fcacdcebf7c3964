/*
 * Checks what is laid over an archer's body: stuck arrows, element marks, injury and booster
 * overlays, and tints. Most tests call SetLooks with a whole set of states, run the game briefly
 * and ask which overlays are visible. SetLooks replaces the earlier states, so a flag passed as
 * false switches its effect off. KnockOut is the other main input: it drops arrows, flames, stars
 * and boosters but leaves soot and plasters.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

public sealed class ArcherStatusTests
{
    private static Sprite Arrow => ArtLibrary.Get(ArtLibrary.Arrows, "arrow_normal")!;

    /// <summary>
    /// Several overlays may share a name, and one visible is enough. ActiveInTree also counts a
    /// parent that is switched off.
    /// </summary>
    private static bool Shown(ArcherView archer, string overlay) =>
        archer.Status!.Overlays.Any(o => o.Node.Name == overlay && o.Node.ActiveInTree);

    [Fact]
    public void A_fifth_stuck_arrow_replaces_the_first_and_none_sticks_in_a_fallen_archer()
    {
        using var game = new ArcherGame();
        var archer = game.Archer(facing: -1);
        game.Step();
        for (var i = 0; i < 5; i++)
        {
            // The angles run from 180 to 184, so the fifth arrow pushes out the one at 180.
            archer.AddStuckArrow(archer.ChestWorld, 180 + i, HitZone.Body, Arrow);
        }
        var stuck = archer.Status!.StuckArrows;
        Assert.Equal(4, stuck.Count);
        // Now the oldest arrow left, and so the one the next hit must destroy.
        var head = archer.Status.StuckArrows[0];
        archer.AddStuckArrow(archer.HeadWorld, 0, HitZone.Head, Arrow);
        // A head hit is ordered relative to the head part, four steps above it.
        Assert.Equal(archer.Puppet.Part(RigPart.Head).SortingOrder + 4, archer.Status.StuckArrows[^1].SortingOrder);
        Assert.True(head.Node.IsDestroyed);

        archer.AddStuckArrow(archer.ChestWorld, 0, HitZone.Body, null);
        archer.KnockOut();
        Assert.Empty(archer.Status.StuckArrows);
        // After the fall new arrows are refused, not just the old ones removed.
        archer.AddStuckArrow(archer.ChestWorld, 0, HitZone.Body, Arrow);
        Assert.Empty(archer.Status.StuckArrows);
    }

    [Fact]
    public void A_stuck_arrow_keeps_its_world_direction_on_a_mirrored_body()
    {
        using var game = new ArcherGame();
        var archer = game.Archer(facing: -1);
        game.Step();
        var point = archer.ChestWorld;
        archer.AddStuckArrow(point, 30, HitZone.Body, Arrow);
        var node = archer.Status!.StuckArrows[0].Node;
        // TransformNormal leaves out the translation, so this is the arrow's direction in the
        // world. A mirrored body would flip it unless the angle were corrected.
        var along = Vector2.TransformNormal(Vector2.UnitX, node.WorldMatrix);
        Assert.Equal(MathF.Cos(MathF.PI / 6), along.X, 3);
        Assert.Equal(MathF.Sin(MathF.PI / 6), along.Y, 3);
        // The node sits 0.12 units further along the shaft than the point that was hit.
        Assert.True(Vector2.Distance(point + 0.12f * along, node.WorldPosition) < 1e-4f);
    }

    [Fact]
    public void Marks_are_made_only_when_they_change_and_the_spark_comes_last()
    {
        using var game = new ArcherGame();
        var archer = game.Archer();
        archer.SetLooks(InjuryStage.Clean, ElementMarks.Soot | ElementMarks.Sparks, false, false, false, false);
        var marks = archer.Status!.MarkSprites.ToList();
        Assert.Equal(["soot", "soot", "spark"], marks.Select(m => m.Node.Name));
        Assert.Equal(archer.Puppet.Part(RigPart.Head).SortingOrder + 4, marks[2].SortingOrder);
        archer.SetLooks(InjuryStage.Scratched, ElementMarks.Soot | ElementMarks.Sparks, false, false, false, false);
        // Only the injury changed, so the same renderers must still be there, not equal new ones.
        Assert.Equal(marks, archer.Status.MarkSprites);
        archer.SetLooks(InjuryStage.Scratched, ElementMarks.Frost, false, false, false, false);
        // A different set of marks destroys all the old ones, including the spark.
        Assert.All(marks, m => Assert.True(m.Node.IsDestroyed));
        Assert.Equal(["frost", "frost"], archer.Status.MarkSprites.Select(m => m.Node.Name));
    }

    [Fact]
    public void The_ice_block_lasts_its_seconds_of_game_time_and_stays_while_paused()
    {
        using var game = new ArcherGame();
        var archer = game.Archer();
        archer.Freeze(2);
        game.Run(1.9);
        Assert.True(Shown(archer, "ice_block"));
        // With the clock at zero scale, three seconds of running use up none of the 0.1 s that is
        // left. The last 0.2 s then ends the freeze.
        game.Runner.Loop.Clock.Scale = 0;
        game.Run(3);
        Assert.True(Shown(archer, "ice_block"));
        game.Runner.Loop.Clock.Scale = 1;
        game.Run(0.2);
        Assert.False(Shown(archer, "ice_block"));
    }

    [Fact]
    public void A_burning_archer_flames_and_sheds_embers_until_it_falls_but_keeps_its_soot()
    {
        using var game = new ArcherGame();
        var effects = game.Effects();
        var archer = game.Archer();
        archer.SetLooks(InjuryStage.Scratched, ElementMarks.Soot, burning: true, false, false, false);
        // A second outlasts the longest ember, so the number alive has settled: 0.35 / 0.05 = 7 at
        // the least and 0.6 / 0.05 = 12 at the most. The range allows one more on either side.
        game.Run(1);
        Assert.True(Shown(archer, "flame"));
        // One ember every 0.05 s, each living 0.35 to 0.6 s; about a third bring a spark.
        Assert.InRange(ArcherGame.Particles(effects, "flame", 905), 6, 13);
        Assert.InRange(ArcherGame.Particles(effects, "spark", 906), 1, 10);

        archer.KnockOut();
        // Embers already in the air must live out their time before the count can be zero.
        game.Run(1);
        Assert.False(Shown(archer, "flame"));
        Assert.Equal(0, ArcherGame.Particles(effects, "flame", 905));
        Assert.All(archer.Status!.MarkSprites, m => Assert.True(m.Node.ActiveInTree));
        // The plaster comes from the scratched stage set earlier, which the fall does not clear.
        Assert.True(Shown(archer, "bandaid"));
        Assert.True(archer.Status.Overlays.Where(o => o.Node.Name == "zzz").All(o => o.Node.ActiveInTree));
    }

    [Fact]
    public void Poison_tints_the_parts_and_the_back_parts_darker_still()
    {
        using var game = new ArcherGame();
        var archer = game.Archer();
        archer.SetLooks(InjuryStage.Clean, ElementMarks.None, false, poisoned: true, false, false);
        AssertColor(new Color(0.82f, 1, 0.74f, 1), archer.Puppet.Part(RigPart.Torso).Color);
        // Back parts are shaded on top of the poison tint: 0.82 and 1 times 0.8 give 0.656 and
        // 0.8, and 0.74 times 0.86 gives 0.6364.
        AssertColor(new Color(0.656f, 0.8f, 0.6364f, 1), archer.Puppet.Part(RigPart.FootBack).Color);
        archer.SetAmbient(new Color(0.5f, 0.5f, 0.5f, 1));
        // Ambient light multiplies the tint, 0.82 * 0.5 = 0.41, and the parts are repainted
        // without waiting for a frame.
        AssertColor(new Color(0.41f, 0.5f, 0.37f, 1), archer.Puppet.Part(RigPart.Torso).Color);
        archer.SetLooks(InjuryStage.Clean, ElementMarks.None, false, false, false, false);
        // With the poison gone only the ambient colour is left.
        AssertColor(new Color(0.5f, 0.5f, 0.5f, 1), archer.Puppet.Part(RigPart.Head).Color);
    }

    /// <summary>
    /// Stages replace each other's dressings instead of adding to them: a dizzy archer has the
    /// bandage and stars but no plaster.
    /// </summary>
    [Theory]
    [InlineData(InjuryStage.Clean, false, false, false)]
    [InlineData(InjuryStage.Scratched, true, false, false)]
    [InlineData(InjuryStage.Limping, true, false, false)]
    [InlineData(InjuryStage.Dizzy, false, true, true)]
    [InlineData(InjuryStage.KnockedOut, false, false, true)]
    public void Plasters_bandages_and_stars_follow_the_injury(InjuryStage injury, bool plaster, bool bandage, bool stars)
    {
        using var game = new ArcherGame();
        var archer = game.Archer();
        archer.SetLooks(injury, ElementMarks.None, false, false, false, false);
        game.Run(0.1);
        Assert.Equal(plaster, Shown(archer, "bandaid"));
        Assert.Equal(bandage, Shown(archer, "bandage"));
        Assert.Equal(stars, Shown(archer, "star"));
        Assert.Equal(injury == InjuryStage.Limping, Shown(archer, "sweat"));
        // The knocked-out stage by itself shows stars; it is the fall that hides them, whatever
        // the stage.
        archer.KnockOut();
        game.Run(0.1);
        Assert.False(Shown(archer, "star"));
    }

    [Fact]
    public void Boosters_show_until_the_fall_and_overlays_on_the_root_draw_above_every_part()
    {
        using var game = new ArcherGame();
        var archer = game.Archer(baseOrder: 200);
        archer.SetLooks(InjuryStage.Clean, ElementMarks.None, false, false, bubble: true, helmet: true);
        game.Run(0.1);
        Assert.True(Shown(archer, "bubble"));
        Assert.True(Shown(archer, "helmet"));
        // The bubble is drawn 70 above the archer's base order of 200.
        Assert.Equal(270, archer.Status!.Overlays.First(o => o.Node.Name == "bubble").SortingOrder);
        archer.KnockOut();
        game.Run(0.1);
        Assert.False(Shown(archer, "bubble"));
        Assert.False(Shown(archer, "helmet"));
    }

    /// <summary>
    /// Compares each channel to three decimals, since the tints are products of floats and need not
    /// match exactly.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
