/*
 * Checks that FolderLock lets one holder at a time have a data folder, creating the folder if
 * needed, and that a folder which cannot exist does not stop the game.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class FolderLockTests
{
    [Fact]
    public void A_held_folder_is_refused_until_its_lock_is_let_go()
    {
        using var folder = new TempFolder();
        string data = Path.Combine(folder.Path, "made-on-the-way");

        Assert.True(FolderLock.TryTake(data, out var first));
        Assert.NotNull(first);
        Assert.False(FolderLock.TryTake(data, out var second));
        Assert.Null(second);

        first.Dispose();
        Assert.True(FolderLock.TryTake(data, out var again));
        Assert.NotNull(again);
        again.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_file_lets_the_game_play_on_unlocked()
    {
        using var folder = new TempFolder();
        string blocker = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(blocker, "");

        // No folder can be made beneath a regular file. Success then comes with a null lock, so
        // callers must expect null.
        Assert.True(FolderLock.TryTake(Path.Combine(blocker, "data"), out var held));
        Assert.Null(held);
    }
}
