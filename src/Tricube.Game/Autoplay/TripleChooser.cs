using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Autoplay;

/// <summary>
/// Picks the cubes to press next: the rest of the picture already picked when enough copies are in reach,
/// otherwise the first picture with three copies in reach (block cubes come first in the view).
/// </summary>
public sealed class TripleChooser
{
    private const int Alike = 3;

    private readonly List<ReachableCube> choice = [];

    /// <summary>The cubes to press in order; empty when no triple is in reach.</summary>
    public IReadOnlyList<ReachableCube> Choose(IReadOnlyList<ReachableCube> view)
    {
        choice.Clear();
        var first = GameLoop.nextSelectedTile > 0 ? GameLoop.selectedTile1 : null;
        if (first is { IsAlive: true } && CollectAlike(view, first.Name, Alike - GameLoop.nextSelectedTile, skipPicked: true))
        {
            return choice;
        }

        for (var i = 0; i < view.Count; i++)
        {
            if (CollectAlike(view, view[i].Cube.Name, Alike, skipPicked: false))
            {
                return choice;
            }
        }

        choice.Clear();
        return choice;
    }

    private static bool IsPicked(GameObject cube) =>
        (GameLoop.nextSelectedTile > 0 && cube == GameLoop.selectedTile1) || (GameLoop.nextSelectedTile > 1 && cube == GameLoop.selectedTile2);

    private bool CollectAlike(IReadOnlyList<ReachableCube> view, string picture, int needed, bool skipPicked)
    {
        choice.Clear();
        for (var i = 0; i < view.Count && choice.Count < needed; i++)
        {
            var cube = view[i].Cube;
            if (cube.Name == picture && !(skipPicked && IsPicked(cube)))
            {
                choice.Add(view[i]);
            }
        }

        return choice.Count == needed;
    }
}
