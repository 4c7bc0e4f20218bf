using System.Numerics;
using Tricube.Engine.Scenes;
using Tricube.Game.Controls;

namespace Tricube.Game.Autoplay;

/// <summary>Waits after a turn for the block to come to rest in its new pose, a few seconds at most.</summary>
public sealed class TurnSettle
{
    private const int MaxSettleFrames = 120;
    private const float SettledDot = 0.99995f;

    private int settleFrames;

    public void Reset() => settleFrames = 0;

    /// <summary>A turn was asked for: wait for it.</summary>
    public void Begin() => settleFrames = MaxSettleFrames;

    /// <summary>True while the block is still on its way to its pose; counts down the wait.</summary>
    public bool IsTurning(ISceneView scene)
    {
        if (settleFrames == 0)
        {
            return false;
        }

        settleFrames--;
        var block = scene.Find("MainObject");
        var arrow = block?.GetComponent<MainObjectArrow>();
        if (block is null || arrow is null || MathF.Abs(Quaternion.Dot(block.Transform.Rotation, arrow.cubeTarget)) >= SettledDot)
        {
            settleFrames = 0;
        }

        return settleFrames > 0;
    }
}
