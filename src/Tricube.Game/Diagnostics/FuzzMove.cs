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
    Resize,
    Idle,
}

/// <summary>
/// One thing a restless player does. Points are fractions of the screen (0 to 1, a little past the
/// edges allowed); <see cref="Amount"/> is the wheel's clicks or the new screen size; <see cref="Frames"/>
/// is how long a drag, pinch or pause lasts.
/// </summary>
public readonly record struct FuzzMove(FuzzMoveKind Kind, Vector2 From, Vector2 To, Vector2 Amount, Key Key, int Frames)
{
    public static readonly Key[] Keys = [Key.Escape, Key.Left, Key.Right, Key.Up, Key.Down];

    public override string ToString() => Kind switch
    {
        FuzzMoveKind.Tap => $"tap {From}",
        FuzzMoveKind.Drag => $"drag {From} to {To} in {Frames}",
        FuzzMoveKind.Pinch => $"pinch {From}/{To} by {Amount.X} in {Frames}",
        FuzzMoveKind.Wheel => $"wheel {Amount.X}",
        FuzzMoveKind.Key => $"key {Key}",
        FuzzMoveKind.Resize => $"resize {Amount}",
        _ => $"idle {Frames}",
    };
}
