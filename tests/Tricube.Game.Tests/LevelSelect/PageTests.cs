/*
 * Checks how the level select screen pages through its 45 levels, nine to a page, and which of
 * them can be chosen. Levels and pages count from 0 in the store and in the static fields of
 * LevelSelectLoop, while labels and slots count from 1. So a slot stands for level page * 9 + slot
 * - 1, and it is locked when that number is above the unlocked level. Stored numbers outside the
 * range are corrected with one warning.
 */
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.LevelSelect;

namespace Tricube.Game.Tests.LevelSelect;

public class PageTests
{
    [Theory]
    [InlineData(0, 0, "Level 1", "Level 9")]
    [InlineData(8, 0, "Level 1", "Level 9")]
    [InlineData(9, 1, "Level 10", "Level 18")]
    [InlineData(22, 2, "Level 19", "Level 27")]
    [InlineData(44, 4, "Level 37", "Level 45")]
    public void The_screen_opens_on_the_page_of_the_chosen_level(int selected, int page, string first, string last)
    {
        using var host = LevelSelectHost.Open(selected, unlocked: selected);

        // The page is the level divided by 9 without remainder, so 8 stays on page 0 and 9 opens
        // page 1. prevPage equals curPage once the page has been drawn.
        Assert.Equal((page, page, selected), (LevelSelectLoop.curPage, LevelSelectLoop.prevPage, LevelSelectLoop.selectedLevel));
        var numbers = host.LevelNumbers();
        Assert.Equal((first, last), (numbers[0], numbers[^1]));
    }

    /// <summary>
    /// The rows take the nearest values outside the range, -1 and 45, and some further off. All go
    /// back to level 0, not to the nearest valid level, unlike a stored unlocked level.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-10)]
    [InlineData(45)]
    [InlineData(900)]
    public void A_stored_level_outside_the_45_opens_the_first_level_and_says_so_once(int selected)
    {
        using var host = LevelSelectHost.Open(selected, unlocked: 44);
        host.Step(5);

        Assert.Equal((0, 0), (LevelSelectLoop.curPage, LevelSelectLoop.selectedLevel));
        Assert.Equal("Level 1", host.LevelNumbers()[0]);
        Assert.Equal(1, ((MemoryLog)host.Log).CountContaining($"\"SelectedLevel\" is {selected}", LogLevel.Warning));
    }

    /// <summary>
    /// The unlocked level itself is open. With 12 unlocked, page 1 holds levels 9 to 17, so slot 4
    /// (level 12) is open and slots 5 to 9 are locked. With 0 unlocked, the first level is still
    /// open.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "2 3 4 5 6 7 8 9")]
    [InlineData(3, 0, "5 6 7 8 9")]
    [InlineData(8, 0, "")]
    [InlineData(8, 1, "1 2 3 4 5 6 7 8 9")]
    [InlineData(12, 1, "5 6 7 8 9")]
    [InlineData(12, 2, "1 2 3 4 5 6 7 8 9")]
    [InlineData(44, 4, "")]
    [InlineData(40, 4, "6 7 8 9")]
    public void A_slot_shows_locked_when_its_level_lies_above_the_unlocked_one(int unlocked, int page, string lockedSlots)
    {
        using var host = LevelSelectHost.Open(selected: 0, unlocked);
        for (var turn = 0; turn < page; turn++)
        {
            host.Click(nameof(NextPage));
        }

        host.Step();

        Assert.Equal(page, LevelSelectLoop.curPage);
        Assert.Equal(lockedSlots, host.LockedSlots());
    }

    [Theory]
    [InlineData(0, nameof(PreviousPage), 0)]
    [InlineData(0, nameof(NextPage), 1)]
    [InlineData(22, nameof(PreviousPage), 1)]
    [InlineData(22, nameof(NextPage), 3)]
    [InlineData(44, nameof(PreviousPage), 3)]
    [InlineData(44, nameof(NextPage), 4)]
    public void The_page_buttons_turn_one_page_and_stop_at_the_first_and_the_last(int selected, string button, int page)
    {
        using var host = LevelSelectHost.Open(selected, unlocked: 44);

        host.Click(button);
        host.Step();

        Assert.Equal((page, page), (LevelSelectLoop.curPage, LevelSelectLoop.prevPage));
        // Turning pages only changes what is shown; the chosen level stays, even when it is on
        // another page.
        Assert.Equal(selected, LevelSelectLoop.selectedLevel);
        Assert.Equal($"Level {(page * 9) + 1}", host.LevelNumbers()[0]);
    }

