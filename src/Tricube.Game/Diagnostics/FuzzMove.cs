using System.Numerics;
using Tricube.Engine.Input;

namespace Tricube.Game.Diagnostics;

public enum FuzzMoveKind
{
    Tap,
    Drag,
    Pinch,
    Wheel,
    Key,
    Chord,
    PadButton,
    Stick,
    Triggers,
    PadPlug,
    Resize,
    Idle,
}

/// <summary>
/// One thing a restless player does. Points are fractions of the screen (0 to 1, a little past the
/// edges allowed), or for a stick or the triggers how far they lean (0 to 1 each way); <see cref="Amount"/> is the
/// wheel's clicks or the new screen size; <see cref="Frames"/> is how long a drag, pinch, stick, trigger pull or
/// pause lasts. A chord holds <see cref="Modifier"/> with <see cref="Key"/>.
/// </summary>
public readonly record struct FuzzMove(FuzzMoveKind Kind, Vector2 From, Vector2 To, Vector2 Amount, Key Key, int Frames, Key Modifier = Key.LeftShift, PadButton Button = PadButton.A)
{
    public static readonly Key[] Keys =
        [Key.Escape, Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab, Key.W, Key.A, Key.S, Key.D, Key.Enter, Key.Space, Key.H, Key.R];

    /// <summary>The key pairs that mean something together: Shift+Tab and Ctrl+Z, with either hand's modifier.</summary>
    public static readonly (Key Modifier, Key Key)[] Chords =
        [(Key.LeftShift, Key.Tab), (Key.RightShift, Key.Tab), (Key.LeftControl, Key.Z), (Key.RightControl, Key.Z)];

    public static readonly PadButton[] Buttons =
    [
        PadButton.A, PadButton.B, PadButton.X, PadButton.Y, PadButton.Start, PadButton.Select, PadButton.LeftShoulder, PadButton.RightShoulder,
        PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight,
    ];

    public override string ToString() => Kind switch
    {
        FuzzMoveKind.Tap => $"tap {From}",
        FuzzMoveKind.Drag => $"drag {From} to {To} in {Frames}",
        FuzzMoveKind.Pinch => $"pinch {From}/{To} by {Amount.X} in {Frames}",
        FuzzMoveKind.Wheel => $"wheel {Amount.X}",
        FuzzMoveKind.Key => $"key {Key}",
        FuzzMoveKind.Chord => $"keys {Modifier}+{Key}",
        FuzzMoveKind.PadButton => $"pad {Button}",
        FuzzMoveKind.Stick => $"{(From.X < 0.5f ? "left" : "right")} stick at {To} for {Frames}",
        FuzzMoveKind.Triggers => $"triggers {From} for {Frames}",
        FuzzMoveKind.PadPlug => "pad plugged in or out",
        FuzzMoveKind.Resize => $"resize {Amount}",
        _ => $"idle {Frames}",
    };
}
