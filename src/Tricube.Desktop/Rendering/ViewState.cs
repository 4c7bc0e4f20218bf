using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>The main camera's pose for one frame, in engine space, and what the drawers derive from it.</summary>
internal readonly struct ViewState
{
    // Light from the upper left and a little in front, in the camera's own axes (x right, y up, z ahead).
    private static readonly Vector3 LightInView = Vector3.Normalize(new Vector3(-0.45f, 0.65f, -0.6f));

    public ViewState(Camera camera, Vector2 screenSize)
    {
        var rotation = camera.Transform.Rotation;
        Position = camera.Transform.Position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        TowardLight = Vector3.Transform(LightInView, rotation);
        NearClip = camera.NearClip;
        WorldPerPixelAtUnitDepth = 2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / MathF.Max(screenSize.Y, 1f);
    }

    public Vector3 Position { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    /// <summary>The unit vector from a surface toward the light, in world space.</summary>
    public Vector3 TowardLight { get; }

    public float NearClip { get; }

    /// <summary>How many world units one pixel covers one unit in front of the camera.</summary>
    public float WorldPerPixelAtUnitDepth { get; }

    /// <summary>Distance along the view direction; negative behind the camera.</summary>
    public float Depth(Vector3 point) => Vector3.Dot(point - Position, Forward);
}
