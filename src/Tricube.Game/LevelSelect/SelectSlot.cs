using Tricube.Engine.Objects;

namespace Tricube.Game.LevelSelect;

/// <summary>A slot of the page, on press: its level becomes the chosen one, unless it is locked.</summary>
public abstract class SelectSlot : Behaviour
{
    /// <summary>1 to 9, the slot's place on the page.</summary>
    protected abstract int SlotNumber { get; }

    protected override void OnPress()
    {
        var level = (LevelSelectLoop.curPage * SlotGrid.SlotsPerPage) + SlotNumber - 1;
        if (LevelSelectLoop.unlockedLevel >= level)
        {
            LevelSelectLoop.selectedLevel = level;
        }
    }
}

public sealed class SelectSlot1 : SelectSlot
{
    protected override int SlotNumber => 1;
}

public sealed class SelectSlot2 : SelectSlot
{
    protected override int SlotNumber => 2;
}

public sealed class SelectSlot3 : SelectSlot
{
    protected override int SlotNumber => 3;
}

public sealed class SelectSlot4 : SelectSlot
{
    protected override int SlotNumber => 4;
}

public sealed class SelectSlot5 : SelectSlot
{
    protected override int SlotNumber => 5;
}

public sealed class SelectSlot6 : SelectSlot
{
    protected override int SlotNumber => 6;
}

public sealed class SelectSlot7 : SelectSlot
{
    protected override int SlotNumber => 7;
}

public sealed class SelectSlot8 : SelectSlot
{
    protected override int SlotNumber => 8;
}

public sealed class SelectSlot9 : SelectSlot
{
    protected override int SlotNumber => 9;
}
