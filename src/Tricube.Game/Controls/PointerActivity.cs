using System.Numerics;
using Tricube.Engine.Input;

namespace Tricube.Game.Controls;

/// <summary>Tells a frame in which the player used the mouse or a finger: the pointer moved or pressed, or a finger touched.</summary>
public sealed class PointerActivity
{
    private Vector2 last;
    private bool seen;

    /// <summary>Whether the pointer or a finger was used since the last call; call once a frame.</summary>
    public bool Used(InputState input)
    {
        var moved = seen && input.PointerPresent && input.PointerPosition != last;
        (last, seen) = (input.PointerPosition, true);
        return moved || input.PrimaryPressed || input.TouchCount > 0;
    }
}
