using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Game.Controls;

namespace Tricube.Game.Core;

/// <summary>
/// The cubes of a lost level's full containers, out of play but still in view behind the failed panel so that
/// the player sees why the level was lost. They go as soon as the failed panel closes.
/// </summary>
public static class ContainersInView
{
    private static readonly List<GameObject> Kept = [];

    /// <summary>A cube taken out of play: nothing presses or pulses it any more, and it rests at its container size.</summary>
    public static void Keep(GameObject cube)
    {
        if (cube.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (cube.GetComponent<PulseCube>() is { } pulse)
        {
            cube.RemoveComponent(pulse);
        }

        cube.Transform.LocalScale = new Vector3(ContainerGeometry.CubeScale);
        Kept.Add(cube);
    }

    /// <summary>Whether a cube is one that the failed panel leaves in view.</summary>
    public static bool Holds(GameObject cube) => Kept.Contains(cube);

    /// <summary>A window that changed shape: the kept cubes stay beside their containers, as the ones in play do.</summary>
    public static void Stretch(float stretch)
    {
        foreach (var cube in Kept)
        {
            if (cube.IsAlive)
            {
                var position = cube.Transform.Position;
                cube.Transform.Position = position with { X = position.X * stretch };
            }
        }
    }

    /// <summary>Removes the kept cubes once the failed panel no longer stands.</summary>
    public static void ReleaseUnlessFailedPanel()
    {
        if (Kept.Count == 0 || (GameLoop.gameState == GameStates.Paused && GameLoop.inGameMenuState == MenuStates.Failed))
        {
            return;
        }

        Release();
    }

    public static void Release()
    {
        foreach (var cube in Kept)
        {
            if (cube.IsAlive)
            {
                cube.Destroy();
            }
        }

        Kept.Clear();
    }
}
