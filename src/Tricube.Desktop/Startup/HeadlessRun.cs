/*
 * Steps a HeadlessHost on the caller's store until RunEnd reports the run over, then logs the
 * frame count and returns 0. The same bot, or null, goes to the host as its pointer and to RunEnd,
 * which ends the run once the bot has finished.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;

namespace Tricube.Desktop.Startup;

/// <summary>The game with no window: frames at 1/60 s on the save file, no sound, and no input but the bot's under --autoplay.</summary>
internal static class HeadlessRun
{
    public static int Run(LaunchOptions options, IKeyValueStore store, ILog log)
    {
        var bot = AutoplayPilot.Create(options, Console.Out);
        var screen = options.Window ?? WindowSize.Default;
        using var host = new HeadlessHost(TricubeGame.Module, new HostOptions
        {
            Seed = GameStart.Seed(options, log),
            ScreenSize = new Vector2(screen.Width, screen.Height),
            Store = store,
            Log = log,
            Audio = new SilentAudioOut(),
            App = GameStart.AppServices(log),
            Pointer = bot,
        });
        GameStart.ApplySettings(store, log);
        GameStart.OpenFirstScene(host.Runtime, options);

        using var end = new RunEnd(options, bot);
        // Checked before each step, so the loop stops as soon as FramesRun equals --frames, with
        // no extra frame.
        while (!end.Reached(host.FramesRun, host.App))
        {
            host.Step();
        }

        log.Info($"Ran {host.FramesRun} frames headless in scene '{host.Runtime.SceneName}'.");
        return 0;
    }
}
