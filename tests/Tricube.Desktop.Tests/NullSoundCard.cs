namespace Tricube.Desktop.Tests;

/// <summary>
/// An ALSA configuration whose default device is ALSA's null plugin: a sound card that plays in real time into
/// nothing, so the audio path runs on machines without one (and never makes noise on machines with one).
/// </summary>
public static class NullSoundCard
{
    public const string Variable = "ALSA_CONFIG_PATH";

    private static readonly Lazy<string> ConfigFile = new(WriteConfig);

    public static string Path => ConfigFile.Value;

    /// <summary>Points this process's ALSA at the null card; call before raylib first opens audio here.</summary>
    public static void UseInThisProcess() => NativeEnvironment.Set(Variable, Path);

    private static string WriteConfig()
    {
        var file = System.IO.Path.Combine(Directory.CreateTempSubdirectory("tricube-alsa-").FullName, "asound.conf");
        File.WriteAllText(file, "pcm.!default { type null }\nctl.!default { type null }\n");
        return file;
    }
}
