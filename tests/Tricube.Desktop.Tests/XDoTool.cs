using System.Diagnostics;

namespace Tricube.Desktop.Tests;

/// <summary>Real X input events on the shared X server, through xdotool.</summary>
public static class XDoTool
{
    /// <summary>The id of the first window with this exact title, waiting for it to appear.</summary>
    public static string FindWindow(string title) =>
        Run("search", "--sync", "--onlyvisible", "--name", $"^{title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>
    /// Moves the pointer to a point of the window (top-left origin) and clicks the left button there, held for a few
    /// frames as a hand holds it: raylib polls the button once a frame and misses a press released within the same frame.
    /// </summary>
    public static void ClickAt(string window, int x, int y) =>
        Run("mousemove", "--window", window, Text(x), Text(y), "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.15");

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Run(params string[] args)
    {
        var start = new ProcessStartInfo(XServer.RequireTool("xdotool"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = XServer.Shared.Display;
        foreach (var argument in args)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(ProgramRunner.Timeout))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Result}");
        }

        return output.Result;
    }
}
