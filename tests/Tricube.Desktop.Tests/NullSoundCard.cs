using System.Runtime.InteropServices;

namespace Tricube.Desktop.Tests;

/// <summary>
/// An ALSA configuration whose default device is ALSA's null plugin: a sound card that plays in real time into
/// nothing, so the audio path runs on machines without one (and never makes noise on machines with one).
/// </summary>
public static partial class NullSoundCard
{
    public const string Variable = "ALSA_CONFIG_PATH";

    private static readonly Lazy<string> ConfigFile = new(WriteConfig);

    public static string Path => ConfigFile.Value;

    /// <summary>Points this process's ALSA at the null card; call before raylib first opens audio here.</summary>
    public static void UseInThisProcess()
    {
        if (setenv(Variable, Path, 1) != 0)
        {
            throw new InvalidOperationException("setenv failed for " + Variable);
        }
    }

    private static string WriteConfig()
    {
        var file = System.IO.Path.Combine(Directory.CreateTempSubdirectory("tricube-alsa-").FullName, "asound.conf");
        File.WriteAllText(file, "pcm.!default { type null }\nctl.!default { type null }\n");
        return file;
    }

    // .NET keeps its own copy of the environment; ALSA reads the C library's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
