using System.Drawing;
using Tricube.Desktop.Startup;

namespace Tricube.Desktop.Window;

/// <summary>
/// Where a window opens among the monitors. It stays where it was asked to be while its top edge, where the title bar
/// hangs, lies on a monitor over at least <see cref="GripPixels"/> pixels; otherwise, or with no position, it is
/// centred on the primary monitor (the first). It is never larger than its monitor, and a window made smaller to fit
/// is moved onto it along that side.
/// </summary>
internal static class PlacementFit
{
    public const int GripPixels = 64;

    public static Rectangle Fit(WindowSize size, Point? position, IReadOnlyList<Rectangle> monitors)
    {
        if (monitors.Count == 0)
        {
            return new Rectangle(position ?? Point.Empty, new Size(size.Width, size.Height));
        }

        var home = position is { } asked ? MonitorShowing(new Rectangle(asked, new Size(size.Width, size.Height)), monitors) : null;
        var monitor = home ?? monitors[0];
        var width = Math.Max(WindowSize.Minimum.Width, Math.Min(size.Width, monitor.Width));
        var height = Math.Max(WindowSize.Minimum.Height, Math.Min(size.Height, monitor.Height));
        if (home is null || position is not { } kept)
        {
            return new Rectangle(monitor.X + ((monitor.Width - width) / 2), monitor.Y + ((monitor.Height - height) / 2), width, height);
        }

        var x = width < size.Width ? Math.Max(monitor.Left, Math.Min(kept.X, monitor.Right - width)) : kept.X;
        var y = height < size.Height ? Math.Max(monitor.Top, Math.Min(kept.Y, monitor.Bottom - height)) : kept.Y;
        return new Rectangle(x, y, width, height);
    }

    /// <summary>The monitor that shows most of the window's top edge, when one shows enough of it to take hold of.</summary>
    private static Rectangle? MonitorShowing(Rectangle window, IReadOnlyList<Rectangle> monitors)
    {
        Rectangle? best = null;
        var bestAcross = GripPixels - 1;
        foreach (var monitor in monitors)
        {
            var across = Math.Min(window.Right, monitor.Right) - Math.Max(window.Left, monitor.Left);
            if (window.Top >= monitor.Top && window.Top <= monitor.Bottom - GripPixels && across > bestAcross)
            {
                best = monitor;
                bestAcross = across;
            }
        }

        return best;
    }
}
