/*
 * Times the hops of SceneHops in a real raylib window and prints a line for each. Run turns
 * Measure's null into exit code 1; otherwise it returns 0, even for a hop over the goal, which is
 * printed but not enforced. Measure owns the window and passes SceneHops the callback that draws a
 * host's runtime.
 */
using System.Numerics;
using Raylib_cs;
using Tricube.Desktop.Rendering;
using Tricube.Desktop.Window;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;

namespace Tricube.Bench;

/// <summary>A player's hops through the screens in a 1280x720 window with the game's flags, every frame drawn and presented, vsync off.</summary>
internal static class WindowHops
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int RefreshesGoal = 2;

    public static int Run()
    {
        if (Measure() is not { } hops)
        {
            return 1;
        }

        foreach (var hop in hops)
        {
            Console.WriteLine($"{hop.From} -> {hop.To}: {hop.Frames} frames, {hop.Milliseconds:F1} ms (slowest frame {hop.Slowest:F1} ms), {hop.Refreshes} refreshes at 60 Hz (goal: at most {RefreshesGoal})");
        }

        return 0;
    }

    /// <summary>Null without a display.</summary>
    public static IReadOnlyList<Hop>? Measure()
    {
        // Tested before the first raylib call, so returning null leaves no window to close.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("hops needs a display: run it in a desktop session or under xvfb-run -a.");
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowHost.WindowFlags(autoplay: true));
        Raylib.InitWindow(Width, Height, "Tricube hops bench");
        // Zero lifts raylib's frame cap, so EndDrawing adds no wait to the times.
        Raylib.SetTargetFPS(0);
        try
        {
            // Needs the open window, and the using disposes it before the finally block closes
            // that window.
            using var renderer = RaylibRenderer.Create(new RendererOptions(), new MemoryLog());
            return SceneHops.Measure(
                host =>
                {
                    Raylib.BeginDrawing();
                    renderer.Draw(host.Runtime);
                    Raylib.EndDrawing();
                },
                new HostOptions { Seed = 7, ScreenSize = new Vector2(Width, Height) });
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
