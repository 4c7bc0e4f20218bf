using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Startup;

/// <summary>What every run of the game sets up the same way: the development start, the seed, the settings and the first scene.</summary>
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
        }
        catch (ArgumentException e)
        {
            error.WriteLine(e.Message);
            return false;
        }

        FirstRunDefaults.WriteIfMissing(store);
        ProgressSeed.Apply(store, options.Difficulty, options.Level, options.Language);
        return true;
    }

    /// <summary>The seed of this run: the one asked for, else a new one that the log tells so the run can be replayed.</summary>
    public static ulong Seed(LaunchOptions options, ILog log)
    {
        var seed = options.Seed ?? (ulong)Random.Shared.NextInt64();
        log.Info($"Random seed {seed} (pass --seed {seed} to replay it).");
        return seed;
    }

    /// <summary>The application's services: quitting, and links opened in the user's browser.</summary>
    public static IAppServices AppServices(ILog log) => new AppServices(new ProcessLinkLauncher(log), log);

    /// <summary>The game's settings for this run, from its surroundings; after the runtime is made, which resets them.</summary>
    public static void ApplySettings(IKeyValueStore store, ILog log) =>
        TricubeGame.Settings = EnvironmentSettings.Read(ProcessEnvironment.Variable, log) with { ProgressKept = store is not (FallbackStore or SqliteKeyValueStore { KeepsProgress: false }) };

    /// <summary>
    /// Opens the run's first scene. Another scene than the game's own first gets the objects that one makes for the
    /// whole run before it opens, so the music plays and its toggles find it as after the language screen.
    /// </summary>
    public static void OpenFirstScene(Runtime runtime, LaunchOptions options)
    {
        var scene = FirstScene(options, runtime.Catalog.FirstScene);
        if (scene != runtime.Catalog.FirstScene)
        {
            RunObjects.AddInPlaceOfTheFirstScene(runtime);
        }

        runtime.OpenScene(scene);
    }

    /// <summary>The scene asked for; else the game itself when the run seeds a game, since whoever seeds a level wants to play it; else the game's first scene.</summary>
    private static string FirstScene(LaunchOptions options, string catalogFirst) =>
        options.Scene ?? (SeedsProgress(options) ? GameScene.Name : catalogFirst);

    private static bool SeedsProgress(LaunchOptions options) =>
        options.Difficulty is not null || options.Level is not null || options.Language is not null;
}
