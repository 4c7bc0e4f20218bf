using Tricube.Engine.Objects;

namespace Tricube.Game.Core;

/// <summary>A parent's children that are not destroyed, by index: a cube removed this frame stays listed until the frame ends.</summary>
public static class LiveChildren
{
    public static Transform At(Transform parent, int index)
    {
        var live = 0;
        foreach (var child in parent.Children)
        {
            if (child.GameObject.IsDestroyed)
            {
                continue;
            }

            if (live == index)
            {
                return child;
            }

            live++;
        }

        throw new ArgumentOutOfRangeException(nameof(index), index, $"'{parent.GameObject.Name}' has {live} live children.");
    }
}
