using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Game.Autoplay;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Controls;

/// <summary>What the focus ring in play steps over: the cubes a press can reach, on the block and in the containers, in reading order, and last the watch.</summary>
public static class BoardFocusTargets
{
    /// <summary>Cubes this share of the screen's height apart in height stand in one row.</summary>
    public const float RowShare = 0.03f;

    public static void Collect(ISceneView scene, List<FocusTarget> into)
    {
        into.Clear();
        if (scene.Find("MainObject") is { } block)
        {
            var cubes = block.Transform;
            for (var i = 0; i < cubes.ChildCount; i++)
            {
                Add(scene, cubes.GetChild(i).GameObject, into);
            }
        }

        foreach (var held in Slot.slots)
        {
            if (held is not null)
            {
                Add(scene, held, into);
            }
        }

        ScreenOrder.Sort(into, RowShare * scene.ScreenSize.Y);
        if (scene.Find(GameSceneContainers.WatchName) is { } watch)
        {
            Add(scene, watch, into);
        }
    }

    private static void Add(ISceneView scene, GameObject target, List<FocusTarget> into)
    {
        if (ScreenReach.TryPointOf(scene, target, out var point))
        {
            into.Add(new FocusTarget(target, point));
        }
    }
}
