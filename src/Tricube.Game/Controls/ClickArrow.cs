/*
 * Keeps a quarter-turn counter that a pointer release over an arrow steps forward or back, derives
 * the target pose from it, and eases the main object toward that pose every frame.
 */
using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>Turns a decorative cube in quarter turns when the player taps one of its two arrows (layers 9 and 10).</summary>
public sealed class ClickArrow : Behaviour
{
    /// <summary>
    /// Layer masks hold one bit per layer: 512 is 1 &lt;&lt; 9 and 1024 is 1 &lt;&lt; 10.
    /// </summary>
    public const int ForwardArrowMask = 512;
    public const int BackArrowMask = 1024;
    private const float RayDistance = 100f;

    public Quaternion cubeTarget = Rotations.FromEuler(70f, 180f, 45f);
    public int curRot;
    public float smooth = 3.0f;
    public GameObject? mainObject;

    private bool InQuarters => curRot is >= 0 and <= 3;

    protected override void OnCreated() => mainObject = Scene.Find("MainObject");

    protected override void OnUpdate()
    {
        if (Input.PrimaryReleased && InQuarters)
        {
            if (PointerHits(ForwardArrowMask))
            {
                curRot = (curRot + 1) % 4;
            }

            if (PointerHits(BackArrowMask))
            {
                // Adding 3 modulo 4 steps back one without going negative: 0 becomes 3, and 3
                // becomes 2.
                curRot = (curRot + 3) % 4;
            }
        }

        // A counter outside 0 to 3 ignores taps and leaves cubeTarget as last set, though easing
        // goes on.
        if (InQuarters)
        {
            cubeTarget = Rotations.FromEuler(70f, 180f, 45f + (90f * curRot));
        }

        if (mainObject is { IsAlive: true } turned)
        {
            turned.Transform.Rotation = Interpolation.Nlerp(turned.Transform.Rotation, cubeTarget, Time.DeltaTime * smooth);
        }
    }

    private bool PointerHits(int layerMask) =>
        Scene.TryScreenPointToRay(Input.PointerPosition, out var ray) && Scene.Raycast(ray, RayDistance, layerMask, out _);
}
