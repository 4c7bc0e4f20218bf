using Tricube.Engine.Input;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.InGameMenu;

public class BackKeyTests
{
    /// <summary>
    /// A fresh press of the back key on each panel: play pauses, the pause panel resumes, the options and quit panels
    /// go back to the pause panel, a result panel leaves for the main menu, and the short-lived states ignore it.
    /// </summary>
    [Theory]
    [InlineData(GameStates.Play, "MAIN", GameStates.Paused, "MAIN", SceneNames.Game)]
    [InlineData(GameStates.Paused, "MAIN", GameStates.Play, "MAIN", SceneNames.Game)]
    [InlineData(GameStates.Paused, "OPTIONS", GameStates.Paused, "MAIN", SceneNames.Game)]
    [InlineData(GameStates.Paused, "QUIT", GameStates.Paused, "MAIN", SceneNames.Game)]
    [InlineData(GameStates.Paused, "SUCCESS", null, null, SceneNames.MainMenu)]
    [InlineData(GameStates.Paused, "LASTLEVELDONE", null, null, SceneNames.MainMenu)]
    [InlineData(GameStates.Paused, "FAILED", null, null, SceneNames.MainMenu)]
    [InlineData(GameStates.LevelFinished, "MAIN", GameStates.LevelFinished, "MAIN", SceneNames.Game)]
    [InlineData(GameStates.Failed, "MAIN", GameStates.Failed, "MAIN", SceneNames.Game)]
    public void The_back_key_goes_back_one_panel(string game, string menu, string? gameAfter, string? menuAfter, string sceneAfter)
    {
        using var host = GameHost.InGame();
        host.Loop().Enabled = false;
        MenuHost.SetStates(game, menu);
        host.Step();

        host.PressKey(Key.Escape);

        if (sceneAfter == SceneNames.Game)
        {
            Assert.Equal((gameAfter, menuAfter), MenuHost.States);
            host.Step();
            Assert.Equal(gameAfter == GameStates.Paused ? 0 : 30, host.Depth(0));
        }

        host.Step(3);
        Assert.Equal(sceneAfter, host.Runtime.SceneName);
        Assert.False(host.App.QuitRequested);
    }

    /// <summary>Two seconds paused by the back key do not count toward the next drop; the frames that pause and resume may.</summary>
    [Fact]
    public void Pausing_and_resuming_by_the_back_key_keeps_the_drop_schedule()
    {
        using var host = GameHost.InGame();
        host.Step(30);
        var sinceDrop = host.Now() - Slot.slotPrevTime;

        host.PressKey(Key.Escape);
        host.Step(120);
        host.PressKey(Key.Escape);

        Assert.Equal(GameStates.Play, GameLoop.gameState);
        Assert.InRange(host.Now() - Slot.slotPrevTime, sinceDrop, sinceDrop + (2.5f / 60));
    }

    /// <summary>A back key held on from a result panel through the hop does not also quit the main menu it lands on.</summary>
    [Fact]
    public void A_back_key_held_through_the_hop_does_not_quit_the_main_menu()
    {
        using var host = GameHost.InGame();
        host.Loop().Enabled = false;
        MenuHost.SetStates(GameStates.Paused, MenuStates.Success);
        host.Step();

        host.HoldKey(Key.Escape, true);
        host.Step(20);

        Assert.Equal(SceneNames.MainMenu, host.Runtime.SceneName);
        Assert.False(host.App.QuitRequested);
    }

    /// <summary>Presses held for several frames, as a hand presses: each one toggles the pause panel once, however long it is held.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(40)]
    public void A_held_back_key_toggles_the_pause_once_a_press(int heldFrames)
    {
        using var host = GameHost.InGame();
        host.Step(5);
        string[] states = [GameStates.Paused, GameStates.Play, GameStates.Paused, GameStates.Play];
        foreach (var expected in states)
        {
            host.HoldKey(Key.Escape, true);
            host.Step(heldFrames);
            Assert.Equal(expected, GameLoop.gameState);
            host.HoldKey(Key.Escape, false);
            host.Step(3);
            Assert.Equal(expected, GameLoop.gameState);
        }
    }
}
