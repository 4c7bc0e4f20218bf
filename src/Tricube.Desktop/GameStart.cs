using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;
using Tricube.Game.Core;

namespace Tricube.Desktop;

/// <summary>Builds the game's runtime on the save file: clean shared state, then the first scene or the one asked for.</summary>
internal static class GameStart
{
    /// <summary>Writes the development start (--difficulty, --level, --language) when one is asked for; false with a message when the game refuses it.</summary>
    public static bool TrySeedProgress(LaunchOptions options, IKeyValueStore store, TextWriter error)
    {
        if (options.Difficulty is null && options.Level is null && options.Language is null)
        {
            return true;
        }

        try
        {
            ProgressSeed.Apply(store, options.Difficulty, options.Level, options.Language);
            return true;
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message);
            return false;
        }
    }

    public static Runtime CreateRuntime(LaunchOptions options, IKeyValueStore store, IAudioOut audio, ILog log)
    {
        TricubeGame.ResetStatics();
        TricubeGame.Settings = EnvironmentSettings.Read(Environment.GetEnvironmentVariable, log);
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
