/*
 * Runs a headless host over a real store to check when the host commits: after a frame that
 * changed something, and once more at shutdown. The test never calls Commit itself, so whatever
 * reaches the disk got there through Step or Dispose. TempCopy looks at the disk in between
 * without disturbing the live store.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Tests.Storage;

public class RuntimeCommitTests
{
    [Fact]
    public void Each_frame_that_changed_the_store_ends_committed_and_the_last_writes_are_committed_at_shutdown()
    {
        using var folder = new TempFolder();
        using (var store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog()))
        {
            using var host = new HeadlessHost(TestScenes.Module(_ => { }), new HostOptions { Store = store });
            host.Start();

            store.SetInt("Level", 4);
            host.Step();
            Assert.False(store.HasPendingChanges);

            using (var reader = new TempCopy(folder.Store))
            {
                Assert.Equal(4, reader.Store.GetInt("Level"));
            }

            // No frame follows this write, so only the host's shutdown can commit it. The using
            // declaration disposes the host a second time, which it has to tolerate.
            store.SetString("Scene", "MainMenu");
            host.Dispose();
            Assert.False(store.HasPendingChanges);
        }

        using var reopened = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        Assert.Equal("MainMenu", reopened.GetString("Scene"));
    }

    /// <summary>
    /// Reads a live store's committed state from a copy made by another process: a handle on the file opened and
    /// closed in this process would drop the game's lock on it.
    /// </summary>
    private sealed class TempCopy : IDisposable
    {
        private readonly TempFolder folder = new();

        public TempCopy(string store)
        {
            var copy = new System.Diagnostics.ProcessStartInfo("cp") { UseShellExecute = false };
            copy.ArgumentList.Add(store);
            // A fresh commit may still be only in the journal, so the copy needs both files. cp
            // keeps their names, which must match the name TempFolder gives its own store.
            copy.ArgumentList.Add(store + "-wal");
            copy.ArgumentList.Add(folder.Path);
            using (var process = System.Diagnostics.Process.Start(copy)!)
            {
                process.WaitForExit();
                Assert.Equal(0, process.ExitCode);
            }

            Store = SqliteKeyValueStore.Open(folder.Store, new MemoryLog());
        }

        public SqliteKeyValueStore Store { get; }

        public void Dispose()
        {
            // The store closes its files before their folder is deleted.
            Store.Dispose();
            folder.Dispose();
        }
    }
}
