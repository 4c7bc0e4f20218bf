using System.Drawing;
using Tricube.Desktop.Startup;

namespace Tricube.Desktop.Window;

/// <summary>The window as the store remembers it: its windowed size, its position (none to centre it), maximised, fullscreen.</summary>
public sealed record RememberedWindow(WindowSize Size, Point? Position, bool Maximized, bool Fullscreen)
{
    /// <summary>What a store that remembers nothing gives: the default size, centred.</summary>
    public static readonly RememberedWindow None = new(WindowSize.Default, null, false, false);
}
