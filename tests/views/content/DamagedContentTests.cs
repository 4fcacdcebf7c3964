/*
 * Damages shipped files in many ways and checks what the game still gets from them. Cases pairs
 * each entry of Readers with the damages in AnyFile and with those OwnKind lists for it. For a
 * pair, Read copies the needed files to a temporary root, harms one of them, starts a headless
 * game there and returns a number for what was loaded, with the warnings and the memory allocated.
 * The test compares that number with the one from an undamaged copy. A second test puts the
 * shipped files themselves through the readers' checks, so that a check made too strict is
 * noticed.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.RegularExpressions;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Content;

/// <summary>
/// Every reader of the game's files, given a shipped file damaged in each way a disk, a download or a hand can damage
/// it: it never throws, never allocates what a lying header asks for, and either reads the file as it was or loses
/// what the file held with exactly one warning.
/// </summary>
public sealed class DamagedContentTests
{
    /// <summary>
    /// Must stay above the other static fields: they are filled in the order they are written, and
    /// the font and sprite lists below read from this path.
    /// </summary>
    private static readonly string Shipped = Assets.DefaultRoot;

    /// <summary>
    /// Written with a forward slash, as the names in Readers are, so that Read can tell by plain
    /// comparison which file is to be damaged and drop duplicates.
    /// </summary>
    private static readonly string[] FontFiles = [.. Directory.EnumerateFiles(Path.Combine(Shipped, "Fonts"), "*.ttf").Select(f => "Fonts/" + Path.GetFileName(f))];

    /// <summary>
    /// The names come from the shipped description, not the damaged copy, so a damaged atlas is
    /// asked for the same sprites as a whole one and the counts can be compared.
    /// </summary>
    private static readonly string[] UiSprites =
        [.. ((JsonMap)((JsonMap)Json.Read(File.ReadAllText(Path.Combine(Shipped, "Art/Sprites/ui.json")))!)["sprites"]!).Keys];

    /// <summary>Each reader: the file damaged, the files it is read beside, and what of it the game got.</summary>
    private static readonly Dictionary<string, Reader> Readers = new(StringComparer.Ordinal)
    {
        ["music"] = new("Audio/Generated/mus_home.opk", [], loop => Heard(loop.Assets.Clip("Audio/Generated/mus_home"))),
        ["wave"] = new("Audio/Generated/sfx_badge.wav", [], loop => Heard(loop.Assets.Clip("Audio/Generated/sfx_badge"))),
        ["atlas picture"] = new("Art/Sprites/ui.png", ["Art/Sprites/ui.json"], _ => UiSprites.Count(id => ArtLibrary.Get(ArtLibrary.Ui, id) is not null)),
        ["atlas description"] = new("Art/Sprites/ui.json", ["Art/Sprites/ui.png"], _ => UiSprites.Count(id => ArtLibrary.Get(ArtLibrary.Ui, id) is not null)),
        ["rig picture"] = new("Art/Characters/fire.png", Rig, _ => ArtLibrary.Rig("fire") is { Id: "fire" } rig ? rig.Parts.Count : 0),
        ["rig description"] = new("Art/Characters/fire.json", Rig, _ => ArtLibrary.Rig("fire") is { Id: "fire" } rig ? rig.Parts.Count : 0),
        ["font"] = new("Fonts/Nunito-Bold.ttf", FontFiles, _ => FontLibrary.Get(FontRole.BodyBold) == Font.Default ? 0 : 1),
        ["symbols font"] = new("Fonts/LkSymbols.ttf", FontFiles, _ => FontLibrary.Get(FontRole.Body).Fallbacks.Count),
    };

    /// <summary>
    /// Two looks are laid out, though only "fire" is counted: a rig that comes back under another
    /// Id counts as 0. As a property this is ready whenever Readers is built, even though it is
    /// written below it.
    /// </summary>
    private static string[] Rig => ["Art/Characters/fire.png", "Art/Characters/fire.json", "Art/Characters/bandit.png", "Art/Characters/bandit.json"];

    /// <summary>Damage any file can take.</summary>
    private static readonly Dictionary<string, Func<byte[], byte[]?>> AnyFile = new(StringComparer.Ordinal)
    {
        ["intact"] = b => b,
        // None: a folder stands where the file should be.
        ["a folder in its place"] = _ => null,
        ["empty"] = _ => [],
        ["cut to its first 16 bytes"] = b => b[..16],
        ["cut in half"] = b => b[..(b.Length / 2)],
        ["its last byte cut"] = b => b[..^1],
        ["zeroed"] = b => new byte[b.Length],
        ["a run of 256 bytes zeroed"] = b => With(b, d => d.AsSpan(d.Length / 2, 256).Clear()),
        ["junk after its end"] = b => [.. b, .. Enumerable.Range(0, 1000).Select(i => (byte)(i * 37))],
        ["a byte of its header flipped"] = b => With(b, d => d[8] ^= 0xFF),
        ["8 bytes flipped (1)"] = b => Flipped(b, 1),
        ["8 bytes flipped (2)"] = b => Flipped(b, 2),
        ["8 bytes flipped (3)"] = b => Flipped(b, 3),
    };

    /// <summary>Damage inside a music packet, which the decoder finds as it plays, not the reader.</summary>
    private static readonly string[] DecodedLater = ["a spoilt packet", "its first packet spoilt", "an empty packet"];

    /// <summary>Damage of one kind of file: spoilt packets and headers that lie.</summary>
    private static readonly Dictionary<string, Dictionary<string, Func<byte[], byte[]>>> OwnKind = new(StringComparer.Ordinal)
    {
        ["music"] = new(StringComparer.Ordinal)
        {
            ["a spoilt packet"] = b => With(b, d => d[Packet(d, 100)] ^= 0x5A),
            ["its first packet spoilt"] = b => With(b, d => d[Packet(d, 0)] = 0x00),
            ["an empty packet"] = b => With(b, d => d.AsSpan(Packet(d, 5) - 2, 2).Clear()),
            ["a packet claiming 65535 bytes"] = b => With(b, d => BinaryPrimitives.WriteUInt16LittleEndian(d.AsSpan(Packet(d, 3) - 2), 0xFFFF)),
            ["a header claiming 2^31 - 1 packets"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(16), int.MaxValue)),
            ["a header claiming 300 million packets"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(16), 300_000_000)),
            ["a header claiming -1 packets"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(16), -1)),
            ["a header claiming 2^31 - 1 frames"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(8), int.MaxValue)),
            ["a header claiming 3 channels"] = b => With(b, d => d[5] = 3),
            ["a track of no frames"] = b => NoFrames(b),
            ["hours of music claimed in packets of a byte"] = b => Hours(b),
        },
        ["wave"] = new(StringComparer.Ordinal)
        {
            ["a RIFF size of 2^31 - 1"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(4), int.MaxValue)),
            ["a format chunk claiming 2^31 - 1 bytes"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(16), int.MaxValue)),
            ["a data chunk claiming 2^31 - 1 bytes"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(40), int.MaxValue)),
            ["a data chunk of negative size"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(40), -2)),
            ["no channels"] = b => With(b, d => BinaryPrimitives.WriteUInt16LittleEndian(d.AsSpan(22), 0)),
            ["65535 channels"] = b => With(b, d => BinaryPrimitives.WriteUInt16LittleEndian(d.AsSpan(22), 0xFFFF)),
            ["a rate of 0"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(24), 0)),
            ["a rate of 2^31 - 1"] = b => With(b, d => BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(24), int.MaxValue)),
            ["12-bit samples"] = b => With(b, d => BinaryPrimitives.WriteUInt16LittleEndian(d.AsSpan(34), 12)),
            ["no samples"] = b => With(b[..44], d =>
            {
                // Only the 44 header bytes are kept, and both sizes are made to agree with that:
                // 44 - 8 = 36 for the whole and 0 for the data. The header tells the truth, so the
                // lack of samples is the one thing wrong.
                BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(4), 36);
                BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(40), 0);
            }),
        },
        ["atlas picture"] = Picture(),
        ["rig picture"] = Picture(),
        ["atlas description"] = new(StringComparer.Ordinal)
        {
            ["a sprite far outside its picture"] = b => Edit(b, "\"x\": \\d+", "\"x\": 1000000000"),
            ["a sprite of negative size"] = b => Edit(b, "\"w\": \\d+", "\"w\": -500"),
            ["a sprite of no size"] = b => Edit(b, "\"h\": \\d+", "\"h\": 0"),
            ["a length past any number"] = b => Edit(b, "\"w\": \\d+", "\"w\": 1e39"),
            ["a pivot a world away"] = b => Edit(b, "\"px\": \\d+", "\"px\": 1e30"),
            ["a sprite drawn at a millionth of a pixel a metre"] = b => Edit(b, "\"ppm\": 200", "\"ppm\": 0.000001"),
            ["a sprite's name spoilt"] = b => Edit(b, "\"chest_forest\"", "\"ches\\u0000rest\""),
            ["a border wider than its sprite"] = b => Edit(b, "\"ppm\": 200", "\"ppm\": 200, \"border\": [9000, 0, 9000, 0]"),
            ["nesting too deep"] = b => Encoding.UTF8.GetBytes(new string('[', 100_000)),
            ["not a sprite table"] = _ => "[]"u8.ToArray(),
            ["text that is not UTF-8"] = b => With(b, d => d[10] = 0xFF),
        },
        ["rig description"] = new(StringComparer.Ordinal)
        {
            ["no units per metre"] = b => Edit(b, "\"unitsPerMeter\": \\d+", "\"unitsPerMeter\": 0"),
            ["negative pixels per metre"] = b => Edit(b, "\"pxPerMeter\": \\d+", "\"pxPerMeter\": -270"),
            ["a scale past any number"] = b => Edit(b, "\"scale\": \\d+", "\"scale\": 1e39"),
            ["a torso a kilometre wide"] = b => Edit(b, "\"TW\": \\d+", "\"TW\": 1e30"),
            ["a part outside its sheet"] = b => Edit(b, "\"x\": \\d+", "\"x\": 99999"),
            ["a part partly outside its sheet"] = b => Edit(b, "\"x\": \\d+", "\"x\": 650"),
            ["a part's pivot a world away"] = b => Edit(b, "\"py\": [0-9.]+", "\"py\": -1e30"),
            ["a millionth of a pixel a metre"] = b => Edit(b, "\"pxPerMeter\": \\d+", "\"pxPerMeter\": 0.000001"),
            ["a part's name spoilt"] = b => Edit(b, "\"torso\"", "\"tprso\""),
            ["a part of negative size"] = b => Edit(b, "\"h\": \\d+", "\"h\": -152"),
            ["nesting too deep"] = b => Encoding.UTF8.GetBytes(new string('{', 1) + new string('[', 100_000)),
            ["text that is not UTF-8"] = b => With(b, d => d[10] = 0xC0),
        },
        ["symbols font"] = FontFile(),
        ["font"] = FontFile(),
    };

    /// <summary>
    /// Offsets follow the font file's table directory: the number of tables at byte 4, then from
    /// byte 12 records of 16 bytes, with a table's offset at 8 and its length at 12 within the
    /// record. The two table cases change the first record. Numbers are big-endian.
    /// </summary>
    private static Dictionary<string, Func<byte[], byte[]>> FontFile() => new(StringComparer.Ordinal)
    {
        ["a directory claiming 65535 tables"] = b => With(b, d => BinaryPrimitives.WriteUInt16BigEndian(d.AsSpan(4), 0xFFFF)),
        ["a table past the end"] = b => With(b, d => BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(12 + 8), 0xFFFFFFF0)),
        ["a table longer than the file"] = b => With(b, d => BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(12 + 12), 0x7FFFFFFF)),
        ["a glyph spoilt"] = b => With(b, d => d[Table(d, "glyf") + 40] ^= 0x10),
    };

    /// <summary>
    /// Only names are handed to the test, which looks the functions up again; text lets the runner
    /// list and run each case by itself. A reader added to Readers needs an entry in OwnKind too,
    /// or the lookup here throws. Music, for example, gets 13 general damages and 11 of its own, 24
    /// cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var reader in Readers.Keys)
        {
            foreach (var damage in AnyFile.Keys.Concat(OwnKind[reader].Keys))
            {
                cases.Add(reader, damage);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_costs_what_it_held_with_one_warning_and_never_the_game(string reader, string damage)
    {
        var r = Readers[reader];
        // The yardstick: the same reader on an unharmed copy, in a root laid out the same way. It
        // must be above 0, or a total loss would look the same as a whole read.
        var whole = Read(r, b => b, out var wholeWarnings, out _);
        Assert.True(whole > 0 && wholeWarnings.Count == 0, $"{reader}: the shipped file reads as {whole} with {wholeWarnings.Count} warnings");

        // General damages are looked up first, so a name in OwnKind that also stood in AnyFile
        // would never be reached. A name in neither throws.
        var harm = AnyFile.GetValueOrDefault(damage) ?? OwnKind[reader][damage];
        var got = Read(r, harm, out var warnings, out var allocated);
        // Any difference counts as a loss, not just 0. An atlas that gives up one sprite and keeps
        // the rest is a loss, and must warn once, not once for each sprite asked for.
        var lost = got != whole;
        // A header that lies is damage the reader can see: it must not pass for the file. What a packet holds is
        // judged as it is decoded, so a spoilt one may be read.
        Assert.True(lost || AnyFile.ContainsKey(damage) || DecodedLater.Contains(damage), $"{reader}, {damage}: read as if whole");
        Assert.True(warnings.Count == (lost ? 1 : 0),
            $"{reader}, {damage}: {got} of {whole} read, with {warnings.Count} warnings: {string.Join(" | ", warnings)}");
        // What a header claims is held to the file's size: nothing allocates more than a few times what it reads.
        Assert.True(allocated < (16L * r.Bytes) + (8 << 20), $"{reader}, {damage}: {allocated / 1e6:F1} MB allocated");
    }

    [Fact]
    public void Every_shipped_file_passes_the_readers_checks()
    {
        // The art and font libraries keep what they loaded in statics, so leftovers from another
        // test must go before the shipped root is read.
        ShellStatics.ResetAll();
        using var run = new HeadlessRunner(Shipped);
        var files = Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Shipped, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        // Names are gathered and checked after the loop, so a failure lists all refused files and
        // not just the first.
        var refused = new List<string>();
        foreach (var file in files)
        {
            // Clips, textures and texts are asked for by path without extension. The font check
            // below reads the bytes itself and so uses the full name.
            var path = Path.ChangeExtension(file, null);
            var read = Path.GetExtension(file) switch
            {
                ".opk" or ".wav" => run.Loop.Assets.Clip(path) is not null,
                ".png" => run.Loop.Assets.Texture(path) is not null,
                ".ttf" => Font.TryFromBytes(File.ReadAllBytes(Path.Combine(Shipped, file)), file, out _),
                ".json" => run.Loop.Assets.Text(path) is { } text && Json.Read(text) is JsonMap,
                _ => true,
            };
            if (!read)
            {
                refused.Add(file);
            }
        }
        Assert.Empty(refused);
        // Guards against a wrong or empty folder, where the loop above would have nothing to
        // refuse and the test would pass without reading a thing.
        Assert.Contains(files, f => f.EndsWith(".opk", StringComparison.Ordinal));
        // Every sprite of every atlas is cut from within its picture, and every look has a rig of its own.
        foreach (var table in files.Where(f => f.EndsWith(".json", StringComparison.Ordinal) && files.Contains(Path.ChangeExtension(f, ".png"))))
        {
            var path = Path.ChangeExtension(table, null);
            // Descriptions of characters are rigs, not sprite tables, so they go through LoadRig.
            // Comparing the Id with the file's name catches a look that comes back as some other
            // rig.
            if (table.StartsWith("Art/Characters/", StringComparison.Ordinal))
            {
                Assert.Equal(Path.GetFileName(path), ArtLibrary.LoadRig(Path.GetFileName(path))?.Id);
                continue;
            }
            var texture = run.Loop.Assets.Texture(path)!;
            var sprites = (JsonMap)((JsonMap)Json.Read(run.Loop.Assets.Text(path)!)!)["sprites"]!;
            // Checks each rectangle against the real texture, and names the atlas and the sprite
            // when one does not fit.
            Assert.All(sprites, p => Assert.True(ArtLibrary.Fits(texture, (JsonMap)p.Value!), $"{path}: {p.Key}"));
        }
        // Read by the art library as the game reads them, no atlas leaves a sprite out.
        while (ArtLibrary.ReadAhead())
        {
        }
        Assert.NotNull(ArtLibrary.Get(ArtLibrary.Ui, UiSprites[0]));
        // An unknown name gives null and, as the next check shows, no warning.
        Assert.Null(ArtLibrary.Pose("nobody"));
        // Comes last so that it covers all the loading above, the reading ahead included.
        Assert.Empty(run.Warnings);
    }

    /// <summary>
    /// Returns what the reader got from a root that holds only its own files. A harm that returns
    /// null stands for a folder in the file's place. The statics are cleared both before and after,
    /// so neither an earlier whole copy nor this damaged one can be served from memory to another
    /// read.
    /// </summary>
    private static long Read(Reader reader, Func<byte[], byte[]?> harm, out List<string> warnings, out long allocated)
    {
        // A fresh name for each call, so reads never share a folder, even when tests run at the
        // same time.
        var root = Path.Combine(Path.GetTempPath(), "lk-damaged-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Some readers list the damaged file among those beside it, as the rig and font
            // readers do; Distinct keeps it from being written twice.
            foreach (var file in reader.Beside.Append(reader.File).Distinct())
            {
                var to = Path.Combine(root, file);
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                var bytes = File.ReadAllBytes(Path.Combine(Shipped, file));
                // The harm gets a copy of the bytes, and only the file under test goes through it;
                // those beside it are written as shipped.
                if ((file == reader.File ? harm([.. bytes]) : bytes) is { } written)
                {
                    File.WriteAllBytes(to, written);
                }
                else
                {
                    Directory.CreateDirectory(to);
                }
            }
            ShellStatics.ResetAll();
            ArtLibrary.ResetRigs();
            // Declared inside the try, so it is disposed before the finally block deletes the
            // folder it reads from.
            using var run = new HeadlessRunner(root);
            // Counting starts once the runner is up, so its own start is left out. The counter
            // covers this thread alone, so work a reader did on another thread would not show.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var got = reader.Got(run.Loop);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Copied out, because the runner is disposed before the caller looks at the warnings.
            warnings = [.. run.Warnings];
            return got;
        }
        finally
        {
            ShellStatics.ResetAll();
            ArtLibrary.ResetRigs();
            Directory.Delete(root, recursive: true);
        }
    }

    // A clip's length, rate and channels: what its header holds, and what a sound cut short or stretched would change.
    private static long Heard(AudioClip? clip) => clip is null ? 0 : ((long)clip.Frames << 20) + (clip.SampleRate << 2) + clip.Channels;

    /// <summary>
    /// Offsets follow the PNG layout: an 8-byte signature, then the IHDR chunk in bytes 8 to 32, so
    /// the next chunk's length is at 33. The sizes claimed fail in different ways: 60000 * 60000 is
    /// 3.6 billion, past an int, while 4000 * 4000 fits but would take 64 MB at 4 bytes a pixel.
    /// </summary>
    private static Dictionary<string, Func<byte[], byte[]>> Picture() => new(StringComparer.Ordinal)
    {
        ["a header claiming 2^31 - 1 pixels a side"] = b => Ihdr(b, int.MaxValue, int.MaxValue),
        ["a header claiming 60000 by 60000 pixels"] = b => Ihdr(b, 60000, 60000),
        ["a header claiming 4000 by 4000 pixels"] = b => Ihdr(b, 4000, 4000),
        ["a header claiming no pixels"] = b => Ihdr(b, 0, 0),
        ["a chunk claiming 2^31 - 1 bytes"] = b => With(b, d => BinaryPrimitives.WriteInt32BigEndian(d.AsSpan(33), int.MaxValue)),
        ["its pixels spoilt"] = b => With(b, d => d[d.Length / 2] ^= 0x01),
    };

    // The picture's header rewritten with its checksum made good, so only the size it claims is wrong.
    private static byte[] Ihdr(byte[] b, int width, int height) => With(b, d =>
    {
        BinaryPrimitives.WriteInt32BigEndian(d.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(d.AsSpan(20), height);
        // The checksum covers the chunk's type and its 13 bytes of data, 17 from byte 12, and is
        // stored right after them at 29. It must be worked out after both sizes are written.
        BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(29), Crc32(d.AsSpan(12, 17)));
    });

    /// <summary>
    /// The CRC-32 that PNG uses, taken bit by bit from the lowest: it starts from all ones and is
    /// inverted at the end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                // 0 - (crc & 1) wraps to all ones when the low bit is set and is 0 otherwise, so
                // the polynomial is mixed in only for a set bit, without a branch.
                crc = (crc >> 1) ^ (0xEDB88320u & (0u - (crc & 1)));
            }
        }
        return ~crc;
    }

    // A track whose header says it has no frames, with just the packets its run-up needs.
    private static byte[] NoFrames(byte[] b)
    {
        var skip = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(12));
        // Rounded up: a run-up one frame longer than a packet needs 2 packets, and a run-up of 0
        // needs none.
        var packets = (skip + OpusPack.PacketFrames - 1) / OpusPack.PacketFrames;
        // Packet gives the place after a packet's 2-byte length, so 2 less is where the first
        // unwanted packet starts. The cut keeps packets 0 to packets - 1 whole.
        return With(b[..(Packet(b, packets) - 2)], d =>
        {
            BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(8), 0);
            // The count has to match the packets left, or the file would be refused for that and
            // not for having no frames.
            BinaryPrimitives.WriteInt32LittleEndian(d.AsSpan(16), packets);
        });
    }

    // The file's bytes as packets of one byte each, every one 20 ms of silence, and a header that agrees with them.
    private static byte[] Hours(byte[] b)
    {
        // A packet takes 3 bytes, 2 of length and 1 of content, and a remainder is dropped. At 20
        // ms a packet, 540,000 bytes claim a full hour, so a small file asks for a great deal of
        // decoded sound without its header lying.
        var packets = (b.Length - OpusPack.HeaderBytes) / 3;
        var d = new byte[OpusPack.HeaderBytes + (3 * packets)];
        OpusPack.WriteHeader(d, b[5], packets * OpusPack.PacketFrames, 0, packets);
        for (var i = 0; i < packets; i++)
        {
            // The low byte of the length. The high byte is already 0 in a new array, which makes
            // the length 1.
            d[OpusPack.HeaderBytes + (3 * i)] = 1;
            d[OpusPack.HeaderBytes + (3 * i) + 2] = 0xF8;
        }
        return d;
    }

    // Where a music file's packet begins, after its header and the lengths before it.
    private static int Packet(byte[] d, int index)
    {
        // Lengths are read from the array as it stands, so a place must be found before any
        // earlier length is changed. If packet 0 is 100 bytes long, packet 1 begins at HeaderBytes
        // + 2 + 100 + 2, and its length is in the 2 bytes before that.
        var pos = OpusPack.HeaderBytes;
        for (var i = 0; i < index; i++)
        {
            pos += 2 + BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(pos));
        }
        return pos + 2;
    }

    // Where a font file's table begins.
    private static int Table(byte[] d, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            if (d.AsSpan(12 + (16 * i), 4).SequenceEqual(Encoding.ASCII.GetBytes(tag)))
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(12 + (16 * i) + 8));
            }
        }
        // Stops the test with a clear reason; a made-up offset would damage some other part of the
        // font.
        throw new InvalidOperationException("no " + tag + " table");
    }

    /// <summary>
    /// Replaces the first match only, so one entry is spoilt and the rest stay whole. A pattern
    /// that matches nothing leaves the text as it was, which the test reports as "read as if
    /// whole".
    /// </summary>
    private static byte[] Edit(byte[] b, string pattern, string with) =>
        Encoding.UTF8.GetBytes(new Regex(pattern).Replace(Encoding.UTF8.GetString(b), with, 1));

    /// <summary>
    /// Changes a copy and leaves the argument alone. The length stays the same, so callers that
    /// want a shorter file slice it first.
    /// </summary>
    private static byte[] With(byte[] b, Action<byte[]> change)
    {
        var d = b.ToArray();
        change(d);
        return d;
    }

    /// <summary>
    /// A small xorshift generator, so a seed damages the same places on every run and a failure can
    /// be repeated. The seed must not be 0, since xorshift never leaves 0, and the file must not be
    /// empty.
    /// </summary>
    private static byte[] Flipped(byte[] b, int seed)
    {
        var d = b.ToArray();
        var x = (uint)seed * 2654435761u;
        for (var i = 0; i < 8; i++)
        {
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            // The mask runs from 1 to 255: a top byte of 254 gives 255, and 255 wraps to 1. It is
            // never 0, so each step really changes the byte it lands on.
            d[x % (uint)d.Length] ^= (byte)(1 + (x >> 24) % 255);
        }
        return d;
    }

    /// <summary>
    /// Got turns what was loaded into one number, with 0 for nothing, so that sounds, pictures and
    /// fonts can go through the same test.
    /// </summary>
    private sealed record Reader(string File, string[] Beside, Func<GameLoop, long> Got)
    {
        /// <summary>
        /// Sizes of the shipped files, not the damaged copies, so a file cut to nothing has the
        /// same memory limit as a whole one. For 1,000,000 bytes the limit is 16,000,000 plus
        /// 8,388,608, about 24.4 MB.
        /// </summary>
        public long Bytes => Beside.Append(File).Distinct().Sum(f => new FileInfo(Path.Combine(Shipped, f)).Length);
    }
}
