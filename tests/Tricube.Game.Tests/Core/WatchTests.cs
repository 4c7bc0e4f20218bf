using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

public class WatchTests
{
    /// <summary>However much of the interval is left, and however often it is pressed before the drop step, one cube drops.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Presses_during_play_drop_one_cube_at_once(int presses)
    {
        using var table = MatchTable.Open([2]);
        table.Host.StepSeconds(1);
        for (var i = 0; i < presses; i++)
        {
            table.Watch.SendPress();
        }

        table.Host.Step();

        Assert.Equal(1, Slot.findEmptySlot());
        Assert.Equal(table.Now, Slot.slotPrevTime);
        table.Host.StepSeconds(7.6);
        Assert.Equal(1, Slot.findEmptySlot());
    }

    [Fact]
    public void A_press_with_all_slots_full_fails_the_level_at_once()
    {
        using var table = MatchTable.Open([2]);
        table.FillSlots(1);

        table.Host.PressOn(table.Watch);

        Assert.Equal("GAMEFAILED", GameLoop.gameState);
    }

    /// <summary>
    /// A press on a paused game brings the cube in the first frame of play: through the in-game menu, whose
    /// pause counts the timer in seconds since the drop, and behind a result panel, whose pause keeps a moment.
    /// </summary>
    [Theory]
    [InlineData("MAIN")]
    [InlineData("OPTIONS")]
    [InlineData("SUCCESS")]
    [InlineData("FAILED")]
    public void A_press_while_paused_drops_in_the_first_frame_of_play(string menuState)
    {
        using var table = MatchTable.Open([2]);
        table.Host.StepSeconds(1);
        table.Host.Tap(table.Watch);
        var menuPause = menuState is "MAIN" or "OPTIONS";
        GameLoop.gameState = "GAMEPAUSED";
        GameLoop.inGameMenuState = menuState;
        if (menuPause)
        {
            Slot.PauseDropTimer(table.Now);
        }

        table.Host.StepSeconds(2);
        table.Host.Tap(table.Watch);
        table.Host.StepSeconds(2);
        Assert.Equal(1, Slot.findEmptySlot());

        GameLoop.gameState = "GAMEPLAY";
        GameLoop.inGameMenuState = "MAIN";
        if (menuPause)
        {
            Slot.ResumeDropTimer(table.Now);
        }

        table.Host.Step();
        Assert.Equal(2, Slot.findEmptySlot());
    }
}
