/*
 * Normalizes the direction in the constructor, so a distance along the ray is a world length and
 * GetPoint needs no scaling.
 */
using System.Numerics;

namespace Tricube.Engine.Physics;

public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }

    /// <summary>Unit length.</summary>
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);
}
