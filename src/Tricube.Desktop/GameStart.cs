using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;
using Tricube.Game.Core;

namespace Tricube.Desktop;

/// <summary>Builds the game's runtime on the save file: development seeds first, clean shared state, then the first scene.</summary>
internal static class GameStart
{
    public static Runtime CreateRuntime(LaunchOptions options, IKeyValueStore store, IAudioOut audio, ILog log)
    {
        ProgressSeed.Apply(store, options.Difficulty, options.Level, options.Language);
        TricubeGame.ResetStatics();
        var seed = options.Seed ?? (ulong)Random.Shared.NextInt64();
        log.Info($"Random seed {seed} (pass --seed {seed} to replay it).");
        var services = new RuntimeServices(store, audio, new AppServices(new ProcessLinkLauncher(log), log), log, seed);
        var runtime = new Runtime(TricubeGame.Catalog, services);
        if (options.Scene is { } scene)
        {
            runtime.OpenScene(scene);
        }
        else
        {
            runtime.Start();
        }

        return runtime;
    }
}
