using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Game.Core;

namespace Tricube.Game.Autoplay;

/// <summary>A cube the bot can press, and where.</summary>
public readonly record struct ReachableCube(GameObject Cube, Vector2 Point);

/// <summary>What the bot sees of the board: the block's cubes a press can reach, then the container cubes.</summary>
public sealed class BoardView
{
    private readonly List<ReachableCube> cubes = [];

    public IReadOnlyList<ReachableCube> Cubes => cubes;

    public void Look(ISceneView scene)
    {
        cubes.Clear();
        if (scene.Find("MainObject") is { } block)
        {
            foreach (var child in block.Transform.Children)
            {
                Add(scene, child.GameObject);
            }
        }

        foreach (var held in Slot.slots)
        {
            if (held is not null)
            {
                Add(scene, held);
            }
        }
    }

    private void Add(ISceneView scene, GameObject cube)
    {
        if (ScreenReach.TryPointOf(scene, cube, out var point))
        {
            cubes.Add(new ReachableCube(cube, point));
        }
    }
}
