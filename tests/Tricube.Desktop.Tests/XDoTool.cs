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
        Run("mousemove", "--window", window, Text(x), Text(y), "mousedown", "1", "sleep", "0.25", "mouseup", "1", "sleep", "0.15");

    /// <summary>
    /// Holds the keys down in order for a few frames, then lets them go in reverse (xdotool key names: "alt", "Return",
    /// "F11"). Raylib reads a key's state once a frame, so the hold outlasts a slow frame on a loaded machine.
    /// </summary>
    public static void PressKeys(params string[] keys)
    {
        var args = new List<string>();
        foreach (var key in keys)
        {
            args.AddRange(["keydown", key]);
        }

        args.AddRange(["sleep", "0.3"]);
        foreach (var key in keys.Reverse())
        {
            args.AddRange(["keyup", key]);
        }

        args.AddRange(["sleep", "0.3"]);
        Run([.. args]);
    }

    /// <summary>Presses and lets go of a key at once, quicker than a frame, as a fast typist can; then waits a little.</summary>
    public static void TapKey(string key) => Run("key", "--delay", "0", key, "sleep", "0.3");

    /// <summary>Asks the X server to give the window a new size, as a user dragging its corner does.</summary>
    public static void ResizeWindow(string window, int width, int height) => Run("windowsize", window, Text(width), Text(height));

    /// <summary>Asks the X server to move the window's top-left corner to a point of the screen, as a user dragging its title bar does.</summary>
    public static void MoveWindow(string window, int x, int y) => Run("windowmove", window, Text(x), Text(y));

    /// <summary>The window's size once it is <paramref name="expected"/>, or its size when a busy machine's grace of 10 s is over.</summary>
    public static (int Width, int Height) WindowSizeOnceItIs(string window, (int Width, int Height) expected) =>
        OnceItIs(
            () =>
            {
                var (_, _, width, height) = Geometry(window);
                return (width, height);
            },
            expected);

    /// <summary>The window's position and size once they are <paramref name="expected"/>, or as they are when the grace of 10 s is over.</summary>
    public static (int X, int Y, int Width, int Height) GeometryOnceItIs(string window, (int X, int Y, int Width, int Height) expected) =>
        OnceItIs(() => Geometry(window), expected);

    /// <summary>The window's top-left corner on the screen and its size in pixels, as the X server has them.</summary>
    private static (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var lines = Run("getwindowgeometry", window).Split('\n');
        var position = Field(lines, "Position:").Split(' ')[0].Split(',');
        var size = Field(lines, "Geometry:").Split('x');
        return (Number(position[0]), Number(position[1]), Number(size[0]), Number(size[1]));
    }

    private static T OnceItIs<T>(Func<T> read, T expected)
    {
        var until = Environment.TickCount64 + 10_000;
        var seen = read();
        while (!EqualityComparer<T>.Default.Equals(seen, expected) && Environment.TickCount64 < until)
        {
            Thread.Sleep(50);
            seen = read();
        }

        return seen;
    }

    private static string Field(string[] lines, string name) =>
        lines.Single(line => line.Contains(name, StringComparison.Ordinal)).Split(name)[1].Trim();

    private static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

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
