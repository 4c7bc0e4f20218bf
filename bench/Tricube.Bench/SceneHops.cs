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

    public static IReadOnlyList<(string From, string To, int Frames, double Milliseconds)> Measure()
    {
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions { Seed = 7 });
        host.Start();
        host.Step(SettleFrames);
        var hops = new List<(string, string, int, double)>();
        foreach (var (before, button, to) in Path)
        {
            foreach (var name in before)
            {
                host.Tap(Require(host, name));
                host.Step(SettleFrames);
            }

            var from = host.Runtime.SceneName;
            var (frames, milliseconds) = Hop(host, Require(host, button), to);
            hops.Add((from, to, frames, milliseconds));
            host.Step(SettleFrames);
        }

        return hops;
    }

    // A scene asked for in a frame opens at that frame's end, so the asking frame is the first after which the scene differs.
    private static (int Frames, double Milliseconds) Hop(HeadlessHost host, Engine.Objects.GameObject button, string to)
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

            times.Add(TimedFrame(host, times.Count, button));
            if (asked < 0 && host.Runtime.SceneName != from)
            {
                asked = times.Count - 1;
            }
        }

        times.Add(TimedFrame(host, times.Count, button));
        return (times.Count - 1 - asked, times.Skip(asked).Sum());
    }

    // The first frame presses the button, the second releases it, the rest only run.
    private static double TimedFrame(HeadlessHost host, int frame, Engine.Objects.GameObject button)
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

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Engine.Objects.GameObject Require(HeadlessHost host, string name) =>
        host.Find(name) ?? throw new InvalidOperationException($"There is no '{name}' to press in scene '{host.Runtime.SceneName}'.");
}
