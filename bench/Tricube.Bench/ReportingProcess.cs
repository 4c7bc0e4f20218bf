/*
 * Starts dotnet with the given arguments, waits for it to exit and parses the number behind each
 * wanted prefix in its output. Run is the one-prefix case of Read, which StartupRunner uses to get
 * two figures from one start.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tricube.Bench;

/// <summary>Runs a .NET program to its end and reads the number it prints after a known prefix.</summary>
internal static class ReportingProcess
{
    public static double Run(string what, string prefix, params string[] arguments) => Read(what, [prefix], arguments)[0];

    /// <summary>The numbers printed after each of <paramref name="prefixes"/>, in their order.</summary>
    public static double[] Read(string what, string[] prefixes, string[] arguments)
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
        // Drained in the background while standard output is read; otherwise a child that fills
        // the error pipe would stall, and both processes would wait for each other.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var lines = output.Split('\n');
        var values = new double[prefixes.Length];
        for (var i = 0; i < prefixes.Length; i++)
        {
            var prefix = prefixes[i];
            var line = lines.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
            // A non-zero exit code fails the call even when the line was printed.
            if (process.ExitCode != 0 || line is null)
            {
                throw new InvalidOperationException($"The program failed to report {what} (exit code {process.ExitCode}):\n{output}\n{errors.Result}");
            }

            values[i] = double.Parse(line[prefix.Length..], CultureInfo.InvariantCulture);
        }

        return values;
    }
}
