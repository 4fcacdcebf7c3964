/*
 * Draws contact sheets of baked archers straight onto Skia bitmaps, without running the engine.
 * Load reads the rigs and their sheets from the content folder, and Write takes such a list and
 * saves posters, zone posters, a lineup, aim sweeps and portraits. The methods that build a sheet
 * return a bitmap the caller owns, and Write passes each one to Save, which disposes it. Archers
 * are placed by their feet in pixels and drawn by PosedArcher at a given number of pixels per
 * metre.
 */
using System.Numerics;
using Larkspire.Bake.Characters;
using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>Contact sheets of the baked archers: each look in its four poses at menu size, all looks at match size, and the portraits.</summary>
public static class ArcherSheet
{
    /// <summary>Pixels per metre in a match, where an archer stands about 110 pixels tall.</summary>
    public const float MatchPpm = 56;

    /// <summary>Three times the match size, as the menus show an archer.</summary>
    public const float MenuPpm = 3 * MatchPpm;

    private static readonly SKColor Paper = new(0xFD, 0xF0, 0xDA);
    private static readonly SKColor Sky = new(0x9F, 0xD8, 0xF8);
    private static readonly SKColor Ink = new(0x2A, 0x1B, 0x30);

    /// <summary>
    /// Factories rather than finished poses, because RigPoses.Aim changes the pose it is given;
    /// calling the factory for each drawing keeps one picture's changes out of the next.
    /// </summary>
    private static readonly (string Name, Func<RigPose> Pose)[] Poses =
    [
        ("idle", RigPoses.Idle),
        ("aim", () => { var p = RigPoses.Idle(); RigPoses.Aim(p, 22, 1); return p; }),
        ("hit", RigPoses.Hit),
        ("victory", RigPoses.Victory),
    ];

    /// <summary>Writes every sheet of the archers.</summary>
    public static void Write(List<(string Id, RigPicture Rig)> looks, string content, string output, BakedSprite? arrow)
    {
        var nocked = PosedArcher.Nocked(arrow);
        // Falls back to the default typeface when the font file yields none. The face is shared by
        // the sheets below and stays open until Write ends.
        using var face = SKTypeface.FromFile(Path.Combine(content, "Fonts", "Fredoka-SemiBold.ttf")) ?? SKTypeface.Default;
        foreach (var (id, rig) in looks)
        {
            Save(Poster(id, rig, zones: false, nocked, face), Path.Combine(output, $"archer-{id}.png"));
            Save(Poster(id, rig, zones: true, nocked, face), Path.Combine(output, $"zones-{id}.png"));
        }
        Save(Lineup(looks, face), Path.Combine(output, "archers-match-size.png"));
        // Sweeps are made just for looks marked Hero. AimSweep's cells have a fixed size and,
        // unlike Poster's, do not grow with the rig's scale.
        foreach (var (id, rig) in looks.Where(l => l.Rig.Settings.Hero))
        {
            Save(AimSweep(rig, nocked), Path.Combine(output, $"aim-{id}.png"));
        }
        // The atlas has to stay open until the sheet is drawn, since Portraits draws from the
        // sprites' textures.
        using (var portraits = BakedAtlas.Load(Path.Combine(content, "Art", "Portraits")))
        {
            Save(Portraits(portraits, face), Path.Combine(output, "archers-portraits.png"));
        }
    }

    /// <summary>
    /// Takes ownership of the bitmap and disposes it even when writing fails, so a caller must not
    /// use it afterwards. An existing file is overwritten.
    /// </summary>
    private static void Save(SKBitmap bitmap, string file)
    {
        using (bitmap)
        {
            using var image = SKImage.FromBitmap(bitmap);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            using var stream = File.Create(file);
            data.SaveTo(stream);
        }
    }

    /// <summary>
    /// Pairs each rig's .json with the .png of the same name beside it, and uses the bare file name
    /// as the id. Ordinal order fixes the order of the lineup.
    /// </summary>
    public static List<(string Id, RigPicture Rig)> Load(string content)
    {
        var folder = Path.Combine(content, "Art", "Characters");
        var looks = new List<(string, RigPicture)>();
        foreach (var json in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var (rig, parts) = RigFile.Read(File.ReadAllText(json));
            // Disposed at the end of each pass, once the RigPicture has been made from it.
            using var sheet = SKBitmap.Decode(Path.ChangeExtension(json, ".png"));
            looks.Add((Path.GetFileNameWithoutExtension(json), RigPicture.FromSheet(rig, sheet, parts)));
        }
        return looks;
    }

    /// <summary>One look in idle, aim, hit and victory at menu size, with its hit zones drawn when asked.</summary>
    public static SKBitmap Poster(string id, RigPicture rig, bool zones, Action<SKCanvas, Vector2, float> arrow, SKTypeface face)
    {
        // Scales below 1 count as 1, so small looks keep the standard cell. A scale of 1.5 gives
        // cells of 630 by 705 pixels.
        var grow = MathF.Max(1, rig.Settings.Scale);
        int cell = (int)(420 * grow), height = (int)(470 * grow);
        // The extra 30 pixels form a label strip that does not grow with the look: the feet stand
        // 30 above it and the text baseline lies 20 into it.
        var bitmap = new SKBitmap(cell * Poses.Length, height + 30);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        for (var i = 0; i < Poses.Length; i++)
        {
            var feet = new SKPoint(cell * i + cell / 2f, height - 30);
            PosedArcher.Draw(canvas, rig, Poses[i].Pose(), feet, MenuPpm, zones, arrow);
            Label(canvas, face, $"{id} {Poses[i].Name}", cell * i + 10, height + 20, 18);
        }
        return bitmap;
    }

