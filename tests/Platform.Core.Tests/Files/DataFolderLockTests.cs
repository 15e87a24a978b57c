/*
 * Checks the three outcomes of DataFolderLock.Take: Taken, HeldElsewhere and Unavailable. Take
 * reports a refusal through Outcome instead of throwing, and disposing the lock lets the folder
 * go.
 */
namespace Platform.Core.Tests.Files;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TemporaryFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void While_one_lock_holds_the_folder_another_is_refused_and_once_let_go_the_next_one_is_taken()
    {
        string folder = temp.PathOf("data");

        // The block ends the life of both locks before the third is asked for. The refused second
        // one is disposed first, while the first still holds the folder.
        using (var first = DataFolderLock.Take(folder))
        {
            using var second = DataFolderLock.Take(folder);

            Assert.Equal(DataFolderLock.LockOutcome.Taken, first.Outcome);
            Assert.Equal(DataFolderLock.LockOutcome.HeldElsewhere, second.Outcome);
        }
        using var third = DataFolderLock.Take(folder);

        Assert.Equal(DataFolderLock.LockOutcome.Taken, third.Outcome);
    }

    [Fact]
    public void A_lock_file_left_behind_does_not_block_and_stays_as_it_was()
    {
        string folder = temp.PathOf("data");
        Directory.CreateDirectory(folder);
        // Only a held lock blocks, not the mere presence of the file, so a copy that was killed
        // cannot shut out the next one.
        File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "left by a killed copy");

        using (var taken = DataFolderLock.Take(folder))
        {
            Assert.Equal(DataFolderLock.LockOutcome.Taken, taken.Outcome);
        }
        Assert.Equal("left by a killed copy", File.ReadAllText(Path.Combine(folder, DataFolderLock.FileName)));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_no_lock_and_no_refusal()
    {
        // A plain file stands where the parent folder would have to be, so the data folder cannot
        // be created.
        File.WriteAllText(temp.PathOf("a file"), "in the folder's way");

        using var none = DataFolderLock.Take(Path.Combine(temp.PathOf("a file"), "data"));

        Assert.Equal(DataFolderLock.LockOutcome.Unavailable, none.Outcome);
        Assert.False(none.HeldElsewhere, "an unusable folder must not stop the game as if another copy owned it");
    }
}
