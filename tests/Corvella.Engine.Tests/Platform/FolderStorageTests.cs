/*
 * Checks that FolderStorage keeps paths inside its root and that its file operations work on real
 * files. Each test gets its own temporary parent folder, which is deleted afterwards.
 */
using System.Text;
using Corvella.Engine.Platform;

namespace Corvella.Engine.Tests.Platform;

public sealed class FolderStorageTests : IDisposable
{
    /// <summary>
    /// The storage root is "data" below this folder, so a path that escapes by one level would land
    /// here, where the test can see it and Dispose removes it.
    /// </summary>
    readonly string parent = Path.Combine(Path.GetTempPath(), "corvella-storage-" + Guid.NewGuid().ToString("N"));
    readonly FolderStorage storage;

    public FolderStorageTests() => storage = new FolderStorage(Path.Combine(parent, "data"));

    public void Dispose() => Directory.Delete(parent, recursive: true);

    [Theory]
    [InlineData("save.json", true)]
    [InlineData("saves/slot1/progress.json", true)]
    [InlineData("saves/../settings.json", true)]
    [InlineData("./settings.json", true)]
    [InlineData("../outside.txt", false)]
    [InlineData("saves/../../outside.txt", false)]
    // Shares the folder's name as a prefix: a plain prefix check would let it through.
    [InlineData("../data2/outside.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void Paths_are_confined_to_the_folder(string path, bool allowed)
    {
        if (allowed)
        {
            storage.Write(path, "x"u8);
            Assert.True(storage.FileExists(path));
            // The separator is part of the prefix, so a sibling such as "data2" could not pass as
            // being inside "data".
            Assert.StartsWith(storage.Root + Path.DirectorySeparatorChar, storage.Resolve(path));
        }
        else
        {
            Assert.Throws<ArgumentException>(() => storage.Write(path, "x"u8));
            Assert.Throws<ArgumentException>(() => storage.Read(path));
            // The source "a" does not exist, yet ArgumentException is expected, so the target path
            // has to be refused before the missing file matters.
            Assert.Throws<ArgumentException>(() => storage.Move("a", path));
            Assert.False(File.Exists(Path.Combine(parent, "outside.txt")));
            Assert.False(Directory.Exists(Path.Combine(parent, "data2")));
        }
    }

    [Fact]
    public void Write_read_move_and_delete_round_trip()
    {
        Assert.Null(storage.Read("missing.json"));

        storage.Write("saves/new.json", Encoding.UTF8.GetBytes("new"));
        storage.Write("saves/current.json", Encoding.UTF8.GetBytes("old"));
        // The target already exists with "old", so the move has to overwrite it. Both texts are
        // three bytes long, which is why the content is compared and not just the length.
        storage.Move("saves/new.json", "saves/current.json");

        Assert.False(storage.FileExists("saves/new.json"));
        Assert.Equal("new", Encoding.UTF8.GetString(storage.Read("saves/current.json")!));
        Assert.Equal(3, storage.Length("saves/current.json"));

        var stamp = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        storage.SetLastWriteTimeUtc("saves/current.json", stamp);
        Assert.Equal(stamp, storage.GetLastWriteTimeUtc("saves/current.json"));

        storage.Delete("saves/current.json");
        Assert.False(storage.FileExists("saves/current.json"));
        // Deleting the last file leaves its folder in place.
        Assert.True(storage.DirectoryExists("saves"));
    }
}
