/*
 * Exercises the platform's data folder on real files, through the temporary folder that a
 * HeadlessRunner creates and removes. File names are relative to that folder, and PathOf gives the
 * full path where a test has to reach past the folder's own methods. Each test has its own runner,
 * so no files carry over between tests.
 */
using Larkspire.Harness;

namespace Larkspire.Engine.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public void Files_are_written_replaced_with_a_backup_copied_moved_and_deleted_inside_the_folder()
    {
        using var run = new HeadlessRunner();
        var data = run.Platform.Data;
        data.WriteText("save.json", "first");
        data.WriteText("save.json.tmp", "second");
        // Replace takes source, target, backup: the old target becomes the backup and the source
        // name disappears.
        data.Replace("save.json.tmp", "save.json", "save.json.bak");
        Assert.Equal("second", data.ReadText("save.json"));
        Assert.Equal("first", data.ReadText("save.json.bak"));
        Assert.False(data.Exists("save.json.tmp"));

        data.Copy("save.json", "copy.json");
        data.Move("copy.json", "moved.json");
        Assert.Equal("second", data.ReadText("moved.json"));
        data.Delete("moved.json");
        Assert.False(data.Exists("moved.json"));
    }

    [Fact]
    public void A_read_only_file_of_the_folder_is_still_overwritten_moved_over_and_deleted()
    {
        using var run = new HeadlessRunner();
        var data = run.Platform.Data;
        // Sets the attribute directly on disk, so the folder's methods meet a file they did not
        // prepare.
        void ReadOnly(string name) => File.SetAttributes(data.PathOf(name), FileAttributes.ReadOnly);
        data.WriteText("save.json", "old");
        data.WriteText("save.json.bak", "older");
        data.WriteText("save.json.tmp", "new");
        ReadOnly("save.json");
        ReadOnly("save.json.bak");

        data.Copy("save.json", "save.json.bak");
        Assert.Equal("old", data.ReadText("save.json.bak"));
        data.Delete("save.json");
        Assert.False(data.Exists("save.json"));
        // The delete above removed the read-only file, so it is written and marked again to give
        // Move a read-only target.
        data.WriteText("save.json", "old");
        ReadOnly("save.json");
        data.Move("save.json.tmp", "save.json");
        Assert.Equal("new", data.ReadText("save.json"));
    }

    /// <summary>
    /// A step to the parent and a rooted path must both throw before anything is written outside.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("/tmp/outside.json")]
    [InlineData("")]
    public void A_name_that_leaves_the_folder_is_refused(string name)
    {
        using var run = new HeadlessRunner();
        Assert.Throws<ArgumentException>(() => run.Platform.Data.WriteText(name, "x"));
    }

    [Fact]
    public void The_harness_folder_is_temporary_and_empty()
    {
        string path;
        using (var run = new HeadlessRunner())
        {
            path = run.Platform.Data.Path;
            Assert.Empty(Directory.GetFileSystemEntries(path));
            run.Platform.Data.WriteText("save.json", "{}");
        }
        // Disposing the runner removes the folder even though it still holds a file.
        Assert.False(Directory.Exists(path));
    }
}
