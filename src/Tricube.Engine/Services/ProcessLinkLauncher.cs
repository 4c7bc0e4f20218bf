/*
 * Chooses the opener by platform, adds the link as its last argument and starts it without
 * waiting.
 */
using System.Diagnostics;

namespace Tricube.Engine.Services;

/// <summary>Opens a link with the desktop's opener, passing it as one argument and never through a shell.</summary>
public sealed class ProcessLinkLauncher(ILog log) : ILinkLauncher
{
    public void Launch(Uri link)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32.exe";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }

        // The link must be absolute: AbsoluteUri throws on a relative one, and here that would
        // escape the catch below.
        start.ArgumentList.Add(link.AbsoluteUri);
        try
        {
            // Disposing releases only this process's handle; the opener runs on, and its exit code
            // goes unread.
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"Could not open the link with {start.FileName}: {e.Message}");
        }
    }
}
