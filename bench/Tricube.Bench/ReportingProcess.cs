using System.Diagnostics;
using System.Globalization;

namespace Tricube.Bench;

/// <summary>Runs a .NET program to its end and reads the number it prints after a known prefix.</summary>
internal static class ReportingProcess
{
    public static double Run(string what, string prefix, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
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
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        if (process.ExitCode != 0 || line is null)
        {
            throw new InvalidOperationException($"The program failed to report {what} (exit code {process.ExitCode}):\n{output}\n{errors.Result}");
        }

        return double.Parse(line[prefix.Length..], CultureInfo.InvariantCulture);
    }
}
