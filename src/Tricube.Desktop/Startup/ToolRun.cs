using Raylib_cs;
using Tricube.Desktop.Platform;
using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Game;
using Tricube.Game.Assets;
using Tricube.Game.Scenes;
using Tricube.Game.Tools;

namespace Tricube.Desktop.Startup;

/// <summary>The developer tools of --tool: each runs its scene for one frame in the current folder, headless, away from the save file.</summary>
internal static class ToolRun
{
    public const string CharacterTableTool = "character-table";
    public const string IconTool = "icon";

    public static readonly string[] Names = [CharacterTableTool, IconTool];

    /// <summary>The icon file under each size's folder of the icon theme, as the desktop entry names it.</summary>
    public static string IconPath(int size) => Path.Combine("hicolor", $"{size}x{size}", "apps", "tricube.png");

    /// <summary>Writes the game's icon at every size of the icon theme under hicolor/ in the current folder; 0 when all were written.</summary>
    public static int RunIcon(TextWriter output, TextWriter error)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (var size in IconArt.ThemeSizes)
        {
            var path = Path.GetFullPath(IconPath(size));
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"The icon folder for {path} could not be made: {e.Message}");
                return DesktopProgram.Failed;
            }

            if (!RaylibImages.WritePng(IconArt.Paint(size), path))
            {
                error.WriteLine($"The icon could not be written to {path}.");
                return DesktopProgram.Failed;
            }

            output.WriteLine(path);
        }

        return 0;
    }

    /// <summary>Runs the character table, prints what it did (problems to <paramref name="error"/>), and returns 0 when it wrote its output.</summary>
    public static int RunCharacterTable(TextWriter output, TextWriter error)
    {
        var log = new MemoryLog();
        using (var host = new HeadlessHost(TricubeGame.Module, new HostOptions { Seed = 0, Log = log, Audio = new SilentAudioOut() }))
        {
            host.LoadScene(CharacterTableScene.Name);
            host.Step();
        }

        foreach (var entry in log.Entries)
        {
            (entry.Level >= LogLevel.Warning ? error : output).WriteLine(entry.Message);
        }

        return CharacterTable.LastOutcome is CharacterTableOutcome.Written or CharacterTableOutcome.TableFull ? 0 : DesktopProgram.Failed;
    }
}
