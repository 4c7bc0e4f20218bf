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
        var times = Measure();
        if (times is null)
        {
            return 1;
        }

        Console.WriteLine($"startup to first frame: median {times[Runs / 2]:F0} ms, min {times[0]:F0} ms, max {times[^1]:F0} ms over {Runs} starts (goal: under 1000 ms)");
        return 0;
    }

    /// <summary>The sorted times to the first frame of a few starts, or null without a display.</summary>
    public static double[]? Measure()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("startup needs a display: run it in a desktop session or under xvfb-run -a.");
            return null;
        }

        var program = Path.Combine(AppContext.BaseDirectory, "tricube.dll");
        var data = Directory.CreateTempSubdirectory("tricube-startup-").FullName;
        try
        {
            // The first start makes the save file and warms the disk cache; a player's later starts are like the rest.
            StartOnce(program, data);
            return [.. Enumerable.Range(0, Runs).Select(_ => StartOnce(program, data)).Order()];
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double StartOnce(string program, string data) =>
        ReportingProcess.Run("its first frame", ReportPrefix, program, "--frames", "1", "--report-first-frame", "--data-dir", data);
}
