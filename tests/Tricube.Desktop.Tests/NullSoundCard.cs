namespace Tricube.Desktop.Tests;

/// <summary>
/// An ALSA configuration whose default device is ALSA's null plugin: a sound card that plays in real time into
/// nothing, so the audio path runs on machines without one (and never makes noise on machines with one).
/// </summary>
public static class NullSoundCard
{
    public const string Variable = "ALSA_CONFIG_PATH";

    private static readonly Lazy<string> ConfigFile = new(WriteNullCardConfig);
    private static readonly Lazy<string> MissingCardConfigFile = new(WriteMissingCardConfig);

    public static string Path => ConfigFile.Value;

    /// <summary>A configuration whose default device is a card that is not there, as on a machine without sound.</summary>
    public static string MissingCardPath => MissingCardConfigFile.Value;

    /// <summary>Points this process's ALSA at the null card; call before raylib first opens audio here.</summary>
    public static void UseInThisProcess() => NativeEnvironment.Set(Variable, Path);

    private static string WriteNullCardConfig() => WriteConfig("pcm.!default { type null }\nctl.!default { type null }\n");

    private static string WriteMissingCardConfig() => WriteConfig("pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");

    private static string WriteConfig(string text)
    {
        var file = System.IO.Path.Combine(Directory.CreateTempSubdirectory("tricube-alsa-").FullName, "asound.conf");
        File.WriteAllText(file, text);
        return file;
    }
}
