namespace Tricube.Engine.Input;

/// <summary>
/// A gamepad's buttons, named by their place on a common layout (A is the lower face button), and its two
/// sticks read as four directions each: a stick held far enough one way holds that direction.
/// </summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Select,
    LeftShoulder,
    RightShoulder,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
    RightStickUp,
    RightStickDown,
    RightStickLeft,
    RightStickRight,
}
