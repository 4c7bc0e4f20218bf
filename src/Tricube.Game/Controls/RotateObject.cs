/*
 * Turns the assigned object toward a constant rotation every frame, and does nothing while none is
 * assigned or it is no longer alive.
 */
using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>Eases an object into one fixed pose and holds it there.</summary>
public sealed class RotateObject : Behaviour
{
    private static readonly Quaternion Rest = Rotations.FromEuler(-10f, 135f, 10f);

    public float smooth = 2.0f;
    public GameObject? mainObject;

    protected override void OnUpdate()
    {
        if (mainObject is { IsAlive: true } turned)
        {
            // Each frame covers a share of the remaining angle, so the turn slows near the end.
            turned.Transform.Rotation = Interpolation.Slerp(turned.Transform.Rotation, Rest, Time.DeltaTime * smooth);
        }
    }
}
