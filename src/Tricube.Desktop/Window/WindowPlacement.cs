using System.Drawing;

namespace Tricube.Desktop.Window;

/// <summary>
/// The window as the player left it: its windowed bounds in screen pixels (kept while it is maximised or fullscreen,
/// to return to), and whether it is maximised and fullscreen.
/// </summary>
public readonly record struct WindowPlacement(Rectangle Windowed, bool Maximized, bool Fullscreen)
{
    /// <summary>This placement after a look at the window: a minimised window tells nothing, and only a plain window shows its windowed bounds.</summary>
    public WindowPlacement After(in WindowObservation seen)
    {
        if (seen.Minimized)
        {
            return this;
        }

        if (seen.Fullscreen)
        {
            return this with { Fullscreen = true };
        }

        return seen.Maximized ? this with { Maximized = true, Fullscreen = false } : new WindowPlacement(seen.Bounds, false, false);
    }
}

/// <summary>One look at the window: its bounds in screen pixels and its modes.</summary>
public readonly record struct WindowObservation(Rectangle Bounds, bool Maximized, bool Fullscreen, bool Minimized);
