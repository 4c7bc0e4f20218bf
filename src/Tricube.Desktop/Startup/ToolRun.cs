using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Game;
using Tricube.Game.Scenes;
using Tricube.Game.Tools;

namespace Tricube.Desktop.Startup;

/// <summary>The developer tools of --tool: each runs its scene for one frame in the current folder, headless, away from the save file.</summary>
internal static class ToolRun
{
    public const string CharacterTableTool = "character-table";

    public static readonly string[] Names = [CharacterTableTool];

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
