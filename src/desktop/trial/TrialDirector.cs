/*
 * Drives the trial scene from input polled once per Update: a press throws a ring of sparks, Space
 * toggles dusk, the arrow keys shift the camera and back quits the loop. Burst builds its nodes in
 * world space, so the press position goes through the camera first. The burst counter varies
 * sound, angle and colour from one burst to the next.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Desktop.Trial;

/// <summary>Answers the trial scene's mouse and keys.</summary>
internal sealed class TrialDirector(Camera camera, SpriteRenderer sky, Sprite spark, AudioSource pop) : Component
{
    private static readonly Color[] Party = [Color.Hex("#FFD23F"), Color.Hex("#FF5FA2"), Color.Hex("#38BDF8"), Color.Hex("#2ED3A0")];

    private bool _dusk;
    private int _bursts;

    protected override void Update()
    {
        var input = Loop.Input;
        if (input.Pressed)
        {
            Burst(camera.ScreenToWorld(input.Position));
        }
        if (input.KeyPressed(Key.Space))
        {
            _dusk = !_dusk;
            sky.Color = _dusk ? Color.Hex("#C77DA0") : Color.White;
            camera.Background = _dusk ? Color.Hex("#3B2A4A") : Color.Black;
        }
        // Opposite keys cancel to 0; a diagonal moves 0.5 on both axes, about 0.71 in all.
        var pan = (input.KeyPressed(Key.Right) ? 1 : 0) - (input.KeyPressed(Key.Left) ? 1 : 0);
        var lift = (input.KeyPressed(Key.Up) ? 1 : 0) - (input.KeyPressed(Key.Down) ? 1 : 0);
        if (pan != 0 || lift != 0)
        {
            camera.Node.Position += new Vector2(pan, lift) * 0.5f;
        }
        if (input.BackPressed)
        {
            Loop.Quit();
        }
    }

    private void Burst(Vector2 at)
    {
        _bursts++;
        // Cycles through four pitches: bursts 1 to 4 give 0.95, 1.05, 1.15 and 0.85.
        pop.Pitch = 0.85f + _bursts % 4 * 0.1f;
        pop.Play();
        for (var i = 0; i < 14; i++)
        {
            // Sparks sit about 25.7 degrees apart, and the whole ring turns by one radian per
            // burst.
            var angle = MathF.Tau * i / 14 + _bursts;
            // Gives 5, 7, 9, 6, 8 and repeats, so neighbouring sparks differ in speed.
            var speed = 5 + (i * 7 % 5);
            var color = Party[(i + _bursts) % Party.Length];
            var node = new Node("Spark", Loop) { Position = at, Scale = Vector2.One };
            var r = node.Add<SpriteRenderer>();
            r.Sprite = spark;
            r.Color = color;
            r.SortingOrder = 900;
            var trail = node.Add<TrailRenderer>();
            trail.Time = 0.3f;
            trail.MinVertexDistance = 0.05f;
            trail.WidthMultiplier = 0.18f;
            // One below the spark's 900, to order the trail behind it.
            trail.SortingOrder = 899;
            trail.Colors.Set([(0, color), (1, Color.White)], [(0, 0.9f), (1, 0)]);
            node.Add(new Spark(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, 0.9f + i % 3 * 0.15f));
        }
    }
}
