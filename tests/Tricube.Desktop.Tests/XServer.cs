/*
 * Runs an Xvfb process that the desktop tests share. The first read of Shared starts it: a display
 * number that looks free is picked, Xvfb is launched on it, and the server counts as up once its
 * socket exists and the process is still alive. If that fails, the next number is tried. The
 * process is killed when the test process exits, so tests neither start nor stop it themselves.
 */
using System.Diagnostics;

namespace Tricube.Desktop.Tests;

/// <summary>One virtual X server (Xvfb, 1920x1080) for the whole test run, started on a free display when first needed.</summary>
public sealed class XServer
{
    private const string InstallHint = "Run ./test at the repository root: it installs Xvfb, xdotool and the fonts the tests need.";
    /// <summary>
    /// Lazy runs the start once even when several threads ask together, and it keeps a thrown
    /// exception, so after a failed start each later read of Shared throws it again.
    /// </summary>
    private static readonly Lazy<XServer> SharedServer = new(StartOnFreeDisplay);

    private readonly Process process;

    private XServer(Process process, string display)
    {
        this.process = process;
        Display = display;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
    }

    /// <summary>The DISPLAY value, such as ":42".</summary>
    public string Display { get; }

    public static XServer Shared => SharedServer.Value;

    /// <summary>Fails the calling test with a hint when a tool the desktop tests drive is missing.</summary>
    public static string RequireTool(string name) =>
        FindOnPath(name) ?? throw new InvalidOperationException($"'{name}' is not installed. {InstallHint}");

    private static XServer StartOnFreeDisplay()
    {
        var xvfb = RequireTool("Xvfb");
        // The first number tried depends on the process id, so test runs side by side tend to
        // begin apart: id 12345 gives 70 + 145 = 215.
        for (var number = 70 + Environment.ProcessId % 200; number < 1000; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var start = new ProcessStartInfo(xvfb)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in new[] { $":{number}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(argument);
            }

            var process = Process.Start(start)!;
            // The redirected output has to be drained, or Xvfb could block on a full pipe.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (WaitForSocket(process, $"/tmp/.X11-unix/X{number}"))
            {
                return new XServer(process, $":{number}");
            }

            process.Kill();
            process.WaitForExit();
        }

        throw new InvalidOperationException($"Xvfb could not start on any free display. {InstallHint}");
    }

    private static bool WaitForSocket(Process process, string socket)
    {
        // 200 tries of 50 ms give Xvfb about 10 s to make its socket.
        for (var attempt = 0; attempt < 200; attempt++)
        {
            if (File.Exists(socket))
            {
                // A server started at the same moment by someone else makes the socket too; ours then gives up.
                return !process.WaitForExit(200);
            }

            if (process.WaitForExit(50))
            {
                return false;
            }
        }

        return false;
    }

    private static string? FindOnPath(string name)
    {
        // Without a PATH there are no folders to search, and the result is null.
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
    }

    private void Stop()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}
