using System.Diagnostics;

namespace Tricube.Desktop.Tests;

/// <summary>How a run of the program ended: its exit code and everything it wrote.</summary>
public sealed record ProgramResult(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit code {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}

/// <summary>
/// Starts the real built program (tricube.dll) as a child process: under the shared virtual X server, or with no
/// display at all. Each run gets a throwaway XDG_DATA_HOME, so a run without --data-dir never touches the user's data,
/// and ALSA's null card, so sound plays (into nothing) on any machine.
/// </summary>
public static class ProgramRunner
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>The program's assembly, from this test's output folder or else the Desktop project's output.</summary>
    public static string ProgramAssembly { get; } = FindProgram();

    /// <summary>Runs the program to its end on the shared X server.</summary>
    public static ProgramResult Run(params string[] args) => Run(XServer.Shared.Display, args);

    /// <summary>Runs the program to its end with DISPLAY and WAYLAND_DISPLAY unset.</summary>
    public static ProgramResult RunWithoutDisplay(params string[] args) => Run(display: null, args);

    /// <summary>Runs the program to its end with DISPLAY set to <paramref name="display"/>, such as one that no server serves.</summary>
    public static ProgramResult RunOnDisplay(string display, params string[] args) => Run(display, args);

    /// <summary>Runs the program to its end in <paramref name="folder"/> as its working directory, with no display.</summary>
    public static ProgramResult RunInFolder(string folder, params string[] args)
    {
        var start = Configure(display: null, args);
        start.WorkingDirectory = folder;
        using var program = new RunningProgram(start);
        return program.WaitForExit();
    }

    /// <summary>Runs the program to its end on the shared X server with ALSA's default device missing.</summary>
    public static ProgramResult RunWithoutSoundCard(params string[] args)
    {
        var start = Configure(XServer.Shared.Display, args);
        start.Environment[NullSoundCard.Variable] = NullSoundCard.MissingCardPath;
        using var program = new RunningProgram(start);
        return program.WaitForExit();
    }

    /// <summary>Starts the program on the shared X server and returns at once, for tests that drive it while it runs.</summary>
    public static RunningProgram Start(params string[] args) => new(Configure(XServer.Shared.Display, args));

    /// <summary>Like <see cref="Start"/>, with <paramref name="folder"/> as the working directory.</summary>
    public static RunningProgram StartInFolder(string folder, params string[] args)
    {
        var start = Configure(XServer.Shared.Display, args);
        start.WorkingDirectory = folder;
        return new RunningProgram(start);
    }

    private static ProgramResult Run(string? display, string[] args)
    {
        using var program = new RunningProgram(Configure(display, args));
        return program.WaitForExit();
    }

    private static ProcessStartInfo Configure(string? display, string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramAssembly);
        foreach (var argument in args)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[NullSoundCard.Variable] = NullSoundCard.Path;
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        return start;
    }

    private static string FindProgram()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "tricube.dll");
        if (File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json")))
        {
            return beside;
        }

        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Parent?.Name ?? "Debug";
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var built = Path.Combine(folder.FullName, "src", "Tricube.Desktop", "bin", configuration, "net10.0", "tricube.dll");
            if (File.Exists(built))
            {
                return built;
            }
        }

        throw new FileNotFoundException($"tricube.dll is neither beside the tests ({AppContext.BaseDirectory}) nor in src/Tricube.Desktop/bin: build the solution first.");
    }

    private static string DotnetHost() =>
        Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
}
