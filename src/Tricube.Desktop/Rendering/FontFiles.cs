using System.ComponentModel;
using System.Diagnostics;
using Tricube.Engine.Services;

namespace Tricube.Desktop.Rendering;

/// <summary>The font files to load: one for Latin text and one for Japanese, either of which may be missing.</summary>
internal sealed record FontFiles(string? Latin, string? Japanese)
{
    public const char LatinProbe = 'ő';
    public const char JapaneseProbe = 'メ';

    private static readonly string[] FontExtensions = [".ttf", ".otf", ".ttc"];

    /// <summary>From a folder of font files when one is given, otherwise from fontconfig.</summary>
    public static FontFiles Find(string? fontDirectory, ILog log) =>
        fontDirectory is null ? FromFontconfig() : FromDirectory(fontDirectory, log);

    public static FontFiles FromDirectory(string directory, ILog log)
    {
        if (!Directory.Exists(directory))
        {
            log.Warn($"The font folder '{directory}' does not exist; looking for fonts through fontconfig instead.");
            return FromFontconfig();
        }

        var files = Directory.EnumerateFiles(directory)
            .Where(static file => FontExtensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
            .Order(StringComparer.Ordinal)
            .ToList();
        return new FontFiles(FirstCovering(files, LatinProbe), FirstCovering(files, JapaneseProbe));
    }

    private static FontFiles FromFontconfig()
    {
        var latin = FirstCovering(FontconfigFiles("fc-match", "-f", "%{file}", "sans-serif:bold")
            .Concat(FontconfigFiles("fc-match", "-f", "%{file}", "sans-serif")), LatinProbe);
        var japanese = FirstCovering(FontconfigFiles("fc-match", "-f", "%{file}", "sans-serif:lang=ja")
            .Concat(FontconfigFiles("fc-list", ":lang=ja", "file")), JapaneseProbe);
        return new FontFiles(latin, japanese);
    }

    private static string? FirstCovering(IEnumerable<string> files, char probe)
    {
        foreach (var file in files)
        {
            using var face = TrueTypeFace.TryLoad(file);
            if (face is not null && face.Covers(probe))
            {
                return file;
            }
        }

        return null;
    }

    /// <summary>The files a fontconfig tool names, one a line ("path: " as fc-list prints it); none when it is missing.</summary>
    private static IEnumerable<string> FontconfigFiles(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        string output;
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return [];
            }

            output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
        }
        catch (Win32Exception)
        {
            return [];
        }

        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(static line => line.TrimEnd(':').Trim())
            .Where(File.Exists)
            .Order(StringComparer.Ordinal);
    }
}
