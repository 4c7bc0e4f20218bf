namespace Tricube.Desktop.Window;

/// <summary>
/// F11 and Alt+Enter toggle fullscreen. The Enter of Alt+Enter belongs to the shortcut: the game does not see it
/// until it has been let go, so it neither presses nor holds anything.
/// </summary>
internal sealed class FullscreenShortcut
{
    private bool enterTaken;

    /// <summary>True when this frame's keys ask for a toggle.</summary>
    public bool ToggleRequested { get; private set; }

    /// <summary>Whether the game sees Enter held this frame.</summary>
    public bool EnterVisible { get; private set; }

    public void Update(bool altHeld, bool enterHeld, bool enterPressed, bool f11Pressed)
    {
        if (!enterHeld)
        {
            enterTaken = false;
        }

        var altEnter = altHeld && enterPressed;
        if (altEnter)
        {
            enterTaken = true;
        }

        ToggleRequested = f11Pressed || altEnter;
        EnterVisible = enterHeld && !enterTaken;
    }
}
