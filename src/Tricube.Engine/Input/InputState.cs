using System.Numerics;

namespace Tricube.Engine.Input;

/// <summary>What the player is doing this frame: touches, the pointer and its primary button, the wheel, keys and focus.</summary>
public sealed class InputState
{
    public const int MaxTouches = 16;

    private readonly Touch[] touches = new Touch[MaxTouches];
    private ulong keysHeld;
    private ulong keysPressed;
    private uint padHeld;
    private uint padPressed;

    public int TouchCount { get; private set; }

    public Vector2 PointerPosition { get; internal set; }

    /// <summary>
    /// Whether the pointer is over the window as something to hover with: it has moved or pressed since the host
    /// began, and has not left the window. A host that never moves its pointer hovers nothing.
    /// </summary>
    public bool PointerPresent { get; internal set; }

    public bool PrimaryHeld { get; internal set; }

    public bool PrimaryPressed { get; internal set; }

    public bool PrimaryReleased { get; internal set; }

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float Scroll { get; internal set; }

    public bool HasFocus { get; internal set; } = true;

    /// <summary>Whether a gamepad is plugged in; with none, no pad button is held and the triggers rest.</summary>
    public bool PadConnected { get; internal set; }

    /// <summary>How far the left trigger is pulled, 0 to 1.</summary>
    public float LeftTrigger { get; internal set; }

    /// <summary>How far the right trigger is pulled, 0 to 1.</summary>
    public float RightTrigger { get; internal set; }

    /// <summary>The window's drawable size in pixels.</summary>
    public Vector2 ScreenSize { get; internal set; } = new(1280, 720);

    public Touch GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches.");

    public bool IsKeyHeld(Key key) => (keysHeld & Bit(key)) != 0;

    public bool WasKeyPressed(Key key) => (keysPressed & Bit(key)) != 0;

    public bool IsPadHeld(PadButton button) => (padHeld & PadBit(button)) != 0;

    public bool WasPadPressed(PadButton button) => (padPressed & PadBit(button)) != 0;

    public void CopyFrom(InputState other)
    {
        Array.Copy(other.touches, touches, other.TouchCount);
        TouchCount = other.TouchCount;
        keysHeld = other.keysHeld;
        keysPressed = other.keysPressed;
        padHeld = other.padHeld;
        padPressed = other.padPressed;
        PadConnected = other.PadConnected;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
        PointerPosition = other.PointerPosition;
        PointerPresent = other.PointerPresent;
        PrimaryHeld = other.PrimaryHeld;
        PrimaryPressed = other.PrimaryPressed;
        PrimaryReleased = other.PrimaryReleased;
        Scroll = other.Scroll;
        HasFocus = other.HasFocus;
        ScreenSize = other.ScreenSize;
    }

    internal void ClearTouches() => TouchCount = 0;

    internal void AddTouch(in Touch touch)
    {
        if (TouchCount < MaxTouches)
        {
            touches[TouchCount++] = touch;
        }
    }

    internal void SetKeys(ulong held, ulong pressed)
    {
        keysHeld = held;
        keysPressed = pressed;
    }

    internal void SetPad(uint held, uint pressed)
    {
        padHeld = held;
        padPressed = pressed;
    }

    internal static ulong Bit(Key key) => 1UL << (int)key;

    internal static uint PadBit(PadButton button) => 1U << (int)button;
}
