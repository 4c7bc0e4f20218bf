using System.Numerics;
using Tricube.Engine.Objects;

namespace Tricube.Engine.Physics;

/// <summary>A box in its object's space that rays and presses can hit.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool Enabled { get; set; } = true;

    /// <summary>Where a ray meets the box as it stands in the world, if it does within <paramref name="maxDistance"/>.</summary>
    public bool Intersect(in Ray ray, float maxDistance, out float distance)
    {
        var transform = Transform;
        var rotation = transform.Rotation;
        var halfExtents = Vector3.Abs(transform.LossyScale * Size) * 0.5f;
        var offset = transform.TransformPoint(Center) - ray.Origin;

        var near = 0f;
        var far = maxDistance;
        distance = 0f;
        if (!Slab(Vector3.Transform(Vector3.UnitX, rotation), halfExtents.X, offset, ray.Direction, ref near, ref far)
            || !Slab(Vector3.Transform(Vector3.UnitY, rotation), halfExtents.Y, offset, ray.Direction, ref near, ref far)
            || !Slab(Vector3.Transform(Vector3.UnitZ, rotation), halfExtents.Z, offset, ray.Direction, ref near, ref far))
        {
            return false;
        }

        distance = near;
        return true;
    }

    // One pair of parallel faces: narrows [near, far] to where the ray is between them.
    private static bool Slab(Vector3 axis, float halfExtent, Vector3 offset, Vector3 direction, ref float near, ref float far)
    {
        var e = Vector3.Dot(axis, offset);
        var f = Vector3.Dot(axis, direction);
        if (MathF.Abs(f) < 1e-7f)
        {
            return MathF.Abs(e) <= halfExtent;
        }

        var t1 = (e - halfExtent) / f;
        var t2 = (e + halfExtent) / f;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }
}
