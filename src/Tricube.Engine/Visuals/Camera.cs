using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;

namespace Tricube.Engine.Visuals;

/// <summary>
/// A perspective camera looking along its object's forward axis (+z of its rotation).
/// Screen points are pixels from the bottom-left corner.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Width over height; the runtime sets it from the window every frame.</summary>
    public float Aspect { get; internal set; } = 16f / 9f;

    /// <summary>The camera that presses and the game's ray casts look through.</summary>
    public bool IsMain { get; set; } = true;

    public bool Enabled { get; set; } = true;

    public static float AspectOf(Vector2 screenSize) => screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;

    public Ray ScreenPointToRay(Vector2 point, Vector2 screenSize)
    {
        var ndc = new Vector2(
            screenSize.X > 0 ? (point.X / screenSize.X * 2f) - 1f : 0f,
            screenSize.Y > 0 ? (point.Y / screenSize.Y * 2f) - 1f : 0f);
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Transform(new Vector3(ndc.X * tanHalf * AspectOf(screenSize), ndc.Y * tanHalf, 1f), rotation);
        return new Ray(Transform.Position, direction);
    }

    /// <summary>
    /// The pixel where a world point appears, and in z its depth along the view
    /// (negative when the point is behind the camera).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (MathF.Abs(view.Z) < 1e-6f)
        {
            return new Vector3(float.NaN, float.NaN, view.Z);
        }

        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var ndcX = view.X / (view.Z * tanHalf * AspectOf(screenSize));
        var ndcY = view.Y / (view.Z * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (ndcY + 1f) * 0.5f * screenSize.Y, view.Z);
    }
}
