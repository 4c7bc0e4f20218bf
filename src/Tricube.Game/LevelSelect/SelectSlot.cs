/*
 * Turns a press on one of nine slots into a choice of level, using the page and unlock state that
 * LevelSelectLoop holds in statics. The base class does the work and each subclass supplies only
 * its place on the page, so the same slot stands for another level after a page turn.
 */
using Tricube.Engine.Objects;
using Tricube.Game.Frontend;

namespace Tricube.Game.LevelSelect;

/// <summary>A slot of the page, on press: its level becomes the chosen one, unless it is locked. A locked slot looks disabled.</summary>
public abstract class SelectSlot : Behaviour
{
    /// <summary>
    /// Stays null when the object has no ButtonHover; the slot then still refuses a locked level
    /// but does not look disabled.
    /// </summary>
    private ButtonHover? hover;

    /// <summary>1 to 9, the slot's place on the page.</summary>
    protected abstract int SlotNumber { get; }

    /// <summary>
    /// Worked out on each read, so it follows curPage: slot 4 on page 2 is 2 * 9 + 4 - 1 = 21.
    /// </summary>
    private int Level => (LevelSelectLoop.curPage * SlotGrid.SlotsPerPage) + SlotNumber - 1;

    protected override void OnStart() => hover = GameObject.GetComponent<ButtonHover>();

    protected override void OnUpdate() => hover?.Disabled = LevelSelectLoop.unlockedLevel < Level;

    protected override void OnPress()
    {
        var level = Level;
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
