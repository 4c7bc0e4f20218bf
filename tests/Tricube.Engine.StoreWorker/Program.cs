using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.StoreWorker;

// Usage: Tricube.Engine.StoreWorker <commit-loop|hold|start-together|save-until-full|stop-while-full> <store path>
var (mode, path) = (args[0], args[1]);
switch (mode)
{
    case "commit-loop":
        CommitUntilKilled(path);
        break;
    case "hold":
        HoldUntilInputCloses(path);
        break;
    case "start-together":
        StartTogether(path);
        break;
    case "save-until-full":
        SaveUntilTheFileSizeLimit(path, stopWhileFull: false);
        break;
    case "stop-while-full":
        SaveUntilTheFileSizeLimit(path, stopWhileFull: true);
        break;
    default:
        Console.Error.WriteLine($"unknown mode {mode}");
        return 2;
}

return 0;

static void CommitUntilKilled(string path)
{
    var store = SqliteKeyValueStore.Open(path, new TextLog(Console.Error, LogLevel.Warning));
    Say("ready");
    for (var n = store.GetInt(TrialCommit.Counter) + 1; ; n++)
    {
        TrialCommit.Write(store, n);
        if (store.Commit())
        {
            Say($"committed {n}");
        }
    }
}

static void HoldUntilInputCloses(string path)
{
    using var store = SqliteKeyValueStore.Open(path, new TextLog(Console.Error, LogLevel.Warning));
    Say("ready");
    Console.In.ReadToEnd();
}

// Opens the store when told "go", with the store code already warmed up on a store of its own so that copies told at
// once really open at once; a copy that gets the store commits a key of its own and holds the store until its input closes.
static void StartTogether(string path)
{
    var warmUp = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(path))!, $"warm-up-{Environment.ProcessId}", "tricube.db");
    SqliteKeyValueStore.Open(warmUp, new MemoryLog()).Dispose();
    Say("ready");
    Console.In.ReadLine();
    SqliteKeyValueStore store;
    try
    {
        store = SqliteKeyValueStore.Open(path, new TextLog(Console.Error, LogLevel.Warning));
    }
    catch (StoreInUseException)
    {
        Say("already running");
        return;
    }
    catch (StoreUnavailableException error)
    {
        Say($"unavailable: {error.Message}");
        return;
    }

    using (store)
    {
        store.SetInt($"writer-{Environment.ProcessId}", 1);
        Say($"writer {Environment.ProcessId} {store.Report.Status} committed {store.Commit()}");
        Console.In.ReadToEnd();
    }
}

// Commits under a file-size limit, writing more between the failed commits; when asked, the process ends there without closing the store.
static void SaveUntilTheFileSizeLimit(string path, bool stopWhileFull)
{
    var log = new MemoryLog();
    using (var store = SqliteKeyValueStore.Open(path, log))
    {
        store.SetInt("before", 1);
        Say($"commit {store.Commit()}");

        var largestFile = new[] { path, path + "-wal" }.Where(File.Exists).Max(file => new FileInfo(file).Length);
        using (new FileSizeLimit(largestFile + 4096))
        {
            store.SetString("big", new string('x', 300_000));
            Say($"commit {store.Commit()}");
            store.SetInt("before", 2);
            store.SetInt("during", 3);
            Say($"commit {store.Commit()}");
            Say($"pending {store.HasPendingChanges}");
            if (stopWhileFull)
            {
                Environment.Exit(0);
            }
        }

        Say($"commit {store.Commit()}");
    }

    foreach (var entry in log.Entries)
    {
        Say($"log {entry.Level}: {entry.Message}");
    }
}

static void Say(string line)
{
    Console.Out.WriteLine(line);
    Console.Out.Flush();
}
