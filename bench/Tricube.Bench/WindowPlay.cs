using System.Globalization;

namespace Tricube.Bench;

/// <summary>
/// The built program in its own window at its frame cap (the display's rate, 60 under Xvfb): the processor it uses
/// per screen with anti-aliasing off and at 4x, and the slowest frames of a long stretch of play at the last level.
/// </summary>
internal static class WindowPlay
{
    public const int SteadyFrames = 3_600;

    public static readonly (string Label, string[] Arguments)[] Screens =
    [
        ("Game, level 45", ["--difficulty", "Normal", "--level", "45"]),
        ("MainMenu", ["--scene", "MainMenu"]),
        ("LevelSelect", ["--scene", "LevelSelect"]),
    ];

    private static readonly string[] Prefixes = ["frames-after-first ", "slowest-frame-ms ", "frames-over-20-ms ", "cpu-percent "];

    public static int Run(bool quick)
    {
        var (cpu, steady) = Measure(quick);
        foreach (var row in cpu)
        {
            Console.WriteLine($"{row.Screen}, anti-aliasing {row.Msaa}: {row.CpuPercent:F0} % of a core at the cap over {row.Frames} frames");
        }

        Console.WriteLine($"steady play at level 45: slowest frame {steady.SlowestMilliseconds:F1} ms, {steady.SlowFrames} frames over 20 ms in {steady.Frames}");
        return 0;
    }

    public static (IReadOnlyList<CapFigures> Cpu, CapFigures Steady) Measure(bool quick)
    {
        var frames = quick ? 120 : 600;
        var cpu = new List<CapFigures>();
        foreach (var (label, arguments) in Screens)
        {
            foreach (var msaa in new[] { "off", "4x" })
            {
                cpu.Add(RunProgram(label, msaa, frames, arguments));
            }
        }

        var steady = RunProgram(Screens[0].Label, "default", quick ? 600 : SteadyFrames, Screens[0].Arguments);
        return (cpu, steady);
    }

    private static CapFigures RunProgram(string label, string msaa, int frames, string[] arguments)
    {
        var data = Directory.CreateTempSubdirectory("tricube-play-").FullName;
        try
        {
            var c = CultureInfo.InvariantCulture;
            string[] common = [Path.Combine(AppContext.BaseDirectory, "tricube.dll"), "--frames", frames.ToString(c), "--report-frames", "--data-dir", data];
            string[] aa = msaa == "default" ? [] : ["--msaa", msaa];
            var values = ReportingProcess.Read($"its frames on {label}", Prefixes, "dotnet", [.. common, .. aa, .. arguments]);
            return new CapFigures(label, msaa, (int)values[0], values[1], (int)values[2], values[3]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

/// <summary>One run of the program at its cap: frames after the first, the slowest, those over 20 ms, and the processor use in % of one core.</summary>
internal sealed record CapFigures(string Screen, string Msaa, int Frames, double SlowestMilliseconds, int SlowFrames, double CpuPercent);
