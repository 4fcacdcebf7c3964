/*
 * Renders archers through a headless engine run and saves them as labelled PNG rows. Write turns
 * its lists of Shot records into rows, and Row does the work: it builds a small world, starts the
 * archers, lets time pass, applies the late actions, runs a moment longer, takes the picture and
 * draws the labels on it. Rows share static state in ShellStatics and ArtLibrary, which Row resets
 * at its start and its end, so they have to run one after another. One factor per row turns metres
 * into pixels, so pictures made with the same factor compare in size.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>
/// Archers as the running game draws them, through the engine: one look in every mode, every status look, and
/// every look standing in a line, each on a strip of ground to judge the feet against.
/// </summary>
public static class ArcherModes
{
    /// <summary>
    /// Cell width in metres for a look of scale 1. Row multiplies it by a larger look's scale and
    /// by Shot.Cells, so a plain cell at 168 pixels per metre is about 353 pixels wide.
    /// </summary>
    private const float Cell = 2.1f;
    private static readonly Color Sky = new(0.62f, 0.85f, 0.97f, 1);
    private static readonly Color Grass = new(0.48f, 0.78f, 0.42f, 1);
    private static readonly Color Soil = new(0.55f, 0.38f, 0.25f, 1);

    /// <summary>A setting up of one archer, then what it does after a second of game time.</summary>
    private sealed record Shot(string Label, Action<ArcherView> Start, Action<ArcherView>? Late = null, string Look = "ranger", float Cells = 1);

    /// <summary>
    /// Start runs before any time has passed and Late shortly before the picture, so release and
    /// hit are caught 0.07 into their motion, while a pose begun in Start has had 1.27 to settle.
    /// </summary>
    private static readonly Shot[] Modes =
    [
        new("idle", _ => { }),
        new("aim half", a => a.Aim(22, 0.5f)),
        new("aim full", a => a.Aim(22, 1)),
        new("aim high", a => a.Aim(70, 1)),
        new("aim low", a => a.Aim(-40, 1)),
        new("release", a => a.Aim(22, 1), a => a.Release()),
        new("hit", _ => { }, a => a.Hit()),
        new("victory", a => a.Victory()),
        new("knocked out", a => a.KnockOut(), Cells: 2),
        new("crossbow aim", a => a.Aim(22, 1), Look: "crossbow_scout"),
    ];

    private static readonly Shot[] Aims =
    [
        new("aim 0", a => a.Aim(0, 1)),
        new("aim 22 half", a => a.Aim(22, 0.5f)),
        new("aim 45", a => a.Aim(45, 1)),
        new("aim 70", a => a.Aim(70, 1)),
        new("aim 85", a => a.Aim(85, 1)),
        new("fire aim 45", a => a.Aim(45, 1), Look: "fire"),
    ];

    /// <summary>
    /// Write cuts this array at index 6 into two pictures, so a shot inserted early pushes a later
    /// one across the cut.
    /// </summary>
    private static readonly Shot[] Statuses =
    [
        new("scratched", a => a.SetLooks(InjuryStage.Scratched, 0, false, false, false, false)),
        new("limping", a => a.SetLooks(InjuryStage.Limping, 0, false, false, false, false)),
        new("dizzy", a => a.SetLooks(InjuryStage.Dizzy, 0, false, false, false, false)),
        new("burning", a => a.SetLooks(InjuryStage.Clean, ElementMarks.Soot, true, false, false, false)),
        new("poisoned", a => a.SetLooks(InjuryStage.Clean, ElementMarks.Poisoned, false, true, false, false)),
        new("frozen", a => { a.SetLooks(InjuryStage.Clean, ElementMarks.Frost, false, false, false, false); a.Freeze(5); }),
        new("bubble", a => a.SetLooks(InjuryStage.Clean, 0, false, false, true, false)),
        new("helmet", a => a.SetLooks(InjuryStage.Clean, 0, false, false, false, true)),
        new("marks", a => a.SetLooks(InjuryStage.Clean, ElementMarks.Soot | ElementMarks.Frost | ElementMarks.Bruised | ElementMarks.Sparks, false, false, false, false)),
        new("stuck arrows", _ => { }, Stick),
        new("night light", a => a.SetAmbient(new Color(0.55f, 0.6f, 0.85f, 1))),
        new("asleep", a => { a.SetLooks(InjuryStage.KnockedOut, ElementMarks.Bruised, false, false, false, false); a.KnockOut(); }, Cells: 2),
    ];

    /// <summary>Writes the pictures; returns how many archers the first rows show.</summary>
    public static int Write(string content, string output)
    {
        // The file names without their extension are the look ids. Ordinal sorting gives each look
        // the same place in the pictures whatever order the file system lists them in.
        var looks = Directory.GetFiles(Path.Combine(content, "Art", "Characters"), "*.json")
            .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToArray();
        // The total comes from ten modes, six aims, twelve statuses and one per look, so five
        // looks would give 33.
        var count = Row(content, Modes, 168, Path.Combine(output, "archer-modes.png"));
        count += Row(content, Aims, 168, Path.Combine(output, "archer-aims.png"));
        count += Row(content, Statuses[..6], 168, Path.Combine(output, "archer-status.png"));
        count += Row(content, Statuses[6..], 168, Path.Combine(output, "archer-status-2.png"));
        // Half the scale of the other rows, because every look stands in this one picture.
        count += Row(content, [.. looks.Select(l => new Shot(l!, _ => { }, Look: l!))], 84, Path.Combine(output, "archer-looks.png"));
        var aiming = looks.Select(l => new Shot(l! + " aim", a => a.Aim(30, 1), Look: l!)).ToArray();
        // Seven looks to a picture, with Math.Min shortening the last slice: 16 looks give files
        // 1, 2 and 3 with 7, 7 and 2 archers. Row's result is dropped because these looks are
        // already in the count.
        for (var i = 0; i < aiming.Length; i += 7)
        {
            Row(content, aiming[i..Math.Min(i + 7, aiming.Length)], 168, Path.Combine(output, $"archer-looks-aim-{i / 7 + 1}.png"));
        }
        var fallen = looks.Select(l => new Shot(l!, a => a.KnockOut(), Look: l!, Cells: 2)).ToArray();
        // Five to a picture here, since a fallen archer takes two cells: ten cells at scale 1 come
        // to 3528 pixels.
        for (var i = 0; i < fallen.Length; i += 5)
        {
            Row(content, fallen[i..Math.Min(i + 5, fallen.Length)], 168, Path.Combine(output, $"archer-looks-fallen-{i / 5 + 1}.png"));
        }
        return count;
    }

    /// <summary>
    /// Draws one picture and returns the number of shots in it. It needs at least one shot, because
    /// sizes.Max() throws on an empty array.
    /// </summary>
    private static int Row(string content, Shot[] shots, float pixelsPerMetre, string file)
    {
        // The statics outlive a runner, so they are cleared before a new one is made, and the rig
        // scales are looked up after that.
        ShellStatics.ResetAll();
        ArtLibrary.ResetRigs();
        using var runner = new HeadlessRunner(content);
        // A big look (the warden) gets a wider cell and a taller picture, so that its bow and crown show whole.
        var sizes = shots.Select(s => MathF.Max(1, ArtLibrary.Rig(s.Look)?.Scale ?? 1)).ToArray();
        var cells = shots.Select((s, i) => Cell * sizes[i]).ToArray();
        var width = shots.Select((s, i) => cells[i] * s.Cells).Sum();
        runner.Platform.Display.Width = (int)(width * pixelsPerMetre);
        var tall = sizes.Max();
        // The height of 3.3 is twice the camera size of 1.65, which makes one metre exactly
        // pixelsPerMetre pixels. With the camera at 1.15, the view runs from 0.5 below the ground
        // line to 2.8 above it, all times tall.
        runner.Platform.Display.Height = (int)(3.3f * tall * pixelsPerMetre);
        var world = new Node("World", runner.Loop);
        var camera = new Node("Camera", world) { Position = new Vector2(width / 2, 1.15f * tall) }.Add<Camera>();
        camera.Size = 1.65f * tall;
        camera.Background = Sky;
        Ground(world, width);
        var archers = new ArcherView[shots.Length];
        var left = new float[shots.Length];
        for (var i = 0; i < shots.Length; i++)
        {
            // Running sum of the widths before this shot: cells of 2.1, with a two-cell shot
            // first, give left edges 0, 4.2 and 6.3.
            left[i] = i == 0 ? 0 : left[i - 1] + cells[i - 1] * shots[i - 1].Cells;
            // A wide cell leaves room behind the archer for its fall.
            var spot = new Node("Spot" + i, world) { Position = new Vector2(left[i] + cells[i] * (shots[i].Cells - 0.5f), 0) };
            archers[i] = ArcherView.Create(spot, shots[i].Look, facing: 1, baseOrder: 200);
            shots[i].Start(archers[i]);
        }
        runner.Run(1.2);
        for (var i = 0; i < shots.Length; i++)
        {
            shots[i].Late?.Invoke(archers[i]);
        }
        runner.Run(0.07);
        using var picture = runner.Picture();
        using var bitmap = SKBitmap.Decode(picture.Png());
        using (var canvas = new SKCanvas(bitmap))
        {
            using var font = new SKFont(SKTypeface.Default, 16);
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x2A, 0x1B, 0x30) };
            for (var i = 0; i < shots.Length; i++)
            {
                // The camera is centred on width / 2, so world x = 0 is the picture's left edge
                // and a left edge in metres needs no offset to become pixels.
                canvas.DrawText(shots[i].Label, left[i] * pixelsPerMetre + 8, bitmap.Height - 10, SKTextAlign.Left, font, ink);
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
        ArtLibrary.ResetRigs();
        ShellStatics.ResetAll();
        return shots.Length;
    }

    /// <summary>
    /// Runs as a Late action, so the head and chest positions it reads belong to an archer that has
    /// already been through 1.2 of running.
    /// </summary>
    private static void Stick(ArcherView archer)
    {
        var arrow = ArtLibrary.Get(ArtLibrary.Arrows, "arrow_normal");
        archer.AddStuckArrow(archer.HeadWorld + new Vector2(-0.08f, 0.1f), -20, HitZone.Head, arrow);
        archer.AddStuckArrow(archer.ChestWorld, -10, HitZone.Body, arrow);
        archer.AddStuckArrow(archer.ChestWorld + new Vector2(0, -0.5f), 0, HitZone.Legs, arrow);
    }

    // A band of grass over soil whose top is the ground line at y = 0.
    private static void Ground(Node world, float width)
    {
        // Soil spans y from -0.06 down to -1.06, directly under the grass, so the two bands meet
        // without overlapping.
        Band(world, "Soil", width, top: -0.06f, height: 1, Soil);
        Band(world, "Grass", width, top: 0, height: 0.06f, Grass);
    }

    /// <summary>
    /// Takes the top edge, while a node is placed by its centre, hence the half height taken off.
    /// Sorting order 0 keeps the bands behind the archers, which start at 200.
    /// </summary>
    private static void Band(Node world, string name, float width, float top, float height, Color colour)
    {
        var node = new Node(name, world) { Position = new Vector2(width / 2, top - height / 2), Scale = new Vector2(width, height) };
        var band = node.Add<SpriteRenderer>();
        band.Sprite = ShapeSprites.White;
        band.Color = colour;
        band.SortingOrder = 0;
    }
}
