/*
 * Covers the in-game menu as a table of transitions: each row plants a game state and a menu
 * state, taps one button and names the pair expected afterwards. Rows that end where they began
 * matter as much as the others, since they show that a button is ignored outside its own state.
 */
using Tricube.Game.Core;

namespace Tricube.Game.Tests.InGameMenu;

public class MenuTransitionTests
{
    private const string Play = GameStates.Play;
    private const string Paused = GameStates.Paused;

    /// <summary>
    /// Cancel, for example, leads from paused "QUIT" to paused "MAIN", but with the game in play
    /// the same tap leaves "QUIT" standing.
    /// </summary>
    [Theory]
    [InlineData(Play, "MAIN", "InGameMenuButton", Paused, "MAIN")]
    [InlineData(Paused, "MAIN", "InGameMenuResumeGame", Play, "MAIN")]
    [InlineData(Paused, "MAIN", "InGameMenuOptions", Paused, "OPTIONS")]
    [InlineData(Paused, "OPTIONS", "inGameMenuOptionsBack", Paused, "MAIN")]
    [InlineData(Paused, "MAIN", "InGameMenuQuit", Paused, "QUIT")]
    [InlineData(Paused, "QUIT", "InGameMenuQuitCancel", Paused, "MAIN")]
    [InlineData(Paused, "QUIT", "InGameMenuQuitQuit", Play, "MAIN")]
    [InlineData(Paused, "SUCCESS", "SuccessNextLevel", Play, "MAIN")]
    [InlineData(Paused, "FAILED", "FailedTryAgain", Play, "MAIN")]
    [InlineData(Paused, "OPTIONS", "inGameMenuOptionsMusic", Paused, "OPTIONS")]
    [InlineData(Paused, "OPTIONS", "inGameMenuOptionsSounds", Paused, "OPTIONS")]
    [InlineData(Paused, "MAIN", "InGameMenuButton", Paused, "MAIN")]
    [InlineData(Paused, "SUCCESS", "InGameMenuButton", Paused, "SUCCESS")]
    [InlineData(Paused, "FAILED", "InGameMenuButton", Paused, "FAILED")]
    [InlineData(Play, "MAIN", "InGameMenuOptions", Play, "MAIN")]
    [InlineData(Play, "MAIN", "InGameMenuQuit", Play, "MAIN")]
    [InlineData(Play, "QUIT", "InGameMenuQuitCancel", Play, "QUIT")]
    [InlineData("LEVELFINISHED", "MAIN", "InGameMenuResumeGame", "LEVELFINISHED", "MAIN")]
    public void A_button_tap_moves_the_states(string game, string menu, string button, string nextGame, string nextMenu)
    {
        using var host = GameHost.InGame();
        // With the loop off, only the tap can move the planted states.
        host.Loop().Enabled = false;
        MenuHost.SetStates(game, menu);

        host.TapButton(button);

        Assert.Equal((nextGame, nextMenu), MenuHost.States);
    }
}
