using Raylib_cs;

namespace Tricube.Desktop.Window;

/// <summary>
/// F12, read for the game's own screenshot and kept from raylib's built-in capture, which would write screenshot000.png
/// into the folder the game was started from. Raylib takes that capture in EndDrawing when F12 is down after the poll
/// there and was up before it; told before every EndDrawing that F12 is down, it never sees the key go down. A real
/// press still reaches raylib's queue of pressed keys (<see cref="KeyPresses"/>) and a release its key state, so the real
/// F12 is read from those.
/// </summary>
internal sealed class ScreenshotKey
{
    // raylib's AutomationEventType INPUT_KEY_DOWN.
    private const uint KeyDownEvent = 2;

    /// <summary>Whether F12 went down since the last frame.</summary>
    public bool Pressed { get; private set; }

    public bool Held { get; private set; }

    /// <summary>Once a frame, before the frame is drawn, with the frame's pressed keys.</summary>
    public void Read(KeyPresses presses)
    {
        Pressed = presses.WasPressed(KeyboardKey.F12);
        Held = Raylib.IsKeyDown(KeyboardKey.F12) && (Held || Pressed);
    }

    /// <summary>Just before every EndDrawing.</summary>
    public static unsafe void KeepFromRaylib()
    {
        if (Raylib.IsKeyDown(KeyboardKey.F12))
        {
            return;
        }

        var down = new AutomationEvent { Type = KeyDownEvent };
        down.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(down);
    }
}
