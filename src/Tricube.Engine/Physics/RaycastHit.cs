/*
 * Carries the result of a cast, with Point lying Distance along the ray.
 */
using System.Numerics;
using Tricube.Engine.Objects;

namespace Tricube.Engine.Physics;

public readonly record struct RaycastHit(BoxCollider Collider, float Distance, Vector3 Point)
{
    public GameObject GameObject => Collider.GameObject;
}
