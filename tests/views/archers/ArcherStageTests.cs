/*
 * Tests the stage that films one archer into a texture for display inside a UI element. Each test
 * starts a headless game and places a stage in a holder of known size on a canvas. From there the
 * tests follow the texture and camera, the timed demo, the turn and the spacing of several stages.
 * The demo and the turn advance with the game, so their checks depend on how long it has run.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

public sealed class ArcherStageTests
{
    private static ArcherStage Stage(ArcherGame game, Vector2 size, string look = "ranger", bool tapToTurn = true)
    {
        var canvas = Canvas.Create("Menu", 10, game.Runner.Loop);
        var holder = UiKit.Rect(canvas.Root, "Holder");
        // The stage takes its size from this holder, so the size given here decides the texture's.
        holder.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        return ArcherStage.Create(holder, look, tapToTurn, facing: 1);
    }

    /// <summary>
    /// Each side is clamped by itself, so 2000 by 300 becomes 1024 by 300 and the proportions are
    /// not kept. Halves round to the even number: 200.5 gives 200 and 201.5 gives 202.
    /// </summary>
    [Theory]
    [InlineData(40, 30, 64, 64)]
    [InlineData(2000, 300, 1024, 300)]
    [InlineData(200.5f, 201.5f, 200, 202)]
    public void The_texture_fits_the_elements_pixels_within_64_to_1024(float w, float h, int width, int height) =>
        Assert.Equal((width, height), ArcherStage.TextureSize(new Vector2(w, h)));

    [Fact]
    public void A_stage_films_its_archer_alone_and_frees_its_texture_and_world_when_destroyed()
    {
        using var game = new ArcherGame();
        var stage = Stage(game, new Vector2(200, 260));
        game.Step().Step();
        var texture = stage.Texture!;
        Assert.NotNull(texture);
        var scale = stage.Node.Get<UiElement>()!.Canvas!.ScaleFactor;
        // The texture is sized in real pixels, the element's units times the canvas scale.
        Assert.Equal(ArcherStage.TextureSize(new Vector2(200, 260) * scale), (texture.Width, texture.Height));
        Assert.Same(texture, stage.Camera.Target);
        // The mask has one bit set, so the camera draws nothing outside the preview layer.
        Assert.Equal(1u << ArcherStage.PreviewLayer, stage.Camera.LayerMask);
        Assert.Equal(ArcherStage.PreviewLayer, stage.View!.Puppet.Part(RigPart.Head).Node.Layer);
        Assert.Equal(1.3f, stage.Camera.Size);
        stage.View.AddStuckArrow(stage.View.ChestWorld, 0, Larkspire.Rules.HitZone.Body, ArtLibrary.Get(ArtLibrary.Arrows, "arrow_normal"));
        game.Step();
        // An arrow added after the archer was built must be moved to the preview layer too, or the
        // camera would not draw it.
        Assert.Equal(ArcherStage.PreviewLayer, stage.View.Status!.StuckArrows[0].Node.Layer);

        // Held before the stage goes, so that its destruction can be checked afterwards.
        var world = stage.World;
        stage.Node.Destroy();
        Assert.True(texture.IsDestroyed);
        Assert.True(world.IsDestroyed);
        Assert.True(stage.View.Node.IsDestroyed);
    }

    [Fact]
    public void The_demo_aims_shoots_cheers_and_idles_and_a_new_look_stops_it()
    {
        using var game = new ArcherGame();
        var stage = Stage(game, new Vector2(200, 260));
        stage.Demo();
        // The checks fall at 0.5 s for the aim, 0.95 s for the release, 1.55 s for the cheer and
        // 2.95 s for the return to idle.
        game.Run(0.5);
        Assert.Equal(ArcherView.Mode.Aim, stage.View!.CurrentMode);
        game.Run(0.45);
        Assert.Equal(ArcherView.Mode.Release, stage.View.CurrentMode);
        game.Run(0.6);
        Assert.Equal(ArcherView.Mode.Victory, stage.View.CurrentMode);
        game.Run(1.4);
        Assert.Equal(ArcherView.Mode.Idle, stage.View.CurrentMode);
        Assert.False(stage.DemoRunning);

        stage.Demo();
        var view = stage.View;
        stage.SetLook("ranger");
        // Asking for the look already worn does nothing: the view is kept and the demo runs on.
        Assert.Same(view, stage.View);
        Assert.True(stage.DemoRunning);
        stage.SetLook("forest_warden");
        Assert.False(stage.DemoRunning);
        Assert.True(view.Node.IsDestroyed);
        // This look is filmed with a view 1.35 times as large as the usual 1.3.
        Assert.Equal(1.3f * 1.35f, stage.Camera.Size, 4);
    }

    [Fact]
    public void A_tap_turns_the_archer_round_through_a_sliver()
    {
        using var game = new ArcherGame();
        var stage = Stage(game, new Vector2(200, 260));
        game.Step();
        var narrowest = 1f;
        stage.Turn();
        for (var i = 0; i < 30; i++)
        {
            game.Step();
            // Samples every frame, because the narrow moment falls in the middle of the turn and
            // is over by the end.
            narrowest = MathF.Min(narrowest, stage.View!.Node.Scale.X);
        }
        Assert.Equal(-1, stage.Facing);
        Assert.Equal(-1, stage.View!.Facing);
        Assert.InRange(narrowest, 0.05f, 0.2f);
        // The width comes back positive: the new direction is held in Facing, not in this scale.
        Assert.Equal(1, stage.View.Node.Scale.X, 3);
    }

    [Fact]
    public void A_seventeenth_stage_stands_where_the_first_does()
    {
        using var game = new ArcherGame();
        // ToList matters: a lazy sequence would build new stages each time it was read.
        var stages = Enumerable.Range(0, 17).Select(_ => Stage(game, new Vector2(100, 100))).ToList();
        Assert.Equal(stages[0].World.Position, stages[16].World.Position);
        // Sixteen places, 40 units apart where neighbours are compared, are handed out in turn and
        // then reused, so the seventeenth shares the first one's.
        Assert.Equal(16, stages.Select(s => s.World.Position).Distinct().Count());
        Assert.Equal(40, stages[2].World.Position.X - stages[1].World.Position.X);
    }
}
