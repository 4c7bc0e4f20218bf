/*
 * Checks that losing focus pauses running play just once and leaves an already paused game alone,
 * with the drop timer showing whether a pause was applied again.
 */
using Tricube.Game.Core;

namespace Tricube.Game.Tests.InGameMenu;

public class FocusTests
{
    [Fact]
    public void Losing_focus_in_play_pauses_once_and_regaining_it_does_not_resume()
    {
        using var host = GameHost.InGame();
        host.Step(30);
        var lastDrop = Slot.slotPrevTime;

        host.SetFocus(false);
        host.Step();
        // While paused, slotPrevTime holds the seconds since the last drop instead of a moment, so
        // the forty frames that follow must leave it at this value.
        var sinceDrop = host.Now() - lastDrop;
        host.Step(20);
        host.SetFocus(true);
        host.Step(20);

        Assert.Equal((GameStates.Paused, MenuStates.Main), MenuHost.States);
        Assert.Equal(sinceDrop, Slot.slotPrevTime, 4);
        Assert.Equal(0, host.Depth(0));
    }

    [Theory]
    [InlineData("SUCCESS")]
    [InlineData("QUIT")]
    public void Losing_focus_while_paused_changes_nothing(string menuState)
    {
        using var host = GameHost.InGame();
        MenuHost.SetStates(GameStates.Paused, menuState);
        Slot.slotPrevTime = 2.5f;

        host.SetFocus(false);
        host.Step();

        Assert.Equal((GameStates.Paused, menuState), MenuHost.States);
        Assert.Equal(2.5f, Slot.slotPrevTime);
    }
}
