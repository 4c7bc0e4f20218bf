using Raylib_cs;

namespace Tricube.Desktop.Window;

/// <summary>What a gamepad slot shows this frame: raylib's in the window, a stand-in in tests.</summary>
internal interface IGamepadReader
{
    bool IsAvailable(int pad);

    bool IsDown(int pad, GamepadButton button);

    float Axis(int pad, GamepadAxis axis);
}

internal sealed class RaylibGamepadReader : IGamepadReader
{
    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
