using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Desktop;

/// <summary>Builds the game's runtime on the save file: clean shared state, then the first scene or the one asked for.</summary>
internal static class GameStart
{
    /// <summary>Writes the development start (--difficulty, --level, --language) when one is asked for; false with a message when the game refuses it.</summary>
    public static bool TrySeedProgress(LaunchOptions options, IKeyValueStore store, TextWriter error)
    {
        if (!SeedsProgress(options))
        {
            return true;
        }

        try
        {
            ProgressSeed.Validate(options.Difficulty, options.Level, options.Language);
            FirstRunDefaults.WriteIfMissing(store);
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
        TricubeGame.Settings = EnvironmentSettings.Read(Environment.GetEnvironmentVariable, log) with { ProgressKept = store is not FallbackStore };
        var seed = options.Seed ?? (ulong)Random.Shared.NextInt64();
        log.Info($"Random seed {seed} (pass --seed {seed} to replay it).");
        var services = new RuntimeServices(store, audio, new AppServices(new ProcessLinkLauncher(log), log), log, seed);
        var runtime = new Runtime(TricubeGame.Catalog, services);
        runtime.OpenScene(FirstScene(options, runtime.Catalog.FirstScene));
        return runtime;
    }

    /// <summary>The scene asked for; else the game itself when the run seeds a game, since whoever seeds a level wants to play it; else the game's first scene.</summary>
    public static string FirstScene(LaunchOptions options, string catalogFirst) =>
        options.Scene ?? (SeedsProgress(options) ? GameScene.Name : catalogFirst);

    private static bool SeedsProgress(LaunchOptions options) =>
        options.Difficulty is not null || options.Level is not null || options.Language is not null;
}
