/*
 * Decides from the platform and two environment variables whether a window is worth trying, and
 * holds the messages for the failures.
 */
namespace Tricube.Desktop;

/// <summary>Whether a window can open at all; raylib may abort the process when it finds no display.</summary>
internal static class DisplayCheck
{
    public const string NoDisplayMessage =
        "Tricube needs a display to open its window, and none was found (DISPLAY and WAYLAND_DISPLAY are unset). "
        + "Run it in a desktop session, or under a virtual display: xvfb-run -a tricube. "
        + "For a run without any window use --headless --frames N.";

    public const string WindowFailedMessage =
        "Tricube could not open its window on this display. Run it in a desktop session, or under a virtual display: xvfb-run -a tricube.";

    /// <summary>
    /// Off Linux and FreeBSD the first line is already true and no variable is read; on them one
    /// non-empty variable is enough, and an empty one counts as unset.
    /// </summary>
    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
