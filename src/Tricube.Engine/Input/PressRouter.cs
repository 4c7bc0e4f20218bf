using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;

namespace Tricube.Engine.Input;

/// <summary>
/// Delivers presses to the object under the pointer and releases to the object where the press began,
/// unless the press turned into a drag: a drag's release is nobody's tap.
/// </summary>
internal sealed class PressRouter
{
    public const float DragThreshold = 30f;

    private GameObject? pressed;
    private GameObject? forcedTarget;
    private Vector2 pressPosition;
    private bool dragged;

    /// <summary>A press in the next routed frame goes to this object instead of what the pointer's ray hits.</summary>
    public void ForceNextTarget(GameObject target) => forcedTarget = target;

    /// <summary>Forgets a press under way: its object is gone with the scene.</summary>
    public void Reset()
    {
        pressed = null;
        forcedTarget = null;
        dragged = false;
    }

    public void Route(Runtime runtime, InputState input)
    {
        if (input.PrimaryPressed)
        {
            pressed = forcedTarget ?? runtime.PickAt(input.PointerPosition);
            pressPosition = input.PointerPosition;
            dragged = false;
            if (pressed is { IsAlive: true })
            {
                pressed.SendPress();
            }
        }

        if ((input.PrimaryHeld || input.PrimaryReleased) && Vector2.Distance(input.PointerPosition, pressPosition) > DragThreshold)
        {
            dragged = true;
        }

        forcedTarget = null;
        if (input.PrimaryReleased)
        {
            var target = pressed;
            pressed = null;
            if (target is { IsAlive: true } && !dragged)
            {
                target.SendRelease();
            }
        }
    }
}
