/*
 * Runs the worker program as a child process and lets tests steer it by lines of text. The
 * constructor starts the process and its readers; from then on callbacks fill the two lists on
 * other threads while tests wait, send and read. A "ready" line completes the ready task, and the
 * end of the output completes it with false if that line never came. Each access to a list takes
 * its lock.
 */
using System.Diagnostics;

namespace Tricube.Engine.Tests.Storage;

/// <summary>The store worker program running as a child process, with its output lines collected.</summary>
internal sealed class StoreWorker : IDisposable
{
    private static readonly string WorkerAssembly =
        Path.Combine(AppContext.BaseDirectory, "store-worker", "Tricube.Engine.StoreWorker.dll");

    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly List<string> errors = [];
    /// <summary>
    /// Continuations run asynchronously so that a test resuming from the wait does not run on the
    /// thread that delivers the worker's output.
    /// </summary>
    private readonly TaskCompletionSource<bool> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private StoreWorker(string mode, string store)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WorkerAssembly);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(store);
        process = new Process { StartInfo = start };
        // The handlers are attached before reading begins, so no early line is missed.
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (errors)
                {
                    errors.Add(e.Data);
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        // Both streams are drained all the time; a worker writing to a full pipe that nobody reads
        // would block.
        process.BeginErrorReadLine();
    }

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return string.Join('\n', errors);
            }
        }
    }

    public static StoreWorker Start(string mode, string store) => new(mode, store);

    /// <summary>True once the worker has opened the store; false if it ended or took longer than 30 s.</summary>
    public async Task<bool> WaitUntilReadyAsync() =>
        await Task.WhenAny(ready.Task, Task.Delay(TimeSpan.FromSeconds(30))) == ready.Task && ready.Task.Result;

    public void Kill() => process.Kill(entireProcessTree: true);

    public void CloseInput() => process.StandardInput.Close();

    public void Send(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>The first line after "ready"; null if the worker ended or took longer than 30 s without one.</summary>
    public async Task<string?> WaitForAnswerAsync()
    {
        // 3000 rounds of 10 ms make about 30 s, not counting the time spent in the loop itself.
        for (var waited = 0; waited < 3000; waited++)
        {
            lock (lines)
            {
                var ready = lines.IndexOf("ready");
                if (ready >= 0 && ready + 1 < lines.Count)
                {
                    return lines[ready + 1];
                }
            }

            if (process.HasExited)
            {
                // The process can end before its last lines have been delivered. This wait also
                // covers the end of the redirected output, so the second look at the list is
                // final.
                await process.WaitForExitAsync();
                lock (lines)
                {
                    return lines.SkipWhile(line => line != "ready").Skip(1).FirstOrDefault();
                }
            }

            await Task.Delay(10);
        }

        return null;
    }

    /// <summary>Every line the worker wrote, once it has ended.</summary>
    public async Task<IReadOnlyList<string>> WaitForExitAsync()
    {
        await process.WaitForExitAsync();
        lock (lines)
        {
            return [.. lines];
        }
    }

    public void Dispose()
    {
        // A test that fails midway can leave the worker running and holding the save file, so it
        // is killed and waited for here.
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    /// <summary>
    /// Reuses the dotnet program running the tests when there is one; under any other host the name
    /// is looked up on the PATH.
    /// </summary>
    private static string DotnetHost() =>
        Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";

    private void OnLine(string? line)
    {
        if (line is null)
        {
            // Null marks the end of the output. If "ready" came earlier, the task is already true
            // and TrySetResult leaves it so.
            ready.TrySetResult(false);
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }

        // The line is stored before the task completes, so whoever waited for "ready" will also
        // find it in the list.
        if (line == "ready")
        {
            ready.TrySetResult(true);
        }
    }
}
