/*
 * Takes the lock on one folder while it is held and again after its release, expecting null and
 * then a lock.
 */
namespace Larkspire.Desktop.Tests;

public sealed class InstanceLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_until_the_first_ends()
    {
        var folder = Directory.CreateTempSubdirectory("larkspire-lock-").FullName;
        try
        {
            using (var first = InstanceLock.Take(folder))
            {
                Assert.NotNull(first);
                Assert.Null(InstanceLock.Take(folder));
            }
            // Works only because the block above has disposed `first`.
            using var again = InstanceLock.Take(folder);
            Assert.NotNull(again);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
