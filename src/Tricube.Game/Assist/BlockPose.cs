using System.Numerics;
using Tricube.Engine.Mathematics;
using Tricube.Game.Controls;

namespace Tricube.Game.Assist;

/// <summary>One of the twelve poses the step counters choose.</summary>
public readonly record struct BlockPose(int Horizontal, int Vertical)
{
    public const int Count = 12;
    private const int Horizontals = 4;

    /// <summary>Pose n of the twelve: four turns at each of the three rolls.</summary>
    public static BlockPose At(int index) => new(index % Horizontals, index / Horizontals);

    /// <summary>The pose the counters choose now.</summary>
    public static BlockPose Current => new(MainObjectArrow.horRot, MainObjectArrow.vertRot);

    public Quaternion Rotation => Rotations.FromEuler(MainObjectArrow.PoseAngles(Horizontal, Vertical));

    /// <summary>How near a rotation is to this pose: 1 when it is the pose, less the further it has to turn.</summary>
    public float Closeness(Quaternion rotation) => MathF.Abs(Quaternion.Dot(Rotation, rotation));

    public void Choose()
    {
        MainObjectArrow.horRot = Horizontal;
        MainObjectArrow.vertRot = Vertical;
    }
}