    /// <summary>One look drawing at a fan of aim angles, to see that the bow and string keep clear of the face.</summary>
    public static SKBitmap AimSweep(RigPicture rig, Action<SKCanvas, Vector2, float> arrow)
    {
        float[] angles = [-40, -10, 15, 40, 65, 85];
        const int Cell = 380, Height = 470;
        var bitmap = new SKBitmap(Cell * angles.Length, Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        for (var i = 0; i < angles.Length; i++)
        {
            // A fresh pose for each angle, because Aim works on the pose in place and would
            // otherwise build on the previous angle.
            var pose = RigPoses.Idle();
            RigPoses.Aim(pose, angles[i], 1);
            // Standing 30 pixels left of the cell's centre leaves 220 pixels on the right and 160
            // on the left.
            PosedArcher.Draw(canvas, rig, pose, new SKPoint(Cell * i + Cell / 2f - 30, Height - 30), MenuPpm, zones: false, arrow);
        }
        return bitmap;
    }

    /// <summary>Every look side by side at match size on a sky colour, to judge silhouettes and colours.</summary>
    public static SKBitmap Lineup(List<(string Id, RigPicture Rig)> looks, SKTypeface face)
    {
        const int Cell = 96, Row = 200;
        var perRow = 10;
        // Division rounded up, so 23 looks take (23 + 9) / 10 = 3 rows and the last row may be
        // partly empty.
        var rows = (looks.Count + perRow - 1) / perRow;
        var bitmap = new SKBitmap(Cell * perRow, Row * rows);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Sky);
        for (var i = 0; i < looks.Count; i++)
        {
            // The feet stand 26 pixels above the row's bottom edge and the name's baseline 6 above
            // it, which leaves the name clear below the feet.
            var feet = new SKPoint(Cell * (i % perRow) + Cell / 2f - 6, Row * (i / perRow) + Row - 26);
            PosedArcher.Draw(canvas, looks[i].Rig, RigPoses.Idle(), feet, MatchPpm, zones: false, PosedArcher.PlainArrow);
            Label(canvas, face, looks[i].Id, Cell * (i % perRow) + 2, Row * (i / perRow) + Row - 6, 10);
        }
        return bitmap;
    }

    /// <summary>The portrait atlas cut into its sprites, four faces a row, each over a disc as the interface shows it.</summary>
    public static SKBitmap Portraits(BakedAtlas atlas, SKTypeface face)
    {
        var sprites = atlas.Sprites;
        const int Cell = 120;
        // Keys have the form look_face. Cutting at the last underscore keeps underscores inside
        // the look's own name, so crossbow_scout_aim gives crossbow_scout. A key with no
        // underscore makes the range throw.
        var looks = sprites.Keys.Select(k => k[..k.LastIndexOf('_')]).Distinct().ToList();
        string[] faces = ["normal", "aim", "hurt", "happy"];
        // Two looks share a row, so the sheet is eight cells or 960 pixels wide, and an odd count
        // rounds up: five looks take three rows.
        var bitmap = new SKBitmap(Cell * faces.Length * 2, Cell * ((looks.Count + 1) / 2));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(0x9D, 0x86, 0xFF) };
        for (var l = 0; l < looks.Count; l++)
        {
            for (var f = 0; f < faces.Length; f++)
            {
                // Odd looks go in the right half. Look 3 with face 1 lands in column 1 + 4 = 5 of
                // row 1, at x 600 and y 120.
                var x = Cell * (f + faces.Length * (l % 2));
                var y = Cell * (l / 2);
                var r = SKRect.Create(x + 10, y + 6, Cell - 20, Cell - 20);
                canvas.DrawOval(r, disc);
                // A look without this face keeps an empty disc and its label, so the gap shows on
                // the sheet.
                if (sprites.TryGetValue($"{looks[l]}_{faces[f]}", out var sprite))
                {
                    canvas.Save();
                    // The corner radius is half the width of a square, which makes the clip a
                    // circle matching the disc. Save and Restore confine it to this one portrait.
                    canvas.ClipRoundRect(new SKRoundRect(r, r.Width / 2), antialias: true);
                    canvas.DrawImage(sprite.Texture, sprite.Rect, r, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                    canvas.Restore();
                }
                // The first column carries the look's name in place of "normal"; the others name
                // the face.
                Label(canvas, face, f == 0 ? looks[l] : faces[f], x + 6, y + Cell - 2, 11);
            }
        }
        return bitmap;
    }

    /// <summary>
    /// The y given is the text's baseline, not its top.
    /// </summary>
    private static void Label(SKCanvas canvas, SKTypeface face, string text, float x, float y, float size)
    {
        using var font = new SKFont(face, size);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink };
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }
}
