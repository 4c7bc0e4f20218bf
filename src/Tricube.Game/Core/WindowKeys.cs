namespace Tricube.Game.Core;

/// <summary>
/// The keys under which the desktop window remembers itself between runs, all integers: the windowed size and
/// position in screen pixels, and 1 or 0 for maximised and fullscreen. The game itself never reads them; each is
/// written only once the player changes that part of the window, so a first run writes none.
/// </summary>
public static class WindowKeys
{
    public const string Width = "Window.Width";
    public const string Height = "Window.Height";
    public const string X = "Window.X";
    public const string Y = "Window.Y";
    public const string Maximized = "Window.Maximized";
    public const string Fullscreen = "Window.Fullscreen";

    public static readonly IReadOnlyList<string> All = [Width, Height, X, Y, Maximized, Fullscreen];
}
