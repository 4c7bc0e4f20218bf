using System.Numerics;
using Tricube.Engine.Scenes;
using Tricube.Game.Core;

namespace Tricube.Game.Assist;

/// <summary>
/// Brings a taken triple back: each block cube to its cell, as a fresh copy of its picture's template, each container
/// cube to its own slot where that is free and otherwise to the first free one, resting; and the score as it was.
/// </summary>
public static class TripleReturn
{
    /// <summary>False, changing nothing, when the containers have no room for the triple's container cubes.</summary>
    public static bool TryPutBack(IScene scene, in TakenTriple triple)
    {
        Span<int> slotFor = stackalloc int[TakenTriple.Size];
        if (scene.Find("MainObject") is not { } block || !TryChooseSlots(triple, slotFor))
        {
            return false;
        }

        var k = UndoHistory.ScreenFactor(scene);
        for (var i = 0; i < TakenTriple.Size; i++)
        {
            var taken = triple[i];
            if (scene.Find(taken.TemplatePath) is not { } template)
            {
                continue;
            }

            if (taken.InBlock)
            {
                var cube = scene.Instantiate(template, block.Transform.TransformPoint(taken.Place), block.Transform.Rotation * taken.Turn, block.Transform);
                cube.Transform.LocalPosition = taken.Place;
                cube.Transform.LocalRotation = taken.Turn;
                cube.Transform.LocalScale = Vector3.One;
                GameLoop.numOfCubesOnTable++;
            }
            else
            {
                var d = slotFor[i];
                var place = d == taken.Slot ? taken.Place with { X = taken.Place.X * k } : RestingPlace(d, k);
                var cube = scene.Instantiate(template, place, ContainerGeometry.ColumnRotation(d));
                cube.Transform.LocalScale = new Vector3(ContainerGeometry.CubeScale);
                Slot.slots[d] = cube;
            }
        }

        GameLoop.score = triple.ScoreBefore;
        return true;
    }

    /// <summary>Where a container cube stops in its slot.</summary>
    public static Vector3 RestingPlace(int slot, float k) =>
        new(ContainerGeometry.IsLeft(slot) ? ContainerGeometry.StopX * k : -ContainerGeometry.StopX * k, ContainerGeometry.RowY(slot), ContainerGeometry.Depth);

    // Own slots first, so that a cube whose slot is free never loses it to another of the triple.
    private static bool TryChooseSlots(in TakenTriple triple, Span<int> slotFor)
    {
        Span<bool> claimed = stackalloc bool[Slot.SlotCount];
        for (var i = 0; i < TakenTriple.Size; i++)
        {
            var own = triple[i].Slot;
            var keepsOwn = !triple[i].InBlock && Slot.slots[own] is not { IsAlive: true };
            slotFor[i] = keepsOwn ? own : TakenCube.NoSlot;
            if (keepsOwn)
            {
                claimed[own] = true;
            }
        }

        for (var i = 0; i < TakenTriple.Size; i++)
        {
            if (triple[i].InBlock || slotFor[i] != TakenCube.NoSlot)
            {
                continue;
            }

            var free = FirstFree(claimed);
            if (free == Slot.SlotCount)
            {
                return false;
            }

            claimed[free] = true;
            slotFor[i] = free;
        }

        return true;
    }

    private static int FirstFree(ReadOnlySpan<bool> claimed)
    {
        for (var d = 0; d < Slot.SlotCount; d++)
        {
            if (!claimed[d] && Slot.slots[d] is not { IsAlive: true })
            {
                return d;
            }
        }

        return Slot.SlotCount;
    }
}
