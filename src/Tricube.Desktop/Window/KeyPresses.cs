using Raylib_cs;

namespace Tricube.Desktop.Window;

/// <summary>
/// The keys that went down since the last frame, from raylib's queue of pressed keys: a key pressed and let go between
/// two polls is in it, though its state never shows it down.
/// </summary>
internal sealed class KeyPresses
{
    // raylib's MAX_KEYBOARD_KEYS.
    private const int KeyCount = 512;

    private readonly bool[] pressed = new bool[KeyCount];

    /// <summary>Once a frame, after the poll; empties raylib's queue.</summary>
    public void Read()
    {
        Array.Clear(pressed);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((uint)key < KeyCount)
            {
                pressed[key] = true;
            }
        }
    }

    public bool WasPressed(KeyboardKey key) => key != KeyboardKey.Null && pressed[(int)key];
}
