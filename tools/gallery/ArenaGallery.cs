/*
 * Photographs real matches through the arena views of the engine, for judging art and collision
 * shapes. Write and Scene build matches and choose light, screen shape and framing, then call
 * Shoot for each picture. Shoot sets up a round under one root node, runs it, saves the picture,
 * optionally has Outlines draw the rules' shapes over a copy, and then removes the round so that
 * the same runner can serve the next shot. Framings are half-widths in metres; Fit derives one
 * from Span, the horizontal extent of fighters and props.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Views.Archers;
using Larkspire.Views.Arena;
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>
/// The real arena views of every campaign level and duel arena, drawn by the engine at match framing, each also
/// with its collision shapes outlined; and the closest and widest framings at both screen shapes.
/// </summary>
public static class ArenaGallery
{
    /// <summary>
    /// Share of the picture's height that lies below y = 0, about 0.19. Shoot uses it to place the
    /// camera.
    /// </summary>
    private const float GroundLine = 74f / 390f;
    /// <summary>
    /// Limits, as half-widths in metres, that Fit clamps to. A framing passed directly to Shoot is
    /// not clamped, and Scene's close view uses 4.4.
    /// </summary>
    private const float Closest = 9.2f;
    private const float Widest = 24f;
    private const float SceneAspect = 1688f / 780;

    /// <summary>
    /// Returns the number of campaign levels plus duel arenas; the zoom and prop pictures are left
    /// out of the count.
    /// </summary>
    public static int Write(string output)
    {
        var dir = Path.Combine(output, "arenas");
        Directory.CreateDirectory(dir);
        // One runner serves all the shots, which works because Shoot destroys its round before
        // returning.
        using var runner = new HeadlessRunner();
        var count = 0;
        // Levels are numbered from 1, so the last one is included.
        for (var n = 1; n <= WorldOne.LevelCount; n++)
        {
            var level = WorldOne.Level(n);
            var m = new LevelRun(level, LevelBuilder.DefaultPlayer(), 7, false).Match;
            Shoot(runner, m, level.Time, dark: false, 16f / 9, Fit(m), Path.Combine(dir, $"campaign-{n:00}"));
            count++;
        }
        var times = new[] { ("day", TimeOfDay.Day, false), ("dusk", TimeOfDay.Dusk, false), ("night", TimeOfDay.Night, false), ("dark", TimeOfDay.Day, true) };
        var i = 0;
        foreach (var id in ArenaCatalog.TwoPlayerArenas)
        {
            var m = Duel(id);
            // Arenas take the four lights in turn, so the fifth gets day again. Adding an arena in
            // the middle of the catalogue therefore changes the light, and the file name, of those
            // after it.
            var (name, time, dark) = times[i++ % times.Length];
            Shoot(runner, m, time, dark, 22f / 9, Fit(m), Path.Combine(dir, $"duel-{id}-{name}"));
            count++;
        }
        foreach (var (name, time, dark) in times)
        {
            // One match serves four shots, two screen shapes by two framings, so what differs
            // between them is the framing alone.
            var m = Duel("meadow");
            foreach (var (shape, aspect) in new[] { ("16x9", 16f / 9), ("22x9", 22f / 9) })
            {
                Shoot(runner, m, time, dark, aspect, Closest, Path.Combine(dir, $"zoom-{name}-{shape}-closest"));
                Shoot(runner, m, time, dark, aspect, Widest, Path.Combine(dir, $"zoom-{name}-{shape}-widest"));
            }
        }
        // A centre of 9.4 with a half-width of 10.6 shows x from -1.2 to 20.
        Shoot(runner, PropShowcase.Build(), TimeOfDay.Day, dark: false, 16f / 9, 10.6f, Path.Combine(dir, "props"), centreX: 9.4f);
        return count;
    }

    /// <summary>
    /// Every prop as the game draws it, by day above the reference picture when one is given, close on its left
    /// part to judge the art beside the archer, and at night, where the light multiplies everything.
    /// </summary>
    public static void Scene(string output, string? reference)
    {
        using var runner = new HeadlessRunner();
        var m = PropShowcase.Build();
        var stem = Path.Combine(output, "scene");
        Shoot(runner, m, TimeOfDay.Day, dark: false, SceneAspect, 10.6f, stem, centreX: 9.4f, shapes: false);
        // Shares its left edge with the wide view: 3.2 - 4.4 and 9.4 - 10.6 both give -1.2.
        Shoot(runner, m, TimeOfDay.Day, dark: false, SceneAspect, 4.4f, stem + "-close", centreX: 3.2f, shapes: false);
        Shoot(runner, m, TimeOfDay.Night, dark: false, SceneAspect, 10.6f, stem + "-night", centreX: 9.4f, shapes: false);
        if (reference is not null)
        {
            Below(stem + ".png", reference);
        }
    }

    /// <summary>
    /// The mirror arena gets its setup from the next round of a PvpSeries; any other id goes
    /// through QuickDuel.
    /// </summary>
    public static MatchState Duel(string id)
    {
        if (id == "mirror")
        {
            return new MatchState(new PvpSeries(new PvpSettings { Arena = "mirror" }).NextRound(7));
        }
        return new MatchState(QuickDuel.Build(LevelBuilder.DefaultPlayer(), "medium", id, 7).Match);
    }

    /// <summary>The half-width that shows every fighter with room to spare, within the match view's limits.</summary>
    private static float Fit(MatchState m)
    {
        // Half the extent plus 3 metres on each side, props included. An extent of 16 gives 11,
        // while an extent of 10 gives 8 and is raised to 9.2.
        var (min, max) = Span(m);
        return Math.Clamp((max - min) / 2 + 3, Closest, Widest);
    }

    /// <summary>
    /// Measures fighters by their feet and props by the centre of their rest shape, so a wide prop
    /// can reach past the result. With neither present the extremes stay swapped: Fit then clamps
    /// to Closest and the middle comes out as 0.
    /// </summary>
    private static (float Min, float Max) Span(MatchState m)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (var i = 0; i < m.FighterCount; i++)
        {
            var x = (float)m.GetFighter(i).Feet.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }
        for (var i = 0; i < m.PropCount; i++)
        {
            var x = (float)m.PropRestShape(i).Center.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }
        return (min, max);
    }

    private static void Shoot(HeadlessRunner runner, MatchState m, TimeOfDay time, bool dark, float aspect, float halfWidth, string file,
        float? centreX = null, bool shapes = true)
    {
        var display = runner.Platform.Display;
        display.Height = 720;
        display.Width = (int)MathF.Round(720 * aspect);
        // The camera's size is half its height in metres, so a half-width of 9.2 at 16:9 gives
        // 5.175.
        var size = halfWidth / aspect;
        var (min, max) = Span(m);
        // Puts y = 0 at GroundLine up the picture whatever the zoom: for size 5 the camera sits at
        // about 3.1, its bottom edge at -1.9, and 1.9 of 10 is 0.19.
        var cam = new Vector2(centreX ?? (min + max) / 2, size * (1 - 2 * GroundLine));
        var root = new Node("Round", runner.Loop);
        var arena = ArenaView.Create(root, m, time, dark, ArenaView.SeedOf(m.Setup));
        // A windless match is drawn with a wind of 2, so the wind in such a picture is not the one
        // in its rules.
        arena.SetWind(m.Wind == 0 ? 2 : m.Wind);
        var camera = new Node("Camera", root).Add<Camera>();
        camera.Node.Position = cam;
        camera.Size = size;
        camera.Background = arena.Palette.Bottom;
        // Hangs under the round's root, so it goes when the round does.
        root.Add(new Framer(arena, cam, size, aspect));
        StandArchers(root, m, arena.Palette.Chars);
        runner.Run(4);
        using (var picture = runner.Picture())
        {
            picture.Save(file + ".png");
            if (shapes)
            {
                Outlines(picture, m, cam, camera.PixelsPerUnit, file + "-shapes.png");
            }
        }
        root.Destroy();
        // Steps the shared loop once after the round is removed, before another Shoot builds on
        // it.
        runner.Step();
    }

    // Each fighter as the roster stands it: its look, facing and drawing order, in the arena's light.
    private static void StandArchers(Node root, MatchState m, Color light)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < m.FighterCount; i++)
        {
            var fighter = m.GetFighter(i);
            var spec = fighter.Spec;
            // Counts earlier fighters with the same Def.Id: the first gets 0 and the next 1, which
            // ForFighter receives to choose the look.
            var index = seen.GetValueOrDefault(spec.Def.Id);
            seen[spec.Def.Id] = index + 1;
            // Where the rules stand the fighter: on a platform or tower that may have moved from where the level put it.
            var spot = new Node("Fighter" + i, root) { Position = WorldSprites.V2(fighter.Feet) };
            // Drawing orders lie 50 apart, so a later fighter is drawn over an earlier one as long
            // as a look spans fewer than 50 orders.
            var archer = ArcherView.Create(spot, ArcherLooks.ForFighter(spec.Def, null, index), spec.Facing, WorldSprites.Archers + 50 * i);
            archer.SetAmbient(light);
        }
    }

    /// <summary>The picture with every ground, wall and prop shape outlined and a tick at each fighter's feet.</summary>
    private static void Outlines(Picture picture, MatchState m, Vector2 cam, float ppu, string file)
    {
        using var bitmap = SKBitmap.Decode(picture.Png());
        using var canvas = new SKCanvas(bitmap);
        using var line = new SKPaint { Color = new SKColor(255, 0, 80), Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
        using var feet = new SKPaint { Color = new SKColor(0, 90, 255), Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true };
        // World to pixels, with y turned over because pixels count downwards. For a camera at (0,
        // 3) and 70 pixels per unit on 1280 by 720, the point (1, 0) lands at (710, 570).
        SKPoint P(double x, double y) => new((float)((x - cam.X) * ppu + bitmap.Width / 2f), (float)(bitmap.Height / 2f - (y - cam.Y) * ppu));
        void Draw(Shape s)
        {
            switch (s.Kind)
            {
                case ShapeKind.Box:
                    var a = P(s.A.X - s.HalfSize.X, s.A.Y + s.HalfSize.Y);
                    var b = P(s.A.X + s.HalfSize.X, s.A.Y - s.HalfSize.Y);
                    canvas.DrawRect(SKRect.Create(a.X, a.Y, b.X - a.X, b.Y - a.Y), line);
                    break;
                case ShapeKind.Circle:
                    canvas.DrawCircle(P(s.A.X, s.A.Y), (float)s.Radius * ppu, line);
                    break;
                default:
                    // Other kinds are drawn as a thick line from A to B, as wide as twice the
                    // radius and see-through so the art stays visible. The paint is shared, so its
                    // width and alpha are put back for the next shape.
                    line.StrokeWidth = (float)(2 * s.Radius * ppu);
                    line.Color = line.Color.WithAlpha(90);
                    canvas.DrawLine(P(s.A.X, s.A.Y), P(s.B.X, s.B.Y), line);
                    line.StrokeWidth = 2;
                    line.Color = line.Color.WithAlpha(255);
                    break;
            }
        }
        foreach (var g in m.Setup.Arena.Grounds)
        {
            Draw(g);
        }
        foreach (var w in m.Setup.Arena.Walls)
        {
            Draw(w);
        }
        for (var i = 0; i < m.PropCount; i++)
        {
            // Uses the shape at the match's Clock, the same clock Framer hands the arena, so
            // outline and art agree on a moving prop. Span uses rest shapes instead.
            Draw(m.PropShapeAt(i, m.Clock));
        }
        for (var i = 0; i < m.FighterCount; i++)
        {
            var f = m.GetFighter(i).Feet;
            var p = P(f.X, f.Y);
            canvas.DrawLine(p.X - 12, p.Y, p.X + 12, p.Y, feet);
            canvas.DrawLine(p.X, p.Y, p.X, p.Y - 30, feet);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    // The reference picture set below the scene at the scene's width, to judge the two side by side.
    private static void Below(string file, string reference)
    {
        using var scene = SKBitmap.Decode(file);
        using var other = SKBitmap.Decode(reference);
        // If either picture cannot be decoded, the scene file stays as it was, without a
        // reference.
        if (scene is null || other is null)
        {
            return;
        }
        // Scales the reference to the scene's width and keeps its proportions: 779 by 400 under a
        // scene 1558 wide becomes 1558 by 800.
        var height = (int)(other.Height * (scene.Width / (float)other.Width));
        using var surface = SKSurface.Create(new SKImageInfo(scene.Width, scene.Height + height));
        using var picture = SKImage.FromBitmap(scene);
        surface.Canvas.DrawImage(picture, 0, 0, Paints.Sampling);
        using var image = SKImage.FromBitmap(other);
        surface.Canvas.DrawImage(image, SKRect.Create(0, scene.Height, scene.Width, height), Paints.Sampling);
        ContactSheet.Save(surface, file);
    }

    /// <summary>Stands in for the camera rig: places the arena around a fixed framing after every frame's work.</summary>
    private sealed class Framer(ArenaView arena, Vector2 cam, float size, float aspect) : Component
    {
        /// <summary>
        /// The clock is handed over before the arena is placed, and both happen in LateUpdate,
        /// after the frame's other updates.
        /// </summary>
        protected override void LateUpdate()
        {
            arena.TrackClock(arena.Match.Clock);
            arena.Place(cam, size, aspect);
        }
    }
}
