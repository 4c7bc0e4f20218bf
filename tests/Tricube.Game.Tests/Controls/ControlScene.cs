/*
 * Starts a headless host on a one-scene catalog, so a control can be tested without the full game
 * scenes. It keeps the real module's reset of shared state, because the game holds much of its
 * state in static fields that would otherwise carry over between tests. The caller owns the
 * returned host and disposes it.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Tests.Controls;

/// <summary>A bare scene for the control behaviours: the game's camera and whatever a test builds, game state reset.</summary>
internal static class ControlScene
{
    public static HeadlessHost Host(Action<IScene> build, Vector2? screenSize = null)
    {
        var catalog = new SceneCatalog("Controls").Add("Controls", scene =>
        {
            // Added before the test's own objects, so build can count on a camera being there.
            AddMainCamera(scene);
            build(scene);
        });
        var host = new HeadlessHost(new GameModule(catalog, TricubeGame.Module.ResetSharedState), new HostOptions { ScreenSize = screenSize ?? new Vector2(1280, 720) });
        host.Start();
        return host;
    }

    public static void AddMainCamera(IScene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        // Half a turn about the y axis, which puts world +x on the left of the screen.
        cameraObject.Transform.Rotation = Rotations.FromEuler(0, 180, 0);
        cameraObject.AddComponent<Camera>().FieldOfView = 60f;
    }

    public static GameObject AddBox(IScene scene, string name, Vector3 position, int layer = 0)
    {
        var box = scene.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>();
        return box;
    }
}