    public static TheoryData<StoredValue, string, int> HandEditedUnlocks => new()
    {
        // the stored "UnlockedLevel", the locked slots of the first page, and the level a press on slot 9 chooses
        { StoredValue.Of(-1), "2 3 4 5 6 7 8 9", 0 },
        { StoredValue.Of(-1000), "2 3 4 5 6 7 8 9", 0 },
        { StoredValue.Of(int.MinValue), "2 3 4 5 6 7 8 9", 0 },
        { StoredValue.Of("UnlockedLevel"), "2 3 4 5 6 7 8 9", 0 },
        { StoredValue.Of(45), "", 8 },
        { StoredValue.Of(int.MaxValue), "", 8 },
    };

    [Theory]
    [MemberData(nameof(HandEditedUnlocks))]
    public void A_stored_unlocked_level_outside_the_45_counts_as_the_nearest_of_them_and_says_so_once(StoredValue stored, string lockedSlots, int chosen)
    {
        // The seed runs after Open has stored its own unlocked level, so the value written here
        // replaces it, either as a number or as a text under a key meant for a number.
        using var host = LevelSelectHost.Open(selected: 0, seed: store =>
        {
            if (stored.Kind == StoredKind.Int)
            {
                store.SetInt(StoreKeys.UnlockedLevel, stored.Int);
            }
            else
            {
                store.SetString(StoreKeys.UnlockedLevel, stored.Text);
            }
        });
        host.Step(5);

        Assert.Equal(lockedSlots, host.LockedSlots());
        // Slot 1 must work even for the lowest values, because they count as 0. Slot 9 then is
        // level 8, which is chosen only if the value was brought down to 44; otherwise the choice
        // stays at 0.
        host.Click(SlotGrid.SlotName(1));
        Assert.Equal(0, LevelSelectLoop.selectedLevel);
        host.Click(SlotGrid.SlotName(9));
        Assert.Equal(chosen, LevelSelectLoop.selectedLevel);
        Assert.Equal(1, ((MemoryLog)host.Log).CountContaining($"\"UnlockedLevel\" is {stored}", LogLevel.Warning));
    }

    /// <summary>
    /// The columns are the unlocked level, the page, the slot pressed and the level chosen
    /// afterwards. A press on a locked slot leaves the starting choice of 0: with 5 unlocked, slot
    /// 1 of page 1 is level 9 and is refused.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4, 3)]
    [InlineData(3, 0, 5, 0)]
    [InlineData(3, 0, 1, 0)]
    [InlineData(5, 1, 1, 0)]
    [InlineData(5, 1, 9, 0)]
    [InlineData(12, 1, 4, 12)]
    [InlineData(12, 1, 5, 0)]
    [InlineData(44, 4, 9, 44)]
    public void A_slot_press_chooses_its_level_only_when_it_is_unlocked(int unlocked, int page, int slot, int chosen)
    {
        using var host = LevelSelectHost.Open(selected: 0, unlocked);
        for (var turn = 0; turn < page; turn++)
        {
            host.Click(nameof(NextPage));
        }

        host.Click(SlotGrid.SlotName(slot));

        Assert.Equal(chosen, LevelSelectLoop.selectedLevel);
    }

    [Fact]
    public void Page_buttons_act_on_the_release_and_slots_on_the_press()
    {
        using var host = LevelSelectHost.Open(selected: 0, unlocked: 44);
        var next = host.ScreenPointOf(host.Find(nameof(NextPage))!)!.Value;

        // Press and release are sent apart here, where Click would hide which of the two acts.
        host.PressAt(next);
        Assert.Equal(0, LevelSelectLoop.curPage);
        host.ReleasePointer();
        Assert.Equal(1, LevelSelectLoop.curPage);

        host.PressAt(host.ScreenPointOf(host.Find(SlotGrid.SlotName(3))!)!.Value);
        // The page has turned to 1 by now, so slot 3 is level 9 + 2 = 11, chosen while the pointer
        // is still down.
        Assert.Equal(11, LevelSelectLoop.selectedLevel);
        host.ReleasePointer();
    }
}
