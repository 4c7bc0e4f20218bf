using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// The engine's left-handed world (x right, y up, z forward) carried into Raylib's right-handed one by
/// mirroring z. Mirroring the camera along with the world keeps every pixel where the engine puts it.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>The object's full world matrix (row vectors, System.Numerics order) in engine space.</summary>
    public static Matrix4x4 WorldMatrix(Transform transform)
    {
        var local = LocalMatrix(transform);
        return transform.Parent is null ? local : local * WorldMatrix(transform.Parent);
    }

    /// <summary>The object's matrix in its parent's space.</summary>
    public static Matrix4x4 LocalMatrix(Transform transform) =>
        Matrix4x4.CreateScale(transform.LocalScale)
        * Matrix4x4.CreateFromQuaternion(transform.LocalRotation)
        * Matrix4x4.CreateTranslation(transform.LocalPosition);

    /// <summary>Where Raylib's camera sits and looks, and which way is up, in Raylib space.</summary>
    public static (Vector3 Position, Vector3 Target, Vector3 Up) CameraPose(Camera camera)
    {
        var rotation = camera.Transform.Rotation;
        var position = camera.Transform.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return (Point(position), Point(position + forward), Point(up));
    }
}
