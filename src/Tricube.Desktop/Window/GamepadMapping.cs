using System.Numerics;
using Raylib_cs;
using Tricube.Engine.Input;

namespace Tricube.Desktop.Window;

/// <summary>
/// Reads the first gamepad plugged in into the engine's input, each frame anew, so that a pad plugged in or
/// out during play is taken up or let go at once.
/// </summary>
internal sealed class GamepadMapping(IGamepadReader reader)
{
    public const int Slots = 4;

    private static readonly (PadButton Pad, GamepadButton Raylib)[] Buttons =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    private readonly TriggerRest leftTrigger = new();
    private readonly TriggerRest rightTrigger = new();
    private int pad = -1;

    /// <summary>The slot of the pad read, −1 with none.</summary>
    public int Pad => pad;

    public void Read(InputFrameBuilder builder)
    {
        var found = FirstAvailable();
        if (found != pad)
        {
            // A pad that takes over starts from rest: the old one's sticks must not hold for it.
            builder.SetPadConnected(false);
            leftTrigger.Forget();
            rightTrigger.Forget();
            pad = found;
        }

        builder.SetPadConnected(pad >= 0);
        if (pad < 0)
        {
            return;
        }

        foreach (var (padButton, raylibButton) in Buttons)
        {
            builder.SetPadButton(padButton, reader.IsDown(pad, raylibButton));
        }

        builder.SetPadStick(PadStick.Left, new Vector2(reader.Axis(pad, GamepadAxis.LeftX), reader.Axis(pad, GamepadAxis.LeftY)));
        builder.SetPadStick(PadStick.Right, new Vector2(reader.Axis(pad, GamepadAxis.RightX), reader.Axis(pad, GamepadAxis.RightY)));
        builder.SetPadTriggers(
            leftTrigger.Pull(reader.Axis(pad, GamepadAxis.LeftTrigger), reader.IsDown(pad, GamepadButton.LeftTrigger2)),
            rightTrigger.Pull(reader.Axis(pad, GamepadAxis.RightTrigger), reader.IsDown(pad, GamepadButton.RightTrigger2)));
    }

    private int FirstAvailable()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            if (reader.IsAvailable(slot))
            {
                return slot;
            }
        }

        return -1;
    }

    /// <summary>
    /// A trigger's axis rests at −1 on most pads but reads 0 until first moved on some, so only a trigger seen
    /// resting at −1 is read over its whole travel; until then only its pulled half counts. raylib holds the trigger's
    /// button down whenever its axis is past 0.1, so the button counts only for a trigger whose axis has never moved:
    /// one that reports nothing but the button is pulled fully while it is down.
    /// </summary>
    private sealed class TriggerRest
    {
        private bool restSeen;
        private bool travelSeen;

        public void Forget() => restSeen = travelSeen = false;

        public float Pull(float axis, bool buttonDown)
        {
            restSeen |= axis < -0.5f;
            travelSeen |= axis != 0f;
            if (!travelSeen)
            {
                return buttonDown ? 1f : 0f;
            }

            var pull = restSeen ? (axis + 1f) * 0.5f : axis;
            return Math.Clamp(pull, 0f, 1f);
        }
    }
}
