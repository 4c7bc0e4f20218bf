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

    // A first run on a fresh machine builds fontconfig's cache, which takes a while.
    private static readonly TimeSpan FontconfigPatience = TimeSpan.FromSeconds(30);

    /// <summary>The folder beside the executable where a release build carries its own fonts.</summary>
    public static string CarriedDirectory => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>
    /// From a folder of font files when one is given, otherwise from fontconfig; what the system lacks comes from the
    /// fonts a release carries, when it carries any.
    /// </summary>
    public static FontFiles Find(string? fontDirectory, ILog log) =>
        fontDirectory is null ? FromFontconfig().Or(FromCarried) : FromDirectory(fontDirectory, log);

    /// <summary>This pair with each missing file taken from <paramref name="fallback"/>, which is asked only when one is missing.</summary>
    public FontFiles Or(Func<FontFiles> fallback)
    {
        if (Latin is not null && Japanese is not null)
        {
            return this;
        }

        var other = fallback();
        return new FontFiles(Latin ?? other.Latin, Japanese ?? other.Japanese);
    }

    public static FontFiles FromDirectory(string directory, ILog log)
    {
        if (!Directory.Exists(directory))
        {
            log.Warn($"The font folder '{directory}' does not exist; looking for fonts through fontconfig instead.");
            return FromFontconfig();
        }

        return InFolder(directory);
    }

    private static FontFiles FromCarried() =>
        Directory.Exists(CarriedDirectory) ? InFolder(CarriedDirectory) : new FontFiles(null, null);

    private static FontFiles InFolder(string directory)
    {
        var files = Directory.EnumerateFiles(directory)
            .Where(static file => FontExtensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
            .Order(StringComparer.Ordinal)
            .ToList();
        return new FontFiles(FirstCovering(files, LatinProbe), FirstCovering(files, JapaneseProbe));
    }

    private static FontFiles FromFontconfig()
    {
        var latin = FirstCovering(
            Fontconfig(["fc-match", "-f", "%{file}", "sans-serif:bold"], ["fc-match", "-f", "%{file}", "sans-serif"]), LatinProbe);
        var japanese = FirstCovering(
            Fontconfig(["fc-match", "-f", "%{file}", "sans-serif:lang=ja"], ["fc-list", ":lang=ja", "file"]), JapaneseProbe);
        return new FontFiles(latin, japanese);
    }

    /// <summary>The files the queries name, in turn: a query runs only when the files before it were all passed over.</summary>
    private static IEnumerable<string> Fontconfig(params string[][] queries)
    {
        foreach (var query in queries)
        {
            foreach (var file in FontconfigFiles(query[0], query[1..]))
            {
                yield return file;
            }
        }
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

            // Both pipes are drained, so that a chatty tool cannot fill one and stall.
            var reading = process.StandardOutput.ReadToEndAsync();
            var draining = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FontconfigPatience))
            {
                process.Kill(entireProcessTree: true);
                return [];
            }

            output = reading.GetAwaiter().GetResult();
            draining.GetAwaiter().GetResult();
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
