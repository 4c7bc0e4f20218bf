using System.Diagnostics;

namespace Tricube.Engine.Tests.Storage;

/// <summary>
/// Files or folders made read-only for one test and writable again afterwards. Root ignores file modes, so for root it
/// is made immutable (chattr +i), which holds for root too; for anyone else its mode loses the write bits.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyPlace : IDisposable
{
    private readonly (string Path, UnixFileMode Mode)[] places;

    public ReadOnlyPlace(params string[] paths)
    {
        places = [.. paths.Select(path => (path, File.GetUnixFileMode(path)))];
        foreach (var (path, mode) in places)
        {
            if (Environment.IsPrivilegedProcess)
            {
                Attributes(path, "+i");
            }
            else
            {
                File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            }
        }
    }

    /// <summary>Why read-only places cannot be made here, or null: root needs chattr and a file system that keeps the immutable flag.</summary>
    public static string? Unavailable { get; } = FindWhyUnavailable();

    public void Dispose()
    {
        foreach (var (path, mode) in places)
        {
            if (Environment.IsPrivilegedProcess)
            {
                Attributes(path, "-i");
            }
            else
            {
                File.SetUnixFileMode(path, mode);
            }
        }
    }

    private static string? FindWhyUnavailable()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            return null;
        }

        var probe = Path.GetTempFileName();
        try
        {
            Attributes(probe, "+i");
            Attributes(probe, "-i");
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"root ignores file modes, and chattr +i does not work here: {error.Message}";
        }
        finally
        {
            File.Delete(probe);
        }
    }

    private static void Attributes(string path, string change)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} {path} failed: {error.Trim()}");
        }
    }
}

/// <summary>A theory that needs <see cref="ReadOnlyPlace"/> and is skipped where it cannot be made.</summary>
public sealed class ReadOnlyTheoryAttribute : TheoryAttribute
{
    public ReadOnlyTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "needs Unix file modes";
        }
        else if (ReadOnlyPlace.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
