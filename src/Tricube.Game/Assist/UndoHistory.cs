using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;

namespace Tricube.Game.Assist;

/// <summary>The triples taken on the board in play, the latest last, so that undos take them back in turn.</summary>
public static class UndoHistory
{
    private const string CopySuffix = "(Clone)";

    private static readonly List<TakenTriple> Taken = [];

    public static int Count => Taken.Count;

    public static TakenTriple Last => Taken[^1];

    /// <summary>Remembers a triple just before it is taken: each cube's picture and place, and the score.</summary>
    public static void Record(ISceneView scene, GameObject first, GameObject second, GameObject third, int scoreBefore)
    {
        var k = ScreenFactor(scene);
        Taken.Add(new TakenTriple(scoreBefore, Of(first, k), Of(second, k), Of(third, k)));
    }

    public static void DropLast() => Taken.RemoveAt(Taken.Count - 1);

    public static void Clear() => Taken.Clear();

    /// <summary>The screen factor the containers stand at now.</summary>
    public static float ScreenFactor(ISceneView scene) =>
        ContainerGeometry.ScreenFactor(scene.MainCamera?.Aspect ?? Camera.AspectOf(scene.ScreenSize));

    private static TakenCube Of(GameObject cube, float k)
    {
        var template = PictureTemplates.PathOf(cube.Name[..^CopySuffix.Length]);
        var slot = SlotOf(cube);
        if (slot == TakenCube.NoSlot)
        {
            return new TakenCube(template, slot, cube.Transform.LocalPosition, cube.Transform.LocalRotation);
        }

        var position = cube.Transform.Position;
        return new TakenCube(template, slot, position with { X = position.X / k }, cube.Transform.Rotation);
    }

    private static int SlotOf(GameObject cube)
    {
        for (var d = 0; d < Slot.SlotCount; d++)
        {
            if (Slot.slots[d] is { IsAlive: true } held && held == cube)
            {
                return d;
            }
        }

        return TakenCube.NoSlot;
    }
}
