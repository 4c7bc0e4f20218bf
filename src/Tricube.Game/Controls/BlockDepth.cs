using System.Numerics;
using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>How near and how far the zoom may bring the block.</summary>
public static class BlockDepth
{
    public const float Farthest = -16.98f;
    public const float Nearest = -8f;

    /// <summary>Moves the object along the world's depth axis, kept within the zoom limits.</summary>
    public static void MoveBy(Transform transform, float distance)
    {
        transform.Translate(new Vector3(0f, 0f, distance), Space.World);
        var position = transform.Position;
        if (position.Z < Farthest)
        {
            transform.Position = position with { Z = Farthest };
        }
        else if (position.Z > Nearest)
        {
            transform.Position = position with { Z = Nearest };
        }
    }
}
