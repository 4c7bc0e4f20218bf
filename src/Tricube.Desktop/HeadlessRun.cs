/*
 * Runs the game loop without a window or sound. GameStart builds the runtime; each pass then takes
 * the bot's pointer, if it gives one, builds the input and steps by a fixed time, so game time
 * does not follow the wall clock. Shutdown follows the loop, however it ended.
 */
using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Input;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Desktop;

/// <summary>The game with no window: frames at 1/60 s on the save file, no sound, and no input but the bot's under --autoplay.</summary>
internal static class HeadlessRun
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(LaunchOptions options, IKeyValueStore store, ILog log)
    {
        var runtime = GameStart.CreateRuntime(options, store, new SilentAudioOut(), log);
        var builder = new InputFrameBuilder();
        builder.SetScreenSize(new Vector2(options.Window.Width, options.Window.Height));
        var input = new InputState();
        var bot = AutoplayPilot.Create(options, Console.Out);
        var frames = options.Frames ?? int.MaxValue;
        using var signals = new QuitSignals();
        // Without --frames the limit is int.MaxValue, leaving the other conditions to end the run.
        // With no bot, bot?.Finished is null, and null != true holds, so the loop goes on.
        for (var frame = 0; frame < frames && !runtime.App.QuitRequested && !signals.Requested && bot?.Finished != true; frame++)
        {
            if (bot?.Next(runtime) is { } pointer)
            {
                builder.SetPointer(pointer.Pointer, pointer.Down);
            }

            builder.Build(input);
            runtime.Step(FrameSeconds, input);
        }

        runtime.Shutdown();
        log.Info($"Ran {runtime.Time.FrameCount} frames headless in scene '{runtime.SceneName}'.");
        return 0;
    }
}
