/*
 * Builds the games, hosts and common objects that engine tests start from. Named scene builders go
 * into a catalogue, the catalogue into a GameModule, and Host wraps that module in a HeadlessHost
 * and starts it. The object helpers work on whatever scene they are handed and keep no state.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;

namespace Tricube.Engine.Tests;

/// <summary>Small games for engine tests: an empty scene, and one with a camera looking along −z.</summary>
internal static class TestScenes
{
    public static GameModule Module(params (string Name, SceneBuilder Builder)[] scenes) => new(Catalog(scenes));

    public static GameModule Module(SceneBuilder scene) => Module(("Scene", scene));

    private static SceneCatalog Catalog((string Name, SceneBuilder Builder)[] scenes)
    {
        // The first scene's name goes to the constructor, so the order of the arguments matters.
        // With no scenes, an empty one is added under the same name that was passed here.
        var catalog = new SceneCatalog(scenes.Length > 0 ? scenes[0].Name : "Empty");
        if (scenes.Length == 0)
        {
            catalog.Add("Empty", _ => { });
        }

        foreach (var (name, builder) in scenes)
        {
            catalog.Add(name, builder);
        }

        return catalog;
    }

    public static HeadlessHost Host(SceneBuilder scene) => Host(("Scene", scene));

    public static HeadlessHost Host(params (string Name, SceneBuilder Builder)[] scenes)
    {
        var host = new HeadlessHost(Module(scenes));
        host.Start();
        return host;
    }

    /// <summary>The game's camera: at the origin, turned to look along −z, so world +x is on the screen's left.</summary>
    public static Camera AddMainCamera(IScene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Rotation = Rotations.FromEuler(0, 180, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        return camera;
    }

    /// <summary>
    /// An optional parameter cannot default to Vector3.One, so a null size stands for the unit
    /// cube.
    /// </summary>
    public static GameObject AddBox(IScene scene, string name, Vector3 position, int layer = 0, Vector3? size = null)
    {
        var box = scene.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return box;
    }
}
