using Raylib_cs;
using Rectangle = System.Drawing.Rectangle;

namespace Tricube.Desktop.Window;

/// <summary>The window and the monitors as raylib has them, and the window put into a placement.</summary>
internal static class RaylibWindow
{
    /// <summary>Every monitor's bounds in screen pixels, the primary one first.</summary>
    public static Rectangle[] Monitors()
    {
        var monitors = new Rectangle[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            monitors[i] = new Rectangle((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }

        return monitors;
    }

    /// <summary>
    /// Puts the window, <paramref name="opened"/> where raylib made it, into the placement: the windowed bounds first,
    /// so that leaving maximised or fullscreen returns to them.
    /// </summary>
    public static void Apply(WindowPlacement placement, Rectangle opened)
    {
        var bounds = placement.Windowed;
        if (bounds.Size != opened.Size)
        {
            Raylib.SetWindowSize(bounds.Width, bounds.Height);
        }

        if (bounds.Location != opened.Location)
        {
            Raylib.SetWindowPosition(bounds.X, bounds.Y);
        }

        if (placement.Maximized)
        {
            Raylib.MaximizeWindow();
        }

        if (placement.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    public static WindowObservation Observe()
    {
        var corner = Raylib.GetWindowPosition();
        return new WindowObservation(
            new Rectangle((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            Raylib.IsWindowMaximized(),
            Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode),
            Raylib.IsWindowMinimized());
    }
}
