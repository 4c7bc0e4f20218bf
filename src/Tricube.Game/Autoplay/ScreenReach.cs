/*
 * Projects an object's centre to the screen and picks the scene at that point, so off-screen,
 * inactive or covered objects count as out of reach.
 */
using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;

namespace Tricube.Game.Autoplay;

/// <summary>Where a player could press an object: its centre on screen, when the ray there hits it first.</summary>
public static class ScreenReach
{
    public static bool TryPointOf(ISceneView scene, GameObject target, out Vector2 point)
    {
        point = default;
        var camera = scene.MainCamera;
        if (camera is null || !target.IsAlive || !target.ActiveInHierarchy)
        {
            return false;
        }

        var collider = target.GetComponent<BoxCollider>();
        var world = collider is null ? target.Transform.Position : target.Transform.TransformPoint(collider.Center);
        var screen = camera.WorldToScreenPoint(world, scene.ScreenSize);
        var size = scene.ScreenSize;
        // Depth is tested too, because a point behind the camera can still project inside the
        // screen's bounds.
        if (screen.Z <= 0 || screen.X < 0 || screen.Y < 0 || screen.X > size.X || screen.Y > size.Y)
        {
            return false;
        }

        // Set before the pick, so a covered target returns false with a filled point; go by the
        // result.
        point = new Vector2(screen.X, screen.Y);
        return scene.PickAt(point) == target;
    }
}
