using System.Runtime.InteropServices;
using Tricube.Engine.Services;

namespace Tricube.Desktop.Startup;

/// <summary>
/// Whether a window can open at all, found out before raylib tries: raylib's window layer is X11 (XWayland under
/// Wayland), and it crashes the process when it cannot reach the X server.
/// </summary>
internal static unsafe class DisplayCheck
{
    private const string HowToRun =
        "Run it in a desktop session, or under a virtual display: xvfb-run -a tricube. For a run without any window use --headless --frames N.";

    public const string NoDisplayMessage =
        "Tricube needs a display to open its window, and none was found (DISPLAY is unset; under Wayland, XWayland provides it). " + HowToRun;

    public const string WindowFailedMessage = "Tricube could not open its window on this display. " + HowToRun;

    public static string Unreachable(string display) => $"Tricube cannot reach the display {LogText.Quoted(display)}. " + HowToRun;

    /// <summary>A message for the player when no window can open here; null when one can.</summary>
    public static string? FindProblem(Func<string, string?> environment)
    {
        if (!NeedsX11())
        {
            return null;
        }

        var display = environment("DISPLAY");
        return !NamesDisplay(display) ? NoDisplayMessage
            : !CanOpenX11Display() ? Unreachable(display!)
            : null;
    }

    public static bool NamesDisplay(string? display) => !string.IsNullOrWhiteSpace(display);

    private static bool NeedsX11() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    private static bool CanOpenX11Display()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return false;
        }

        var connection = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
        if (connection == 0)
        {
            return false;
        }

        ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
        return true;
    }
}
