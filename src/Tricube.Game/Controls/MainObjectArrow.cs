using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>Eases the block toward the pose that the two step counters choose.</summary>
public sealed class MainObjectArrow : Behaviour
{
    public static int horRot = 3;
    public static int vertRot;

    public static void ResetStatics()
    {
        horRot = 3;
        vertRot = 0;
    }
}
