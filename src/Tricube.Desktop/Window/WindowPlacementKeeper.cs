using System.Drawing;
using Tricube.Engine.Storage;

namespace Tricube.Desktop.Window;

/// <summary>
/// Writes the window's placement into the store when the player changes it: only the parts that changed, once the
/// window has held still for <see cref="SettleSeconds"/> (a drag writes where it ended, not each step of it), and at
/// the end of the run. Where the window moves and whether it is maximised in its first <see cref="StartSeconds"/> is
/// the start's own doing (a window manager still placing it), so a run whose window the player leaves alone writes
/// nothing.
/// </summary>
internal sealed class WindowPlacementKeeper(IKeyValueStore store, WindowPlacement started)
{
    public const double StartSeconds = 1;
    public const double SettleSeconds = 0.5;

    private WindowPlacement current = started;
    private WindowPlacement kept = started;
    private Rectangle steady = started.Windowed;
    private double firstLook = double.NaN;
    private double changedAt;

    /// <summary>Takes a look at the window at <paramref name="seconds"/> on a steady clock.</summary>
    public void Observe(in WindowObservation seen, double seconds)
    {
        if (double.IsNaN(firstLook))
        {
            firstLook = seconds;
        }

        var next = current.After(seen);
        if (next.Maximized || next.Fullscreen)
        {
            // A window manager may resize the window a frame before it says it maximised it: the windowed bounds to
            // return to are the last that held still.
            next = next with { Windowed = steady };
        }

        if (next != current)
        {
            current = next;
            changedAt = seconds;
        }

        var settled = seconds - changedAt >= SettleSeconds;
        if (settled && !current.Maximized && !current.Fullscreen)
        {
            steady = current.Windowed;
        }

        if (seconds - firstLook < StartSeconds)
        {
            // Only the player's keys go fullscreen, so that part is theirs from the first look.
            kept = current with { Fullscreen = kept.Fullscreen };
        }
        else if (settled && current != kept)
        {
            Keep();
        }
    }

    /// <summary>Takes a last look and writes what changed, settled or not.</summary>
    public void Finish(in WindowObservation seen, double seconds)
    {
        Observe(seen, seconds);
        if (current != kept)
        {
            Keep();
        }
    }

    private void Keep()
    {
        WindowPlacementStore.WriteChanges(store, kept, current);
        kept = current;
    }
}
