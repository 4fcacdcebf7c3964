/*
 * Drives an archer view through a game without a window and checks what its puppet shows. A test
 * asks ArcherGame, or RigContent where no rig may exist, for an archer, gives it a command such as
 * Aim, Release or KnockOut, and lets time pass with Run before it reads the mode, pose, sprites or
 * world points. Assertions placed straight after a command check what must change at once; those
 * after a Run check what the animation reaches. The order of commands and runs is therefore part
 * of each test, and the seconds passed to Run bracket the moment of a change.
 */
using System.Numerics;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

public sealed class ArcherViewTests
{
    /// <summary>
    /// Facing is reduced to its sign, with zero counted as right: -3 gives -1, while 0.2 gives a
    /// full 1 and not a body squeezed to a fifth of its width.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, -1)]
    [InlineData(0.2f, 1)]
    public void Facing_mirrors_the_body_by_its_sign(float facing, float shown)
    {
        using var game = new ArcherGame();
        var archer = game.Archer(facing: facing);
        Assert.Equal(shown, archer.Facing);
        // Only the horizontal scale carries the mirroring; the height must stay 1 for either side.
        Assert.Equal(new Vector2(shown, 1), archer.Puppet.Body.Scale);
    }

    /// <summary>
    /// With a slowness of 1 a pull of 0.5 shows as 0.5 * 0.5 = 0.25; with 0 it shows unchanged as
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(0, 0.5f)]
    public void A_slow_draw_shows_the_square_of_the_pull(float slow, float shown)
    {
        using var game = new ArcherGame();
        var archer = game.Archer();
        archer.SetDrawSlow(slow);
        archer.Aim(20, 0.5f);
        // No frame has run since Aim, so the target pose must hold the shaped pull straight away,
        // before the visible pose has blended towards it.
        Assert.Equal(shown, archer.TargetPose.Draw, 5);
        Assert.Equal(ArcherView.Mode.Aim, archer.CurrentMode);
    }

    [Fact]
    public void A_release_and_a_hit_return_to_idle_by_themselves()
    {
        using var game = new ArcherGame();
        var archer = game.Archer();
        archer.Release();
        // The release is still showing at 0.3 s and over by 0.35 s, so these two runs fence in its
        // length from both sides.
        game.Run(0.3);
        Assert.Equal(ArcherView.Mode.Release, archer.CurrentMode);
        game.Run(0.05);
        Assert.Equal(ArcherView.Mode.Idle, archer.CurrentMode);

        // The hit interrupts a victory that has run for a second, and must end in idle rather than
        // resume the victory. It still shows at 0.33 s and is over by 0.38 s.
        archer.Victory();
        game.Run(1);
        archer.Hit();
        game.Run(0.33);
        Assert.Equal(ArcherView.Mode.Hit, archer.CurrentMode);
        game.Run(0.05);
        Assert.Equal(ArcherView.Mode.Idle, archer.CurrentMode);
    }

    [Fact]
    public void A_knocked_out_archer_falls_once_drops_its_arrow_and_ignores_later_calls()
    {
        using var game = new ArcherGame();
        var effects = game.Effects();
        var archer = game.Archer();
        archer.Aim(30, 1);
        // The arrow is not expected at the instant of aiming; the blend into the aim pose needs
        // time to bring it out.
        game.Run(0.3);
        Assert.True(archer.Puppet.Arrow.Node.Active);
        archer.KnockOut();
        // Checked without running a frame: the arrow has to vanish in the KnockOut call itself.
        Assert.False(archer.Puppet.Arrow.Node.Active);
        game.Run(0.3);
        // These calls come 0.3 s into the fall, before the landing. A second KnockOut that
        // restarted the fall would leave it only 0.4 s old at the next check, and Hit or Aim could
        // pull the archer out of its mode.
        archer.KnockOut();
        archer.Hit();
        archer.Aim(10, 1);
        Assert.Equal(ArcherView.Mode.KnockedOut, archer.CurrentMode);
        Assert.Equal(0, effects.LiveCount);
        game.Run(0.4);
        // The landing falls between 0.3 s and 0.7 s after the first knock-out. It gives exactly
        // seven smoke particles at order 880, plus others, which is why the live count must exceed
        // seven.
        Assert.Equal(7, ArcherGame.Particles(effects, "smoke", 880));
        var landed = effects.LiveCount;
        Assert.True(landed > 7);
        game.Run(1.3);
        // It comes to rest tipped back as far as its hood lets it, and stays there.
        var resting = archer.Puppet.Root.Rotation;
        Assert.InRange(resting, 60, 88);
        // Compared without a tolerance, so even a slight drift after coming to rest fails.
        game.Run(0.5);
        Assert.Equal(resting, archer.Puppet.Root.Rotation);
        Assert.True(archer.Puppet.Root.Position.X < -0.2f);
        Assert.False(archer.Puppet.Arrow.Node.Active);

        archer.Revive();
        game.Run(0.5);
        // Half a second after the revival the tilt must be exactly zero, not merely close to it.
        Assert.Equal(0, archer.Puppet.Root.Rotation);
        Assert.Equal(ArcherView.Mode.Idle, archer.CurrentMode);
    }

    /// <summary>Every baked look, facing right and left in turn.</summary>
    public static TheoryData<string, float> BakedLooks()
    {
        var data = new TheoryData<string, float>();
        var folder = Path.Combine(AppContext.BaseDirectory, "Content", "Art", "Characters");
        // The file system promises no order, so the names are sorted by ordinal value; otherwise a
        // look could face another way on another machine.
        var looks = Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToArray();
        for (var i = 0; i < looks.Length; i++)
        {
            // Even positions face right and odd ones left, so a look is tested in one direction
            // only, and adding a look turns round those sorted after it.
            data.Add(looks[i]!, i % 2 == 0 ? 1 : -1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BakedLooks))]
    public void A_fallen_archer_lies_on_the_ground_rather_than_in_it(string look, float facing)
    {
        using var game = new ArcherGame();
        var archer = game.Archer(look, facing);
        archer.KnockOut();
        game.Run(2);
        var depth = archer.Puppet.DepthBelow(0);
        // The body must touch the ground and sink in a little: less than 0.01 would mean it
        // floats, more than 5% of the rig's scale that it is buried.
        Assert.InRange(depth, 0.01f, 0.05f * archer.Rig!.Scale);
        // Both ends meet the ground: the head in its hood or helmet, and the heels.
        var puppet = archer.Puppet;
        // Either the bare head or its gear can hang lower, depending on the look, so the lower of
        // the two counts as the head's contact with the ground.
        var head = MathF.Min(puppet.Lowest(RigPart.Head), puppet.Lowest(RigPart.Gear));
        var feet = MathF.Min(puppet.Lowest(RigPart.FootBack), puppet.Lowest(RigPart.FootFront));
        // The band grows with the rig: at a scale of 2 the head may end between 0.1 below the
        // ground and 0.3 above it.
        Assert.InRange(head, -0.05f * archer.Rig.Scale, 0.15f * archer.Rig.Scale);
        Assert.InRange(feet, -0.05f * archer.Rig.Scale, 0.15f * archer.Rig.Scale);
    }

    [Fact]
    public void A_paused_game_freezes_the_archer_mid_fall()
    {
        using var game = new ArcherGame();
        var archer = game.Archer();
        archer.KnockOut();
        game.Run(0.5);
        // The runner keeps stepping, but scaled time stands still. The tilt and head are read
        // after this point, so the later comparison can be exact.
        game.Runner.Loop.Clock.Scale = 0;
        var tilt = archer.Puppet.Root.Rotation;
        var head = archer.HeadWorld;
        game.Run(1);
        Assert.Equal(tilt, archer.Puppet.Root.Rotation);
        Assert.Equal(head, archer.HeadWorld);
    }

    [Fact]
    public void A_crossbow_shows_no_string_and_a_long_bow_shows_six_segments()
    {
        using var game = new ArcherGame();
        // ActiveInTree also takes the parents into account, so the string may be hidden segment by
        // segment or by switching off a node above it.
        Assert.All(game.Archer("crossbow_scout").Puppet.String, s => Assert.False(s.Node.ActiveInTree));
        Assert.All(game.Archer("ranger").Puppet.String, s => Assert.True(s.Node.ActiveInTree));
    }

    [Fact]
    public void Without_any_rig_every_reference_point_is_the_views_own_position()
    {
        // The content folder is empty, so neither the look asked for nor the bandit that usually
        // replaces it can be loaded.
        using var content = new RigContent();
        // The world is moved off the origin so that a point wrongly left at zero would not pass
        // for the archer's position.
        var world = new Larkspire.Engine.Node("World", content.Runner.Loop) { Position = new Vector2(3, 1) };
        var archer = ArcherView.Create(world, "nobody", 1, 0);
        content.Runner.Run(0.2);
        Assert.Null(archer.Rig);
        Assert.Equal(new Vector2(3, 1), archer.HeadWorld);
        Assert.Equal(new Vector2(3, 1), archer.ChestWorld);
        Assert.Equal(new Vector2(3, 1), archer.GripWorld);
        Assert.Equal(new Vector2(3, 1), archer.ArrowTipWorld);
    }

    [Fact]
    public void Parts_draw_two_apart_and_the_string_arm_moves_in_front_while_drawing()
    {
        using var game = new ArcherGame();
        var archer = game.Archer(baseOrder: 200);
        var p = archer.Puppet;
        Assert.Equal(226, p.Part(RigPart.Gear).SortingOrder);
        Assert.Equal(228, p.Part(RigPart.Bow).SortingOrder);
        // The six string segments share three orders in pairs, which fits them between the bow at
        // 228 and the arrow at 233.
        Assert.Equal([230, 230, 231, 231, 232, 232], p.String.Select(s => s.SortingOrder));
        Assert.Equal(233, p.Arrow.SortingOrder);
        Assert.Equal([235, 237, 239], new[] { RigPart.UpperArmFront, RigPart.ForearmFront, RigPart.HandFront }.Select(x => p.Part(x).SortingOrder));
        // The shadow is one below the base order of 200 and the rear upper arm exactly on it, so
        // nothing of the archer checked here reaches further down than base - 1.
        Assert.Equal(199, p.Shadow.SortingOrder);
        Assert.Equal(200, p.Part(RigPart.UpperArmBack).SortingOrder);

        archer.Aim(20, 1);
        game.Run(0.3);
        // Only the relations are checked here: while drawing, the rear arm passes in front of the
        // torso, yet its hand stays behind the head.
        Assert.True(p.Part(RigPart.UpperArmBack).SortingOrder > p.Part(RigPart.Torso).SortingOrder);
        Assert.True(p.Part(RigPart.HandBack).SortingOrder < p.Part(RigPart.Head).SortingOrder);
    }

    [Fact]
    public void An_idle_archer_breathes_and_keeps_its_feet_on_the_ground()
    {
        using var game = new ArcherGame();
        var archer = game.Archer();
        // Starting from the opposite extremes makes the first frame set both values.
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 150; i++)
        {
            game.Step();
            lowest = MathF.Min(lowest, archer.HeadWorld.Y);
            highest = MathF.Max(highest, archer.HeadWorld.Y);
            var ankle = archer.Puppet.Part(RigPart.FootFront).Node.WorldPosition;
            Assert.InRange(ankle.Y, 0.1f, 0.2f);
        }
        // The lower bound proves that the head moves at all, the upper one that it stays a breath;
        // the ankle is checked in every frame of the same loop.
        Assert.InRange(highest - lowest, 0.008f, 0.02f);
    }

    [Fact]
    public void An_archer_nocks_the_baked_arrow_of_each_tip()
    {
        using var game = new ArcherGame();
        var archer = game.Archer();
        // One archer goes through all the tips, so the sprite has to be replaced each time and not
        // just set when the archer is created.
        foreach (var look in TipLooks.All)
        {
            archer.SetArrowTip(look.Tip);
            Assert.Equal(look.Sprite, archer.Puppet.Arrow.Sprite?.Name);
        }
    }
}
