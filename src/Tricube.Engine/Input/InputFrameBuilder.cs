using System.Numerics;

namespace Tricube.Engine.Input;

/// <summary>
/// Turns what a host sees each frame (the pointer, the fingers down, keys held) into an
/// <see cref="InputState"/> with touch phases, deltas and pressed/released edges.
/// The primary button also stands in for a finger, so that a mouse drag swipes like a touch.
/// </summary>
public sealed class InputFrameBuilder
{
    private readonly List<Contact> contacts = [];
    private Vector2 pointer;
    private Vector2 lastPointer;
    private bool primaryDown;
    private bool lastPrimaryDown;
    private bool pointerShown;
    private bool pointerInWindow = true;
    private ulong keysHeld;
    private ulong lastKeysHeld;
    private uint padHeld;
    private uint lastPadHeld;
    private bool padConnected;
    private float leftTrigger;
    private float rightTrigger;
    private float scroll;
    private bool hasFocus = true;
    private Vector2 screenSize = new(1280, 720);

    public void SetPointer(Vector2 position, bool primaryButtonDown)
    {
        pointerShown |= position != pointer || primaryButtonDown;
        pointer = position;
        primaryDown = primaryButtonDown;
    }

    /// <summary>The pointer as a bot or another stand-in for the mouse gives it.</summary>
    public void SetPointer(PointerInput input) => SetPointer(input.Position, input.Down);

    /// <summary>A finger that is down this frame. A finger not reported in a frame has lifted.</summary>
    public void SetContact(int id, Vector2 position)
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            if (contacts[i].Id == id && !contacts[i].Lifted)
            {
                contacts[i] = contacts[i] with { Position = position, SeenThisFrame = true };
                return;
            }
        }

        contacts.Add(new Contact(id, position, position, IsNew: true, SeenThisFrame: true, Lifted: false));
    }

    /// <summary>Whether the pointer is over the window; a pointer that has left it hovers nothing.</summary>
    public void SetPointerInWindow(bool inWindow) => pointerInWindow = inWindow;

    public void SetKey(Key key, bool held)
    {
        if (held)
        {
            keysHeld |= InputState.Bit(key);
        }
        else
        {
            keysHeld &= ~InputState.Bit(key);
        }
    }

    /// <summary>A gamepad plugged in or out; one that goes lets go of all its buttons.</summary>
    public void SetPadConnected(bool connected)
    {
        padConnected = connected;
        if (!connected)
        {
            padHeld = 0;
            leftTrigger = 0f;
            rightTrigger = 0f;
        }
    }

    public void SetPadButton(PadButton button, bool held)
    {
        if (held && padConnected)
        {
            padHeld |= InputState.PadBit(button);
        }
        else
        {
            padHeld &= ~InputState.PadBit(button);
        }
    }

    /// <summary>A stick's position, each axis −1 to 1 with y down, read as its four directions.</summary>
    public void SetPadStick(PadStick stick, Vector2 position)
    {
        var first = stick == PadStick.Left ? PadButton.LeftStickUp : PadButton.RightStickUp;
        SetStickDirection(first, position, -Vector2.UnitY);
        SetStickDirection(first + 1, position, Vector2.UnitY);
        SetStickDirection(first + 2, position, -Vector2.UnitX);
        SetStickDirection(first + 3, position, Vector2.UnitX);
    }

    /// <summary>How far each trigger is pulled, 0 to 1.</summary>
    public void SetPadTriggers(float left, float right)
    {
        leftTrigger = padConnected ? Math.Clamp(left, 0f, 1f) : 0f;
        rightTrigger = padConnected ? Math.Clamp(right, 0f, 1f) : 0f;
    }

    public void AddScroll(float amount) => scroll += amount;

    public void SetFocus(bool focused) => hasFocus = focused;

    public void SetScreenSize(Vector2 size) => screenSize = size;

    /// <summary>Writes this frame's state into <paramref name="into"/> and gets ready for the next frame.</summary>
    public void Build(InputState into)
    {
        into.ClearTouches();
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            if (contacts[i].Lifted)
            {
                contacts.RemoveAt(i);
            }
        }

        for (var i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            var phase = c.IsNew ? TouchPhase.Began
                : !c.SeenThisFrame ? TouchPhase.Ended
                : c.Position != c.LastPosition ? TouchPhase.Moved
                : TouchPhase.Stationary;
            into.AddTouch(new Touch(c.Id, c.Position, c.IsNew ? Vector2.Zero : c.Position - c.LastPosition, phase, false));
            contacts[i] = c with { LastPosition = c.Position, IsNew = false, SeenThisFrame = false, Lifted = phase == TouchPhase.Ended };
        }

        AddMouseStandIn(into);

        into.PointerPosition = pointer;
        into.PointerPresent = pointerShown && pointerInWindow;
        into.PrimaryHeld = primaryDown;
        into.PrimaryPressed = primaryDown && !lastPrimaryDown;
        into.PrimaryReleased = !primaryDown && lastPrimaryDown;
        into.SetKeys(keysHeld, keysHeld & ~lastKeysHeld);
        into.SetPad(padHeld, padHeld & ~lastPadHeld);
        into.PadConnected = padConnected;
        into.LeftTrigger = leftTrigger;
        into.RightTrigger = rightTrigger;
        into.Scroll = scroll;
        into.HasFocus = hasFocus;
        into.ScreenSize = screenSize;

        lastPrimaryDown = primaryDown;
        lastPointer = pointer;
        lastKeysHeld = keysHeld;
        lastPadHeld = padHeld;
        scroll = 0f;
    }

    private void SetStickDirection(PadButton direction, Vector2 position, Vector2 toward) =>
        SetPadButton(direction, PadStickDirections.Holds(position, toward, (padHeld & InputState.PadBit(direction)) != 0));

    private void AddMouseStandIn(InputState into)
    {
        if (!primaryDown && !lastPrimaryDown)
        {
            return;
        }

        var phase = !lastPrimaryDown ? TouchPhase.Began
            : !primaryDown ? TouchPhase.Ended
            : pointer != lastPointer ? TouchPhase.Moved
            : TouchPhase.Stationary;
        var delta = phase == TouchPhase.Began ? Vector2.Zero : pointer - lastPointer;
        into.AddTouch(new Touch(Touch.MouseId, pointer, delta, phase, true));
    }

    private readonly record struct Contact(int Id, Vector2 Position, Vector2 LastPosition, bool IsNew, bool SeenThisFrame, bool Lifted);
}
