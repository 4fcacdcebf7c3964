/*
 * Tests how SaveSystem loads and writes save.json with the help of a temporary file and a backup.
 * Most tests use MemoryFolder, which can refuse an operation, fill up or stop at a chosen step; a
 * few use a real folder in the temp directory. A new SaveSystem on the same folder stands for the
 * next start of the game. Load has to come before a save, and the files are then compared as whole
 * texts built by Doc.
 */
using System.Text;
using Larkspire.Engine;
using Larkspire.Progression;

namespace Larkspire.Shell.Tests;

public sealed class SaveFileTests
{
    private const string Save = "save.json";
    private const string Tmp = "save.json.tmp";
    private const string Bak = "save.json.bak";

    private readonly ListLog _log = new();

    /// <summary>
    /// Gives the exact text the codec writes for a new save with these coins, so a file can be
    /// checked in full and not just by its coin count.
    /// </summary>
    private static string Doc(int coins)
    {
        var data = SaveCodec.NewSave();
        data.Coins = coins;
        return SaveCodec.ToJson(data);
    }

    /// <summary>
    /// Each call is a fresh start of the game on the folder; the log is shared within one test.
    /// </summary>
    private SaveSystem Loaded(MemoryFolder folder)
    {
        var save = new SaveSystem(folder, _log);
        save.Load();
        return save;
    }

    [Fact]
    public void First_start_uses_a_new_document_and_writes_nothing_until_asked()
    {
        var folder = new MemoryFolder();
        var save = Loaded(folder);

        Assert.True(save.IsFirstLaunch);
        Assert.Equal(SaveCodec.ToJson(SaveCodec.NewSave()), SaveCodec.ToJson(save.Data!));
        // A clean save is not written, even on a first start. After MarkDirty only save.json
        // appears: there was no old save to back up, and the temporary file is gone.
        save.FlushIfDirty();
        Assert.Empty(folder.Files);

        save.MarkDirty();
        save.FlushIfDirty();
        Assert.Equal([Save], folder.Files.Keys);
    }

    /// <summary>
    /// The cases are white space, valid JSON that is not an object, an object cut short, and an
    /// empty file.
    /// </summary>
    [Theory]
    [InlineData("   \n\t ")]
    [InlineData("[1, 2]")]
    [InlineData("{\"coins\": 5")]
    [InlineData("")]
    public void An_unreadable_save_falls_back_to_the_backup_and_then_to_a_new_document(string text)
    {
        var folder = new MemoryFolder { Files = { [Save] = text, [Bak] = Doc(70) } };
        Assert.Equal(70, Loaded(folder).Data!.Coins);

        folder.Files.Remove(Bak);
        var fresh = Loaded(folder);
        Assert.Equal(0, fresh.Data!.Coins);
        // A damaged save.json still means the game was started before, and loading leaves its text
        // as it was.
        Assert.False(fresh.IsFirstLaunch);
        Assert.Equal(text, folder.Files[Save]);
    }

    /// <summary>
    /// Missing keys do not make a save unreadable, so the backup with 70 coins must not be used or
    /// overwritten.
    /// </summary>
    [Fact]
    public void A_valid_save_with_missing_keys_loads_with_defaults_and_leaves_the_backup_alone()
    {
        var folder = new MemoryFolder { Files = { [Save] = "{\"coins\": 12}", [Bak] = Doc(70) } };
        var save = Loaded(folder);
        Assert.Equal(12, save.Data!.Coins);
        Assert.Equal("ranger", save.Data.EquippedArcher);
        Assert.Equal(Doc(70), folder.Files[Bak]);
    }

    [Fact]
    public void After_two_writes_the_backup_holds_the_first()
    {
        var folder = new MemoryFolder();
        var save = Loaded(folder);
        save.Data!.Coins = 1;
        // SaveNow writes without MarkDirty. The backup stays one write behind: after the second
        // write it holds the text of the first.
        save.SaveNow();
        var first = folder.Files[Save];
        save.Data.Coins = 2;
        save.SaveNow();

        Assert.Equal(first, folder.Files[Bak]);
        Assert.Equal(Doc(2), folder.Files[Save]);
        Assert.False(folder.Files.ContainsKey(Tmp));
    }

    [Fact]
    public void A_failed_write_logs_once_stays_clean_and_retries_after_the_next_change()
    {
        var folder = new MemoryFolder { ReadOnly = true };
        var save = Loaded(folder);
        save.MarkDirty();
        save.FlushIfDirty();
        // The failed write has already cleared the dirty mark, so this flush does nothing and logs
        // no second warning. The data stays in memory, and the next MarkDirty brings a new try.
        save.FlushIfDirty();

        Assert.Equal(["Save write failed: Access to the path 'save.json.tmp' is denied."], _log.Warnings);
        Assert.False(save.IsDirty);
        Assert.NotNull(save.Data);

        folder.ReadOnly = false;
        save.MarkDirty();
        save.FlushIfDirty();
        Assert.True(folder.Files.ContainsKey(Save));
    }

