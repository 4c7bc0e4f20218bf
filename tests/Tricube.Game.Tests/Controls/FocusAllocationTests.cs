/*
 * Measures managed allocation while a focus mark stays on screen, in play, on the pause panel and
 * on level select. Keys bring the focus up, warm-up frames run, and only then is the allocation
 * counter compared across 300 frames.
 */
using Tricube.Engine.Input;
using Tricube.Game.Core;
using Tricube.Game.Tests.LevelSelect;

namespace Tricube.Game.Tests.Controls;

public class FocusAllocationTests
{
    /// <summary>A frame with the focus ring or a menu focus shown, following its target, allocates nothing; no cube drops meanwhile.</summary>
    [Theory]
    [InlineData("ring in play")]
    [InlineData("focus on the pause panel")]
    [InlineData("focus on level select")]
    public void Steady_frames_with_a_focus_shown_allocate_nothing(string shown)
    {
        using var host = shown == "focus on level select" ? LevelSelectHost.Open(unlocked: 5) : GameHost.InGame(level: 20);
        if (shown == "focus on the pause panel")
        {
            host.PressKey(Key.Escape);
            host.Step();
        }

        host.PressKey(Key.Tab);
        host.Step();
        host.PressKey(Key.Down);
        // A time far ahead of the clock keeps a drop from falling due during the measured frames.
        Slot.slotPrevTime = 1e9f;
        host.Step(frames: 120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames: 300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
