using System.Numerics;
using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>
/// Keeps its object at one place on the screen, a set distance in front of the main camera and turned
/// with it, at a size measured in screen heights, whatever the window's shape.
/// </summary>
public sealed class ScreenAnchor : Behaviour
{
    /// <summary>The screen point measured from: (0, 0) the bottom-left corner, (1, 1) the top-right one.</summary>
    public Vector2 corner;

    /// <summary>Added to <see cref="corner"/>, in screen heights on both axes, so gaps keep their size on wide screens.</summary>
    public Vector2 offset;

    public float depth = 4f;

    /// <summary>The object's unit size as a share of the screen's height.</summary>
    public float size = 0.1f;

    protected override void OnCreated() => Place();

    protected override void OnUpdate() => Place();

    private void Place()
    {
        var camera = Scene.MainCamera;
        var screen = Scene.ScreenSize;
        if (camera is null || screen.Y <= 0f)
        {
            return;
        }

        var point = (corner * screen) + (offset * screen.Y);
        var ray = camera.ScreenPointToRay(point, screen);
        var along = Vector3.Dot(ray.Direction, camera.Transform.Forward);
        var screenHeightInWorld = 2f * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);

        Transform.Position = ray.GetPoint(depth / along);
        Transform.Rotation = camera.Transform.Rotation;
        Transform.LocalScale = new Vector3(size * screenHeightInWorld);
    }
}
