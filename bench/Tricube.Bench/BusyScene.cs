using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;

namespace Tricube.Bench;

/// <summary>A scene of 200 cubes, each with two behaviours that do the kind of work the game's do every frame.</summary>
public static class BusyScene
{
    public const int ObjectCount = 200;

    public static GameModule Module() => new(new SceneCatalog("Busy").Add("Busy", Build).Add("Empty", _ => { }));

    private static void Build(IScene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.EulerAngles = new Vector3(0, 180, 0);
        camera.AddComponent<Camera>();
        var block = scene.CreateObject("MainObject");
        block.Transform.Position = new Vector3(0, 2.5f, -13);
        for (var i = 0; i < ObjectCount; i++)
        {
            var cube = scene.CreateObject($"Tile{(i % 27) + 1}(Clone)", block.Transform);
            cube.Transform.LocalPosition = new Vector3((i % 6) - 2.5f, (i / 6 % 6) - 2.5f, (i / 36) - 2.5f) * 2f;
            cube.AddComponent<CubeVisual>().Picture = (i % 27) + 1;
            cube.AddComponent<BoxCollider>();
            cube.AddComponent<EaseTowardPose>();
            cube.AddComponent<Pulse>();
        }
    }
}

/// <summary>Eases its object toward a pose picked from a counter, as the block's rotation driver does.</summary>
public sealed class EaseTowardPose : Behaviour
{
    public int Steps { get; private set; }

    protected override void OnUpdate()
    {
        Steps++;
        var target = Rotations.FromEuler(10, 45 + (90 * (Steps / 120 % 4)), 10);
        Transform.LocalRotation = Interpolation.Nlerp(Transform.LocalRotation, target, Time.DeltaTime * 3);
    }
}

/// <summary>Grows and shrinks its object between two sizes, as a selected cube does.</summary>
public sealed class Pulse : Behaviour
{
    private float direction = -1f;

    protected override void OnUpdate()
    {
        var x = Transform.LocalScale.X;
        if (x <= 0.92f)
        {
            direction = 1f;
        }
        else if (x >= 1f)
        {
            direction = -1f;
        }

        var next = x + (Time.DeltaTime * direction);
        Transform.LocalScale = new Vector3(next, next, next);
    }
}
