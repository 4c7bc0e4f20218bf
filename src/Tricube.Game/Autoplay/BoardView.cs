using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Autoplay;

/// <summary>A cube the bot can press, and where.</summary>
public readonly record struct ReachableCube(GameObject Cube, Vector2 Point);

/// <summary>What the bot sees of the board: the block's cubes a press can reach, then the container cubes.</summary>
public sealed class BoardView
{
    private readonly List<ReachableCube> cubes = [];

    public IReadOnlyList<ReachableCube> Cubes => cubes;

    public void Look(Runtime runtime)
    {
        cubes.Clear();
        if (runtime.Find("MainObject") is { } block)
        {
            foreach (var child in block.Transform.Children)
            {
                Add(runtime, child.GameObject);
            }
        }

        foreach (var held in Slot.slots)
        {
            if (held is not null)
            {
                Add(runtime, held);
            }
        }
    }

    private void Add(Runtime runtime, GameObject cube)
    {
        if (ScreenReach.TryPointOf(runtime, cube, out var point))
        {
            cubes.Add(new ReachableCube(cube, point));
        }
    }
}
