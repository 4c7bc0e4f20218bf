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
        var local = Matrix4x4.CreateScale(transform.LocalScale)
            * Matrix4x4.CreateFromQuaternion(transform.LocalRotation)
            * Matrix4x4.CreateTranslation(transform.LocalPosition);
        return transform.Parent is null ? local : local * WorldMatrix(transform.Parent);
    }

    /// <summary>Where Raylib's camera sits and looks, and which way is up, in Raylib space.</summary>
    public static (Vector3 Position, Vector3 Target, Vector3 Up) CameraPose(Camera camera)
    {
        var rotation = camera.Transform.Rotation;
        var position = camera.Transform.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return (Point(position), Point(position + forward), Point(up));
    }

    /// <summary>
    /// The pixel (top-left origin, as Raylib draws) where a Raylib-space point lands through Raylib's
    /// right-handed look-at and perspective; z is the distance along the view.
    /// </summary>
    public static Vector3 ProjectLikeRaylib(Vector3 point, Camera camera, Vector2 screenSize)
    {
        var (position, target, up) = CameraPose(camera);
        var view = Matrix4x4.CreateLookAt(position, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(
            camera.FieldOfView * MathF.PI / 180f, Camera.AspectOf(screenSize), camera.NearClip, camera.FarClip);
        var inView = Vector3.Transform(point, view);
        var clip = Vector4.Transform(new Vector4(inView, 1f), projection);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1f) * 0.5f * screenSize.X, (1f - ndc.Y) * 0.5f * screenSize.Y, -inView.Z);
    }
}
