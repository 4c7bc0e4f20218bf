using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Assist;

/// <summary>How many cubes the block and the containers hold: a drop, a triple or an undo changes it.</summary>
public readonly record struct BoardCount(int OnBlock, int InContainers)
{
    public static BoardCount Of(GameObject? block)
    {
        var held = 0;
        for (var d = 0; d < Slot.SlotCount; d++)
        {
            if (Slot.slots[d] is { IsAlive: true })
            {
                held++;
            }
        }

        return new BoardCount(block?.Transform.LiveChildCount ?? 0, held);
    }
}
