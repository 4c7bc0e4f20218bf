/*
 * Gathers raylib's polled input into one engine snapshot a frame. Read passes screen size, focus,
 * pointer, wheel, keys and gamepad to a single builder, which then fills a reused InputState. On
 * the way ReadKeys drains the queue of pressed keys and updates the fullscreen and screenshot
 * helpers, whose results the two request properties expose until the next Read. Call Read once a
 * frame, and look at those properties after it.
 */
using System.Numerics;
using Raylib_cs;
using Tricube.Engine.Input;

namespace Tricube.Desktop.Window;

/// <summary>Reads the mouse, touch points, wheel, keys, the gamepad and focus from raylib into the engine's input snapshot.</summary>
internal sealed class RaylibInput
{
    private static readonly KeyBinding[] Keys =
    [
        new(Key.Escape, KeyboardKey.Escape),
        new(Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        new(Key.Space, KeyboardKey.Space),
        new(Key.Backspace, KeyboardKey.Backspace),
        new(Key.Tab, KeyboardKey.Tab),
        new(Key.Left, KeyboardKey.Left),
        new(Key.Right, KeyboardKey.Right),
        new(Key.Up, KeyboardKey.Up),
        new(Key.Down, KeyboardKey.Down),
        new(Key.LeftAlt, KeyboardKey.LeftAlt),
        new(Key.RightAlt, KeyboardKey.RightAlt),
        new(Key.F11, KeyboardKey.F11),
        new(Key.H, KeyboardKey.H),
        new(Key.Z, KeyboardKey.Z),
        new(Key.R, KeyboardKey.R),
        new(Key.W, KeyboardKey.W),
        new(Key.A, KeyboardKey.A),
        new(Key.S, KeyboardKey.S),
        new(Key.D, KeyboardKey.D),
        new(Key.LeftShift, KeyboardKey.LeftShift),
        new(Key.RightShift, KeyboardKey.RightShift),
        new(Key.LeftControl, KeyboardKey.LeftControl),
        new(Key.RightControl, KeyboardKey.RightControl),
    ];

    private readonly InputFrameBuilder builder = new();
    private readonly InputState state = new();
    private readonly FullscreenShortcut fullscreen = new();
    private readonly ScreenshotKey screenshotKey = new();
    private readonly KeyPresses presses = new();
    private readonly GamepadMapping gamepad = new(new RaylibGamepadReader());

    public bool FullscreenToggleRequested => fullscreen.ToggleRequested;

    public bool ScreenshotRequested => screenshotKey.Pressed;

    /// <summary>This frame's snapshot; the same object every frame. A bot's pointer, when given, stands in for the mouse and touches.</summary>
    public InputState Read(PointerInput? bot = null)
    {
        // Both sizes are read afresh each frame because the window can be resized. With an 800x600
        // window drawn at 1600x1200, a mouse at (100, 50) scales to (200, 100) and flips to (200,
        // 1100).
        var space = new ScreenSpace(
            new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        builder.SetScreenSize(space.RenderSize);
        builder.SetFocus(Raylib.IsWindowFocused());

        if (bot is { } pointer)
        {
            // The bot's pointer counts as inside the window wherever the real cursor is, and goes
            // in without conversion, so it has to be in engine pixels already. Wheel, keys and
            // gamepad are still read below.
            builder.SetPointerInWindow(true);
            builder.SetPointer(pointer);
        }
        else
        {
            builder.SetPointerInWindow(Raylib.IsCursorOnScreen());
            var mouse = Raylib.GetMousePosition();
            var primaryDown = Raylib.IsMouseButtonDown(MouseButton.Left);
            builder.SetPointer(space.ToEngine(mouse), primaryDown);
            ReadTouches(space, mouse, primaryDown);
        }

        builder.AddScroll(Raylib.GetMouseWheelMove());
        ReadKeys();
        gamepad.Read(builder);

        builder.Build(state);
        return state;
    }

    /// <summary>
    /// Null marks a binding without a second key, so raylib is asked about the alternate only when
    /// there is one.
    /// </summary>
    private static bool IsDown(KeyBinding binding) =>
        Raylib.IsKeyDown(binding.Primary) || (binding.Alternate != KeyboardKey.Null && Raylib.IsKeyDown(binding.Alternate));

    private void ReadTouches(ScreenSpace space, Vector2 mouse, bool primaryDown)
    {
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);
            // GLFW mirrors the mouse into touch point 0; the mouse already stands in for a finger.
            if (count == 1 && primaryDown && position == mouse)
            {
                // The test uses raw window points, before conversion. With the button down and the
                // mouse at (100, 50), a lone touch at (100, 50) is dropped, while one at (300, 50)
                // becomes a contact; two touches are both kept.
                continue;
            }

            // Keyed by the touch's id, not its index, since indices can shift when another finger
            // lifts.
            builder.SetContact(Raylib.GetTouchPointId(i), space.ToEngine(position));
        }
    }

    private void ReadKeys()
    {
        var altHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var enterHeld = Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter);
        var enterPressed = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        // Has to run before the loop below, which takes Enter's state from this helper.
        fullscreen.Update(altHeld, enterHeld, enterPressed, Raylib.IsKeyPressed(KeyboardKey.F11));
        // Empties raylib's queue, so it runs once a frame and before both users of the presses:
        // the screenshot key and the loop.
        presses.Read();
        screenshotKey.Read(presses);

        // A key tapped between two frames is held for one frame, so that the game sees its press.
        foreach (var binding in Keys)
        {
            // If R goes down and up between polls, IsDown is false but WasPressed is true, so R is
            // held this frame and released the next. WasPressed answers false for Null, so a
            // missing alternate needs no check here.
            var held = binding.Key == Key.Enter ? fullscreen.EnterVisible : IsDown(binding) || presses.WasPressed(binding.Primary) || presses.WasPressed(binding.Alternate);
            builder.SetKey(binding.Key, held);
        }

        // F12 is not in the table because its raw key state is also set by
        // ScreenshotKey.KeepFromRaylib; Held tells a real press from that.
        builder.SetKey(Key.F12, screenshotKey.Held);
    }

    private readonly record struct KeyBinding(Key Key, KeyboardKey Primary, KeyboardKey Alternate = KeyboardKey.Null);
}
