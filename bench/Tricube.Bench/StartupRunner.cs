using System.Diagnostics;
using System.Globalization;

namespace Tricube.Bench;

/// <summary>
/// Times the program from its start to the first presented frame: starts the built program a few times, each of
/// which prints the milliseconds since its own process start once its first frame is on screen, and takes the median.
/// </summary>
internal static class StartupRunner
{
    private const int Runs = 5;
    private const string ReportPrefix = "first-frame-ms ";

    public static int Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("startup needs a display: run it in a desktop session or under xvfb-run -a.");
            return 1;
        }

        var program = Path.Combine(AppContext.BaseDirectory, "tricube.dll");
        var data = Directory.CreateTempSubdirectory("tricube-startup-").FullName;
        try
        {
            // The first start makes the save file and warms the disk cache; a player's later starts are like the rest.
            StartOnce(program, data);
            var times = Enumerable.Range(0, Runs).Select(_ => StartOnce(program, data)).Order().ToArray();
            Console.WriteLine($"startup to first frame: median {times[Runs / 2]:F0} ms, min {times[0]:F0} ms, max {times[^1]:F0} ms over {Runs} starts (goal: under 1000 ms)");
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double StartOnce(string program, string data)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { program, "--frames", "1", "--report-first-frame", "--data-dir", data })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(ReportPrefix, StringComparison.Ordinal));
        if (process.ExitCode != 0 || line is null)
        {
            throw new InvalidOperationException($"The program failed to report its first frame (exit code {process.ExitCode}):\n{output}\n{errors.Result}");
        }

        return double.Parse(line[ReportPrefix.Length..], CultureInfo.InvariantCulture);
    }
}
