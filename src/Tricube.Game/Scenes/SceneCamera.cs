using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Scenes;

/// <summary>The main camera of the game's scenes: it looks along −z, so world +x is on the player's left.</summary>
public static class SceneCamera
{
    public const string Name = "Main Camera";

    public static Camera Add(IScene scene, Vector3 position, float fieldOfView)
    {
        var cameraObject = scene.CreateObject(Name);
        cameraObject.Transform.Position = position;
        cameraObject.Transform.Rotation = Rotations.FromEuler(0, 180, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
