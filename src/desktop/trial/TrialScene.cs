/*
 * Builds the trial scene from code when the callback that Register leaves with the loop's scenes
 * is invoked. Build lays out sky, clouds, islands and leaves, giving each moving node a component
 * that changes its position every update. The director comes last because it is handed the camera,
 * sky and sound source made before it.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Desktop.Trial;

/// <summary>
/// A small scene that shows the window, the engine and the input at work until the shell exists: floating islands,
/// drifting clouds and leaves; a click throws sparks, Space turns day to dusk, the arrow keys pan, Escape quits.
/// The shell's boot scene replaces it.
/// </summary>
internal static class TrialScene
{
    public const string Name = "Trial";

    /// <summary>
    /// Half extents of the area leaves fill and wrap round, centred on the origin; clouds go 2
    /// further in x before wrapping.
    /// </summary>
    private static readonly Vector2 Half = new(12, 5.5f);

    public static void Register(GameLoop loop, string name = Name) => loop.Scenes.Register(name, _ => Build(loop));

    private static void Build(GameLoop loop)
    {
        var camera = new Node("Camera", loop).Add<Camera>();
        camera.Size = 5;
        var sky = new Node("Sky", loop) { Scale = new Vector2(14, 0.19f) }.Add<SpriteRenderer>();
        sky.Sprite = TrialArt.Sky(Color.Hex("#7CC8F8"), Color.Hex("#DDF3FF"));
        sky.SortingOrder = -1000;

        var cloud = TrialArt.Cloud();
        for (var i = 0; i < 6; i++)
        {
            // The remainder scatters the heights without randomness: i = 0 to 5 gives steps 0, 2,
            // 4, 1, 3, 0, so y runs from 2.2 to 4.4.
            var node = new Node("Cloud", loop) { Position = new Vector2(-11 + i * 4.1f, 2.2f + (i * 37 % 5) * 0.55f), Scale = new Vector2(0.8f + i % 3 * 0.25f) };
            var r = node.Add<SpriteRenderer>();
            r.Sprite = cloud;
            r.SortingOrder = -900;
            node.Add(new Drift(0.25f + i % 3 * 0.12f, Half.X + 2));
        }

        var island = TrialArt.Island();
        (float X, float Y, float Size)[] islands = [(-7, -2.2f, 1.1f), (0.5f, -1.2f, 0.8f), (7.5f, -2.6f, 1.2f)];
        for (var i = 0; i < islands.Length; i++)
        {
            var (x, y, size) = islands[i];
            var node = new Node("Island", loop) { Position = new Vector2(x, y), Scale = new Vector2(size) };
            var r = node.Add<SpriteRenderer>();
            r.Sprite = island;
            r.SortingOrder = -200;
            // Differing speeds and phases keep the islands out of step.
            node.Add(new Bob(0.12f, 1.1f + i * 0.3f, i * 2.1f));
        }

        var leaf = TrialArt.Leaf();
        for (var i = 0; i < 60; i++)
        {
            // Each remainder folds a steady stride back into the area: leaf 4 has 29.48 % 24 =
            // 5.48, so x = -6.52.
            var node = new Node("Leaf", loop) { Position = new Vector2(-Half.X + (i * 7.37f) % (2 * Half.X), -Half.Y + (i * 3.11f) % (2 * Half.Y)), Rotation = i * 41 };
            var r = node.Add<SpriteRenderer>();
            r.Sprite = leaf;
            r.SortingOrder = 100 + i % 3;
            r.Color = Color.Lerp(Color.White, Color.Hex("#FFE38A"), i % 4 / 3f);
            node.Scale = new Vector2(0.7f + i % 5 * 0.12f);
            node.Add(new Flutter(i * 1.618f, Half));
        }

        var director = new Node("Director", loop);
        var pop = director.Add<AudioSource>();
        pop.Clip = TrialSound.Pop();
        pop.Volume = 0.8f;
        director.Add(new TrialDirector(camera, sky, TrialArt.Spark(), pop));
    }
}
