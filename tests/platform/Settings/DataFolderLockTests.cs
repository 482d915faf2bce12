/*
 * Checks that a data folder lock has one owner at a time and that disposing it frees the folder.
 * Failure to get the lock comes back as a Result and not as an exception.
 */
using Xunit;

namespace PackTrail.Platform.Tests;

public class DataFolderLockTests
{
    [Fact]
    public void One_owner_at_a_time_and_the_folder_is_free_again_when_it_lets_go()
    {
        using var dir = new TempFolder();
        var folder = Path.Combine(dir.Path, "data");
        using (var first = DataFolderLock.Take(folder, "game.lock"))
        {
            Assert.Equal(DataFolderLock.Outcome.Owned, first.Result);
            // Taken while the first is still held and disposed before it, so letting go of a busy
            // lock must not disturb the owner's.
            using var second = DataFolderLock.Take(folder, "game.lock");
            Assert.Equal(DataFolderLock.Outcome.Busy, second.Result);
            Assert.NotNull(second.Problem);
        }
        using var again = DataFolderLock.Take(folder, "game.lock");
        Assert.Equal(DataFolderLock.Outcome.Owned, again.Result);
    }

    [Fact]
    public void A_file_where_the_folder_belongs_cannot_be_written_and_is_left_alone()
    {
        using var dir = new TempFolder();
        // Puts a file at the folder's own path, so the folder cannot be created.
        var folder = dir.File("data");
        File.WriteAllText(folder, "a file, not a folder");
        using var taken = DataFolderLock.Take(folder, "game.lock");
        Assert.Equal(DataFolderLock.Outcome.NotWritable, taken.Result);
        Assert.Equal("a file, not a folder", File.ReadAllText(folder));
    }
}
