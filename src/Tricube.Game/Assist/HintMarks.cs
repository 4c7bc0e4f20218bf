using Tricube.Engine.Objects;
using Tricube.Game.Autoplay;
using Tricube.Game.Core;

namespace Tricube.Game.Assist;

/// <summary>The cubes a hint shows, drawn with the hint's rim, and the picks they were chosen for.</summary>
public sealed class HintMarks
{
    private readonly List<GameObject> cubes = new(TakenTriple.Size);
    private int picks;
    private GameObject? first;
    private GameObject? second;

    public IReadOnlyList<GameObject> Cubes => cubes;

    /// <summary>Shows a triple: the picks in force with the cubes that complete them, or three alike that start afresh.</summary>
    public void Show(IReadOnlyList<ReachableCube> triple)
    {
        Clear();
        (picks, first, second) = (GameLoop.nextSelectedTile, GameLoop.selectedTile1, GameLoop.selectedTile2);
        var completesPicks = triple.Count < TakenTriple.Size;
        if (completesPicks && picks > 0 && first is not null)
        {
            cubes.Add(first);
        }

        if (completesPicks && picks > 1 && second is not null)
        {
            cubes.Add(second);
        }

        foreach (var reachable in triple)
        {
            cubes.Add(reachable.Cube);
        }

        foreach (var cube in cubes)
        {
            SetHinted(cube, true);
        }
    }

    /// <summary>True once the player has picked since, or a cube shown is gone.</summary>
    public bool Outdated
    {
        get
        {
            if (GameLoop.nextSelectedTile != picks || GameLoop.selectedTile1 != first || GameLoop.selectedTile2 != second)
            {
                return true;
            }

            foreach (var cube in cubes)
            {
                if (!cube.IsAlive)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Clear()
    {
        foreach (var cube in cubes)
        {
            SetHinted(cube, false);
        }

        cubes.Clear();
    }

    private static void SetHinted(GameObject cube, bool hinted)
    {
        if (cube.IsAlive && CubeFace.Of(cube) is { } face)
        {
            face.Hinted = hinted;
        }
    }
}
