/*
 * Resolves a name or slash-separated path to a live, active object, trying the first segment on
 * the whole list and later segments on direct children.
 */
namespace Tricube.Engine.Objects;

/// <summary>Finds active objects by name, or by a path of child names such as "AllCubes/Tile3".</summary>
internal static class ObjectPaths
{
    public static GameObject? Find(List<GameObject> objects, string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        var first = slash < 0 ? nameOrPath.AsSpan() : nameOrPath.AsSpan(0, slash);
        foreach (var candidate in objects)
        {
            if (!IsFindable(candidate, first))
            {
                continue;
            }

            // For "AllCubes/Tile3", slash is 8, first is "AllCubes" and "Tile3" is passed on. If
            // the rest is not found below this candidate, the next object with the same first name
            // is tried.
            var found = slash < 0 ? candidate : FindBelow(candidate.Transform, nameOrPath.AsSpan(slash + 1));
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindBelow(Transform from, ReadOnlySpan<char> path)
    {
        while (true)
        {
            var slash = path.IndexOf('/');
            var name = slash < 0 ? path : path[..slash];
            Transform? next = null;
            // The first match in child order is taken and the walk goes on only below it; later
            // siblings of the same name are not tried.
            foreach (var child in from.Children)
            {
                if (IsFindable(child.GameObject, name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            if (slash < 0)
            {
                return next.GameObject;
            }

            from = next;
            path = path[(slash + 1)..];
        }
    }

    private static bool IsFindable(GameObject candidate, ReadOnlySpan<char> name) =>
        !candidate.IsDestroyed && name.SequenceEqual(candidate.Name) && candidate.ActiveInHierarchy;
}
