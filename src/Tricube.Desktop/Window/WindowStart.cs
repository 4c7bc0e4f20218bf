using System.Drawing;
using Tricube.Desktop.Startup;

namespace Tricube.Desktop.Window;

/// <summary>
/// How a run's window opens: the remembered window fitted to the monitors, unless the command line overrides it for
/// this run. --window opens a plain window of exactly that size where raylib puts it (centred); --fullscreen starts
/// fullscreen, returning to the remembered window.
/// </summary>
internal sealed class WindowStart(LaunchOptions options, RememberedWindow remembered)
{
    /// <summary>Until the monitors are known, a remembered size opens at most this large; the fit then sizes it to its monitor.</summary>
    public static readonly WindowSize OpeningLimit = new(3840, 2160);

    public WindowSize OpeningSize => options.Window ?? new WindowSize(
        Math.Min(remembered.Size.Width, OpeningLimit.Width),
        Math.Min(remembered.Size.Height, OpeningLimit.Height));

    /// <summary>The placement to put the window in, once it is <paramref name="opened"/> among <paramref name="monitors"/>.</summary>
    public WindowPlacement Place(IReadOnlyList<Rectangle> monitors, Rectangle opened) =>
        options.Window is null
            ? new WindowPlacement(PlacementFit.Fit(remembered.Size, remembered.Position, monitors), remembered.Maximized, remembered.Fullscreen || options.Fullscreen)
            : new WindowPlacement(opened, false, options.Fullscreen);
}
