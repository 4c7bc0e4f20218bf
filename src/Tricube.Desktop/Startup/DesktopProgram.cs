using Tricube.Desktop.Window;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game;

namespace Tricube.Desktop.Startup;

/// <summary>Parses the command line and runs the game in a window or headless.</summary>
public static class DesktopProgram
{
    public const int Failed = 1;

    public static int Run(string[] args) =>
        new ProgramOptions(TricubeGame.Module.Scenes.Names).Run(args, Console.Out, Console.Error, Launch);

    internal static int Launch(LaunchOptions options)
    {
        if (options.Tool is ToolRun.CharacterTableTool)
        {
            return ToolRun.RunCharacterTable(Console.Out, Console.Error);
        }

        if (options.Tool is ToolRun.IconTool)
        {
            return ToolRun.RunIcon(Console.Out, Console.Error);
        }

        var log = new TextLog(Console.Error, options.Verbose ? LogLevel.Debug : LogLevel.Warning);
        if (!options.Headless && DisplayCheck.FindProblem(ProcessEnvironment.Variable) is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return Failed;
        }

        if (OpenStore(options, log) is not (var store, var dataFolder))
        {
            return Failed;
        }

        using (store as IDisposable)
        {
            if (!GameStart.TrySeedProgress(options, store, Console.Error))
            {
                return ProgramOptions.BadUsage;
            }

            try
            {
                return options.Headless ? HeadlessRun.Run(options, store, log) : WindowHost.Run(options, dataFolder, store, log);
            }
            catch (Exception e)
            {
                // The store still commits on the way out, so what was played is kept.
                log.Error($"Tricube stopped on an unexpected error: {e}");
                return Failed;
            }
        }
    }

    // A bot starts new games, so it keeps away from the player's save unless a folder is named for it.
    internal static SaveFileStart? OpenStore(LaunchOptions options, ILog log) =>
        options.Autoplay && options.DataDirectory is null
            ? new SaveFileStart(new MemoryKeyValueStore(), Path.GetFullPath(StorePaths.DefaultDataFolder()))
            : SaveFileStart.Open(options.DataDirectory, TricubeGame.Module.StoreOptions, log, Console.Error);
}
