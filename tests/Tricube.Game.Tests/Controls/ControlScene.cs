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
    public static HeadlessHost Host(Action<Runtime> build, Vector2? screenSize = null)
    {
        TricubeGame.ResetStatics();
        var catalog = new SceneCatalog("Controls").Add("Controls", runtime =>
        {
            AddMainCamera(runtime);
            build(runtime);
        });
        var host = new HeadlessHost(catalog, new HostOptions { ScreenSize = screenSize ?? new Vector2(1280, 720) });
        host.Start();
        return host;
    }

    public static void AddMainCamera(Runtime runtime)
    {
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.Transform.Rotation = Rotations.FromEuler(0, 180, 0);
        cameraObject.AddComponent<Camera>().FieldOfView = 60f;
    }

    public static GameObject AddBox(Runtime runtime, string name, Vector3 position, int layer = 0)
    {
        var box = runtime.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>();
        return box;
    }
}
