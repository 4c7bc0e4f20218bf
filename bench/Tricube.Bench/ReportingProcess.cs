using System.Diagnostics;
using System.Globalization;

namespace Tricube.Bench;

/// <summary>Runs a program to its end and reads the numbers it prints after known prefixes.</summary>
internal static class ReportingProcess
{
    /// <summary>A .NET program, run by dotnet.</summary>
    public static double Run(string what, string prefix, params string[] arguments) =>
        Read(what, [prefix], "dotnet", arguments)[0];

    /// <summary>The number after each prefix, in their order; every prefix must be printed.</summary>
    public static double[] Read(string what, string[] prefixes, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var lines = output.Split('\n');
        var values = prefixes.Select(prefix => lines.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..]).ToArray();
        if (process.ExitCode != 0 || values.Any(static v => v is null))
        {
            throw new InvalidOperationException($"{program} failed to report {what} (exit code {process.ExitCode}):\n{output}\n{errors.Result}");
        }

        return [.. values.Select(static v => double.Parse(v!, CultureInfo.InvariantCulture))];
    }
}
