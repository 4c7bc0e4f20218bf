using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Game.Autoplay;

namespace Tricube.Game.Assist;

/// <summary>
/// Finds a triple the player can complete: from the cubes a press can reach and the container cubes, finishing the
/// picks in force when it can, as the autoplay bot sees the board.
/// </summary>
public sealed class HintSearch
{
    private readonly BoardView view = new();
    private readonly TripleChooser chooser = new();
    private readonly int[] byCloseness = new int[BlockPose.Count];
    private readonly float[] closeness = new float[BlockPose.Count];

    /// <summary>The cubes still to press for a triple in reach now; empty when none is.</summary>
    public IReadOnlyList<ReachableCube> InReach(ISceneView scene)
    {
        view.Look(scene);
        return chooser.Choose(view.Cubes);
    }

    /// <summary>
    /// The pose nearest to the block's turn now in which a triple is in reach. Each pose is tried by standing the
    /// block in it for the look, and the block is put back as it stood before this returns.
    /// </summary>
    public bool TryNearestPose(ISceneView scene, Transform block, out BlockPose found)
    {
        var standing = block.LocalRotation;
        SortByCloseness(standing);
        try
        {
            foreach (var index in byCloseness)
            {
                var pose = BlockPose.At(index);
                block.LocalRotation = pose.Rotation;
                if (InReach(scene).Count > 0)
                {
                    found = pose;
                    return true;
                }
            }
        }
        finally
        {
            block.LocalRotation = standing;
        }

        found = default;
        return false;
    }

    private void SortByCloseness(Quaternion rotation)
    {
        for (var i = 0; i < BlockPose.Count; i++)
        {
            byCloseness[i] = i;
            closeness[i] = -BlockPose.At(i).Closeness(rotation);
        }

        Array.Sort(closeness, byCloseness);
    }
}
