using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;

namespace Tricube.Engine.Input;

/// <summary>
/// Delivers presses to the object under the pointer and releases to the object where the press began,
/// unless the press turned into a drag: a drag's release is nobody's tap. Between the two it knows, every
/// frame, which object the pointer hovers and which one is held pressed.
/// </summary>
internal sealed class PressRouter
{
    public const float DragThreshold = 30f;

    private GameObject? pressed;
    private GameObject? forcedTarget;
    private Vector2 pressPosition;
    private bool dragged;
    private GameObject? hovered;

    /// <summary>The object under the pointer this frame, by the same ray as a press; null while the pointer is away.</summary>
    public GameObject? Hovered => hovered is { IsAlive: true } ? hovered : null;

    /// <summary>The object a press under way began on, until the release, or until the press turns into a drag.</summary>
    public GameObject? Held => pressed is { IsAlive: true } && !dragged ? pressed : null;

    /// <summary>A press in the next routed frame goes to this object instead of what the pointer's ray hits.</summary>
    public void ForceNextTarget(GameObject target) => forcedTarget = target;

    /// <summary>Forgets a press under way: its object is gone with the scene.</summary>
    public void Reset()
    {
        pressed = null;
        forcedTarget = null;
        dragged = false;
        hovered = null;
    }

    public void Route(Runtime runtime, InputState input)
    {
        hovered = input.PointerPresent ? runtime.PickAt(input.PointerPosition) : null;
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
