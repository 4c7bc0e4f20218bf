/*
 * Checks when the level select screen redraws its slots: only in a frame where curPage differs
 * from the page last drawn, kept in prevPage. The tests spoil labels or change the page directly
 * and look at what is rewritten, and one measures that idle frames allocate no memory.
 */
using Tricube.Game.Core;
using Tricube.Game.LevelSelect;

namespace Tricube.Game.Tests.LevelSelect;

public class RedrawTests
{
    [Fact]
    public void The_slots_are_rewritten_only_when_the_page_changes()
    {
        using var host = LevelSelectHost.Open(selected: 0, unlocked: 44);
        var loop = host.LevelSelect();
        // Three changes that a redraw would undo or pick up: a wrong text, a lock shown on an open
        // level and a new best score in the store.
        loop.LevelNumLabel(1)!.Text = "stale";
        loop.LockedLabel(2)!.GameObject.SetActive(true);
        host.Store.SetInt(DifficultyKeys.Easy.BestScoreKey(0), 77);

        host.Step(5);
        // On page 0 this button cannot turn, so even a press causes no redraw.
        host.Click(nameof(PreviousPage));
        Assert.Equal(("stale", "2", "0"), (loop.LevelNumLabel(1)!.Text, host.LockedSlots(), loop.HighScoreLabel(1)!.Text));

        host.Click(nameof(NextPage));
        host.Click(nameof(PreviousPage));
        Assert.Equal(("Level 1", "", "77"), (loop.LevelNumLabel(1)!.Text, host.LockedSlots(), loop.HighScoreLabel(1)!.Text));
    }

    [Fact]
    public void A_page_changed_from_outside_is_drawn_at_the_next_frame()
    {
        using var host = LevelSelectHost.Open(selected: 0, unlocked: 0);

        LevelSelectLoop.curPage = 3;
        Assert.Equal("Level 1", host.LevelNumbers()[0]);
        host.Step();

        Assert.Equal((3, "Level 28", "1 2 3 4 5 6 7 8 9"), (LevelSelectLoop.prevPage, host.LevelNumbers()[0], host.LockedSlots()));
    }

    [Fact]
    public void Steady_frames_on_the_screen_allocate_nothing()
    {
        using var host = LevelSelectHost.Open(selected: 22, unlocked: 30);
        // The page turn and 30 frames come first, so that one-time allocations fall outside the
        // measurement. The counter covers only the current thread.
        host.Click(nameof(NextPage));
        host.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
