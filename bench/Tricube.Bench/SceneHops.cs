using System.Diagnostics;
using Tricube.Engine.Hosting;
using Tricube.Game;
using Tricube.Game.Frontend;
using Tricube.Game.InGameMenu;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;

namespace Tricube.Bench;

/// <summary>
/// A player's way through the screens, headless: for each hop, the frames and milliseconds from the frame whose
/// press asked for it to the new scene's first update.
/// </summary>
internal static class SceneHops
{
    private const int SettleFrames = 60;
    private const int MaxFrames = 600;

    private static readonly (string[] Before, string Button, string To)[] Path =
    [
        ([], "Flag_UKUS", SceneNames.MainMenu),
        ([nameof(NewGameButton), nameof(NewGameYesButton)], "DifficultyNormalButton", SceneNames.Help),
        ([], "Continue", SceneNames.LevelSelect),
        ([], nameof(StartGame), SceneNames.Game),
        (["InGameMenuButton", nameof(InGameMenuQuit)], nameof(InGameMenuQuitQuit), SceneNames.MainMenu),
    ];

    /// <summary>Headless, or with <paramref name="draw"/> drawing and presenting every frame after it is stepped.</summary>
    public static IReadOnlyList<Hop> Measure(Action<HeadlessHost>? draw = null, HostOptions? options = null)
    {
        using var host = new HeadlessHost(TricubeGame.Module, options ?? new HostOptions { Seed = 7 });
        host.Start();
        Settle(host, draw);
        var hops = new List<Hop>();
        foreach (var (before, button, to) in Path)
        {
            foreach (var name in before)
            {
                host.Tap(Require(host, name));
                Settle(host, draw);
            }

            var from = host.Runtime.SceneName;
            var times = Times(host, Require(host, button), to, draw);
            hops.Add(new Hop(from, to, times));
            Settle(host, draw);
        }

        return hops;
    }

    private static void Settle(HeadlessHost host, Action<HeadlessHost>? draw)
    {
        for (var i = 0; i < SettleFrames; i++)
        {
            host.Step();
            draw?.Invoke(host);
        }
    }

    // A scene asked for in a frame opens at that frame's end, so the asking frame is the first after which the scene differs.
    /// <summary>The time of each frame from the one that asks for the hop to the new scene's first.</summary>
    private static double[] Times(HeadlessHost host, Engine.Objects.GameObject button, string to, Action<HeadlessHost>? draw)
    {
        var from = host.Runtime.SceneName;
        var times = new List<double>();
        var asked = -1;
        while (host.Runtime.SceneName != to)
        {
            if (times.Count > MaxFrames)
            {
                throw new InvalidOperationException($"Scene '{to}' did not open after pressing '{button.Name}' in '{from}'; the game is in '{host.Runtime.SceneName}'.");
            }

            times.Add(TimedFrame(host, times.Count, button, draw));
            if (asked < 0 && host.Runtime.SceneName != from)
            {
                asked = times.Count - 1;
            }
        }

        times.Add(TimedFrame(host, times.Count, button, draw));
        return [.. times.Skip(asked).Take(times.Count - 1 - asked)];
    }

    // The first frame presses the button, the second releases it, the rest only run.
    private static double TimedFrame(HeadlessHost host, int frame, Engine.Objects.GameObject button, Action<HeadlessHost>? draw)
    {
        var start = Stopwatch.GetTimestamp();
        switch (frame)
        {
            case 0:
                host.PressOn(button);
                break;
            case 1:
                host.ReleasePointer();
                break;
            default:
                host.Step();
                break;
        }

        draw?.Invoke(host);

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Engine.Objects.GameObject Require(HeadlessHost host, string name) =>
        host.Find(name) ?? throw new InvalidOperationException($"There is no '{name}' to press in scene '{host.Runtime.SceneName}'.");
}

/// <summary>One hop: the time of each frame from the one whose press asks for it to the new scene's first update.</summary>
internal sealed record Hop(string From, string To, double[] FrameMilliseconds)
{
    private const double RefreshMilliseconds = 1000.0 / 60;

    public int Frames => FrameMilliseconds.Length;

    public double Milliseconds => FrameMilliseconds.Sum();

    public double Slowest => FrameMilliseconds.Max();

    /// <summary>Refreshes of a 60 Hz display the hop takes, each frame taking as many as it needs.</summary>
    public int Refreshes => FrameMilliseconds.Sum(static t => Math.Max(1, (int)Math.Ceiling(t / RefreshMilliseconds)));
}
