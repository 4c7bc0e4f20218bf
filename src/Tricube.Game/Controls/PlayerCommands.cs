using Tricube.Engine.Input;

namespace Tricube.Game.Controls;

/// <summary>A way the keyboard or a gamepad moves a focus, over the cubes in play or the buttons of a screen.</summary>
public enum FocusStep
{
    None,
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>
/// What the player asks for from the keyboard or a gamepad, whichever is used: each command is one press of
/// either. The mouse and touch go through presses on objects instead.
/// </summary>
public static class PlayerCommands
{
    /// <summary>Backs out: Escape, or B or Start on a pad. Held, for the screens that act while it is down.</summary>
    public static bool BackHeld(InputState input) =>
        input.IsKeyHeld(Key.Escape) || input.IsPadHeld(PadButton.B) || input.IsPadHeld(PadButton.Start);

    public static bool BackPressed(InputState input) =>
        input.WasKeyPressed(Key.Escape) || input.WasPadPressed(PadButton.B) || input.WasPadPressed(PadButton.Start);

    /// <summary>Presses what the focus is on: Enter or Space, or A on a pad.</summary>
    public static bool Pick(InputState input) =>
        input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasPadPressed(PadButton.A);

    public static bool Hint(InputState input) => input.WasKeyPressed(Key.H) || input.WasPadPressed(PadButton.Y);

    public static bool Undo(InputState input) =>
        (input.WasKeyPressed(Key.Z) && (input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl)))
        || input.WasPadPressed(PadButton.X);

    /// <summary>Back to the pose the block starts in: R, or Select on a pad.</summary>
    public static bool ResetPose(InputState input) => input.WasKeyPressed(Key.R) || input.WasPadPressed(PadButton.Select);

    public static bool TurnLeft(InputState input) =>
        input.WasKeyPressed(Key.Left) || input.WasPadPressed(PadButton.RightStickLeft) || input.WasPadPressed(PadButton.LeftShoulder);

    public static bool TurnRight(InputState input) =>
        input.WasKeyPressed(Key.Right) || input.WasPadPressed(PadButton.RightStickRight) || input.WasPadPressed(PadButton.RightShoulder);

    public static bool TurnUp(InputState input) => input.WasKeyPressed(Key.Up) || input.WasPadPressed(PadButton.RightStickUp);

    public static bool TurnDown(InputState input) => input.WasKeyPressed(Key.Down) || input.WasPadPressed(PadButton.RightStickDown);

    /// <summary>Zoom from the triggers this frame, in wheel notches a second: the right one brings the block nearer.</summary>
    public static float TriggerZoom(InputState input) => input.RightTrigger - input.LeftTrigger;

    /// <summary>The focus ring's step over the cubes in play: Tab and Shift+Tab in screen order, WASD, the d-pad or left stick by direction.</summary>
    public static FocusStep BoardFocus(InputState input)
    {
        if (input.WasKeyPressed(Key.Tab))
        {
            return ShiftHeld(input) ? FocusStep.Previous : FocusStep.Next;
        }

        return Direction(input, Key.W, Key.S, Key.A, Key.D);
    }

    /// <summary>The focus's step over a screen's buttons: the arrow keys as well as WASD, Tab, the d-pad and left stick.</summary>
    public static FocusStep MenuFocus(InputState input)
    {
        var step = BoardFocus(input);
        return step != FocusStep.None ? step : Direction(input, Key.Up, Key.Down, Key.Left, Key.Right);
    }

    private static bool ShiftHeld(InputState input) => input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift);

    private static FocusStep Direction(InputState input, Key up, Key down, Key left, Key right) =>
        input.WasKeyPressed(up) || input.WasPadPressed(PadButton.DpadUp) || input.WasPadPressed(PadButton.LeftStickUp) ? FocusStep.Up
        : input.WasKeyPressed(down) || input.WasPadPressed(PadButton.DpadDown) || input.WasPadPressed(PadButton.LeftStickDown) ? FocusStep.Down
        : input.WasKeyPressed(left) || input.WasPadPressed(PadButton.DpadLeft) || input.WasPadPressed(PadButton.LeftStickLeft) ? FocusStep.Left
        : input.WasKeyPressed(right) || input.WasPadPressed(PadButton.DpadRight) || input.WasPadPressed(PadButton.LeftStickRight) ? FocusStep.Right
        : FocusStep.None;
}