    /// <summary>
    /// The platform's one-step replace refused in each way it can be: the write is done by hand. When a step of that
    /// is refused too, the old save stays whole, the temporary file goes, the log says why, and the next change
    /// writes. Only a refusal after the old save was copied aside leaves the backup holding that copy.
    /// </summary>
    [Theory]
    [InlineData("io")]
    [InlineData("access")]
    [InlineData("other")]
    public void Any_refused_replace_falls_back_and_a_refused_fallback_keeps_the_old_save(string kind)
    {
        // The replace can fail with different exception types; each must lead to the same
        // fallback.
        Exception replaceError = kind switch
        {
            "io" => new IOException("The process cannot access the file because it is being used by another process."),
            "access" => new UnauthorizedAccessException("Access to the path 'save.json' is denied."),
            _ => new PlatformNotSupportedException("No one-step replace here."),
        };
        (string? Refused, string Backup)[] cases =
        [
            (null, Doc(100)),
            ("Copy save.json", Doc(50)),
            ("Delete save.json", Doc(100)),
            ("Move save.json.tmp", Doc(100)),
        ];
        // The cases follow the fallback's steps. If the copy is refused, the backup keeps its
        // older 50; if the delete or the move is refused, the copy is already made and the backup
        // holds 100.
        foreach (var (refused, backup) in cases)
        {
            var folder = new MemoryFolder { Files = { [Save] = Doc(100), [Bak] = Doc(50) } };
            // Refuse is keyed by the operation and the file name. The replace stays refused for
            // the whole case.
            folder.Refuse["Replace save.json"] = replaceError;
            var log = new ListLog();
            var save = new SaveSystem(folder, log);
            save.Load();
            // Set after Load, so that only the write meets the refusal.
            if (refused is not null)
            {
                folder.Refuse[refused] = new UnauthorizedAccessException("Access to the path is denied.");
            }
            save.Data!.Coins = 200;
            save.SaveNow();

            Assert.Equal(refused is null ? Doc(200) : Doc(100), folder.Files[Save]);
            Assert.Equal(backup, folder.Files[Bak]);
            Assert.False(folder.Files.ContainsKey(Tmp), $"{refused} left the temporary file");
            // The warning carries the message of the refused fallback step, not that of the
            // replace which failed before it.
            Assert.Equal(refused is null ? [] : ["Save write failed: Access to the path is denied."], log.Warnings);
            Assert.False(save.IsDirty);

            if (refused is not null)
            {
                // Only the fallback step is allowed again, so this write is also done by hand. The
                // backup then holds 100 and not 200, because 200 never reached save.json.
                folder.Refuse.Remove(refused);
                save.Data.Coins = 300;
                save.MarkDirty();
                save.FlushIfDirty();
                Assert.Equal((Doc(300), Doc(100)), (folder.Files[Save], folder.Files[Bak]));
            }
        }
    }

    [Fact]
    public void Saving_before_loading_does_nothing()
    {
        var folder = new MemoryFolder();
        // Without Load there is no data, and writing here could put an empty document over a real
        // save.
        new SaveSystem(folder, _log).SaveNow();
        Assert.Empty(folder.Files);
    }

    /// <summary>
    /// The leftover temporary file and the old backup must go too, or a later start could bring the
    /// old progress back. The new document is written at once, without a flush.
    /// </summary>
    [Fact]
    public void Reset_deletes_every_file_and_writes_a_new_document()
    {
        var folder = new MemoryFolder { Files = { [Save] = Doc(5), [Tmp] = "{", [Bak] = Doc(4) } };
        var save = Loaded(folder);
        var fresh = save.Reset();

        Assert.Same(fresh, save.Data);
        Assert.Equal([Save], folder.Files.Keys);
        Assert.Equal(Doc(0), folder.Files[Save]);
    }

    public static TheoryData<bool, bool> Starts => new()
    {
        // save.json readable, the platform's one-step replace works
        { true, true },
        { true, false },
        { false, true },
        { false, false },
    };

    /// <summary>
    /// The failure table: the power goes at every step of a write, or the disk fills at every write; the next
    /// start gets the whole old document or the whole new one, never a blend, a blank or a new game.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void A_write_cut_off_at_any_step_or_a_full_disk_leaves_the_old_or_the_new_document(bool readable, bool replaceWorks)
    {
        // A first run without any failure counts the steps of the write, which sets how far the
        // loop below has to go.
        var clean = Start(readable, replaceWorks);
        var save = Loaded(clean);
        save.Data!.Coins = 200;
        save.SaveNow();
        var steps = clean.Steps;
        Assert.InRange(steps, 2, 5);

        for (var step = 0; step <= steps; step++)
        {
            foreach (var full in (bool[])[false, true])
            {
                var folder = Start(readable, replaceWorks);
                if (full)
                {
                    folder.FullAt = step;
                }
                else
                {
                    folder.CutAt = step;
                }
                // The failure point is set before the game starts, so it also covers any steps
                // that loading takes.
                var game = Loaded(folder);
                game.Data!.Coins = 200;
                game.SaveNow();

                // AfterRestart gives the folder as the next start finds it. Zero coins would mean
                // a new game and 50 the older backup, and both count as lost progress.
                var coins = Loaded(folder.AfterRestart()).Data!.Coins;
                Assert.True(coins is 100 or 200, $"{(full ? "disk full" : "cut")} at step {step}: {coins} coins");

                // And the game after it saves and loads as usual.
                var after = folder.AfterRestart();
                var next = Loaded(after);
                next.Data!.Coins = 300;
                // The cut may have left a temporary file or only a backup behind; a normal write
                // must succeed from that state too.
                next.SaveNow();
                Assert.Equal(300, Loaded(after.AfterRestart()).Data!.Coins);
            }
        }
    }

