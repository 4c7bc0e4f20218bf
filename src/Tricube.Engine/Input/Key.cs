namespace Tricube.Engine.Input;

/// <summary>The keys the game and the hosts know. Escape is the device's back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    LeftAlt,
    RightAlt,
    F11,
    F12,
    H,
    Z,
    R,
    W,
    A,
    S,
    D,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
}
