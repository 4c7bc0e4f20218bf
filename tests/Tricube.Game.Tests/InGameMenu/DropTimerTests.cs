using Tricube.Game.Controls;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.InGameMenu;

public class DropTimerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Easy, first level: a cube every 7.7 s. Paused 3 s after a drop for 40 s, the next drop comes 4.7 s of play later.</summary>
    [Fact]
    public void A_pause_does_not_count_toward_the_next_drop()
    {
        using var host = GameHost.InGame("Easy");
        var (lastDrop, paused) = PauseAfterADrop(host, 3);
        host.StepSeconds(40);
        host.TapButton("InGameMenuResumeGame");
        var resumed = host.Now() - Frame;
        Assert.Equal(lastDrop + (resumed - paused), Slot.slotPrevTime, 3);

        var nextDrop = StepUntilADrop(host);
        Assert.InRange(nextDrop - (resumed - paused), lastDrop + 7.7f, lastDrop + 7.7f + (2 * Frame));
    }

    [Fact]
    public void Quitting_from_the_quit_panel_turns_the_timer_back_into_a_moment()
    {
        using var host = GameHost.InGame("Easy");
        var (lastDrop, paused) = PauseAfterADrop(host, 2);
        host.TapButton("InGameMenuQuit");
        host.StepSeconds(5);
        var quitAt = host.Now() + Frame;

        host.PressOn(host.Find("InGameMenuQuitQuit")!);

        Assert.Equal(lastDrop + (quitAt - paused), Slot.slotPrevTime, 3);
        Assert.False(Slot.DropTimerHoldsElapsed);
    }

    /// <summary>The time on a result panel counts toward the first drop of the next attempt, so it comes in the first frame of play.</summary>
    [Theory]
    [InlineData("SUCCESS", "SuccessNextLevel")]
    [InlineData("FAILED", "FailedTryAgain")]
    public void A_result_panel_leaves_the_timer_alone(string menuState, string button)
    {
        using var host = GameHost.InGame("Easy");
        StepUntilADrop(host);
        var lastDrop = Slot.slotPrevTime;
        MenuHost.SetStates(GameStates.Paused, menuState);
        host.StepSeconds(10);
        Assert.Equal(lastDrop, Slot.slotPrevTime);

        host.PressOn(host.Find(button)!);

        Assert.Equal(host.Now(), Slot.slotPrevTime);
    }

    /// <summary>Behind the pause panel nothing drops and the arrow keys do not turn the block.</summary>
    [Fact]
    public void Paused_play_stands_still()
    {
        using var host = GameHost.InGame("Hard");
        host.TapButton("InGameMenuButton");
        var timer = Slot.slotPrevTime;
        var pose = host.Block().Rotation;
        var turn = MainObjectArrow.horRot;

        host.PressKey(Engine.Input.Key.Left);
        host.StepSeconds(30);

        Assert.Equal(0, Slot.findEmptySlot());
        Assert.Equal(timer, Slot.slotPrevTime);
        Assert.Equal((pose, turn), (host.Block().Rotation, MainObjectArrow.horRot));
    }

    /// <summary>Waits for a drop, plays on for some seconds and taps the menu button: the drop's moment and the pause's.</summary>
    private static (float LastDrop, float Paused) PauseAfterADrop(Engine.Hosting.HeadlessHost host, double seconds)
    {
        var lastDrop = StepUntilADrop(host);
        host.StepSeconds(seconds);
        host.TapButton("InGameMenuButton");
        return (lastDrop, host.Now() - Frame);
    }

    /// <summary>Steps until a cube drops into a container and returns the moment of that drop.</summary>
    private static float StepUntilADrop(Engine.Hosting.HeadlessHost host)
    {
        var before = Slot.slotPrevTime;
        while (Slot.slotPrevTime == before)
        {
            host.Step();
        }

        return Slot.slotPrevTime;
    }
}