    /// <summary>
    /// A normal write turns the old save.json into the backup. Here that would replace the good 100
    /// with the damaged text, so the backup must stay as it is, whether the replace works or the
    /// write is done by hand.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_start_from_the_backup_the_unreadable_save_never_becomes_the_backup(bool replaceFails)
    {
        var folder = new MemoryFolder { ReplaceFails = replaceFails, Files = { [Save] = "{\"coi", [Bak] = Doc(100) } };
        var save = Loaded(folder);
        save.Data!.Coins = 150;
        save.SaveNow();

        Assert.Equal(Doc(150), folder.Files[Save]);
        Assert.Equal(Doc(100), folder.Files[Bak]);
    }

    [Fact]
    public void A_lone_surrogate_in_a_name_never_stops_the_save_on_a_real_folder()
    {
        // The random name gives each run its own folder, and the finally block removes it even
        // when a check fails.
        var dir = Path.Combine(Path.GetTempPath(), "lk-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            var data = new DataFolder(dir);
            var save = new SaveSystem(data, _log);
            save.Load();
            // The name ends in the first half of a surrogate pair, which has no valid UTF-8 form.
            // It must be stored as the replacement character U+FFFD and not stop the save.
            save.Data!.PvpName1 = "Ava\uD83D";
            save.SaveNow();
            save.Data.Coins = 9;
            // The second save goes over an existing file, so both the first write and the
            // replacement of an old one run on a real disk.
            save.SaveNow();

            Assert.Empty(_log.Warnings);
            var again = new SaveSystem(data, _log);
            Assert.Equal(9, again.Load().Coins);
            Assert.Equal("Ava\uFFFD", again.Data!.PvpName1);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Each_write_on_a_real_folder_is_the_documents_text_in_utf8_even_after_a_longer_one()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lk-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            var save = new SaveSystem(new DataFolder(dir), _log);
            save.Load();
            // This encoder throws on a lone surrogate and writes no byte order mark, so the
            // expected text goes through WellFormed first.
            var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
            // The longest document comes first. If bytes of it were left over in a later, shorter
            // write, the file would not match. The later names hold a lone second half and a lone
            // first half.
            foreach (var (name, coins) in new[] { (new string('x', 40000) + "\uD83D\uDE00\u00E9\u0001", 123456), ("Ava\uDE00", 7), ("\uD83D", 0) })
            {
                save.Data!.PlayerName = name;
                save.Data.Coins = coins;
                // Gives a long fraction first, 123456 / 7 = 17636.57 and so on, then 1 and 0.
                save.Data.LongestShot = coins / 7.0;
                save.SaveNow();
                Assert.Equal(strict.GetBytes(SafeText.WellFormed(SaveCodec.ToJson(save.Data))), File.ReadAllBytes(Path.Combine(dir, Save)));
            }
            Assert.Empty(_log.Warnings);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_named_with_a_trailing_separator_still_saves()
    {
        // The path ends in a separator, so taking its last part as a folder name would give an
        // empty string.
        var dir = Path.Combine(Path.GetTempPath(), "lk-save-" + Guid.NewGuid().ToString("N")) + Path.DirectorySeparatorChar;
        try
        {
            var save = new SaveSystem(new DataFolder(dir), _log);
            save.Load();
            save.SaveNow();
            Assert.Empty(_log.Warnings);
            Assert.True(File.Exists(Path.Combine(dir, "save.json")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Well_formed_text_keeps_pairs_and_replaces_lone_halves()
    {
        // Attribute data cannot hold a lone surrogate, so the cases stand here.
        (string Text, string Expected)[] cases =
        [
            ("plain", "plain"),
            ("a\uD83D\uDE00b", "a\uD83D\uDE00b"),
            ("\uDE00x\uD83D", "\uFFFDx\uFFFD"),
            ("\uD83D\uD83D\uDE00", "\uFFFD\uD83D\uDE00"),
        ];
        // A lone half becomes one U+FFFD, so the length stays the same. In the last case the first
        // half is followed by another first half and is replaced, while the second one finds its
        // partner and stays.
        foreach (var (text, expected) in cases)
        {
            Assert.Equal(expected, SafeText.WellFormed(text));
        }
    }

    // save.json holds 100 coins (or is damaged with 100 in the backup); the backup an older 50 where it is good.
    private static MemoryFolder Start(bool readable, bool replaceWorks) => new()
    {
        ReplaceFails = !replaceWorks,
        Files = { [Save] = readable ? Doc(100) : "{\"coins\": 1", [Bak] = readable ? Doc(50) : Doc(100) },
    };
}
