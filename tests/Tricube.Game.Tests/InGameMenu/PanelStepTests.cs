/*
 * Checks how the panels move in depth: a panel is shown at z 0 and hidden at z 30, and the states
 * decide which one is shown. Most tests plant states and panel positions, run a few frames and
 * read the depths back; those that switch the loop off look at the panel step alone. The back key
 * and button tests keep the loop running and also follow slotPrevTime, which holds a moment during
 * play and the elapsed seconds while paused.
 */
using System.Numerics;
using Tricube.Engine.Input;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.InGameMenu;

public class PanelStepTests
{
    [Theory]
    [InlineData("MAIN", 0)]
    [InlineData("OPTIONS", 1)]
    [InlineData("QUIT", 2)]
    [InlineData("SUCCESS", 3)]
    [InlineData("LASTLEVELDONE", 4)]
    [InlineData("FAILED", 5)]
    public void A_paused_state_shows_its_panel_and_hides_the_others_in_place(string menuState, int shown)
    {
        using var host = GameHost.InGame();
        host.Loop().Enabled = false;
        var places = SpreadPanels(host);
        // One wrong panel starts out shown, so the step has to hide it as well as show the right
        // one. The remainder wraps round: for panel 5 the wrong one is panel 0.
        host.Panel((shown + 1) % 6).Transform.Position = places[(shown + 1) % 6] with { Z = 0 };
        MenuHost.SetStates(GameStates.Paused, menuState);

        host.Step();

        for (var i = 0; i < MenuHost.PanelNames.Length; i++)
        {
            // Only z may change; the x and y that each panel was given must survive.
            Assert.Equal(places[i] with { Z = i == shown ? 0 : 30 }, host.Panel(i).Transform.Position);
        }
    }

    [Theory]
    [InlineData(GameStates.Play, "MAIN")]
    [InlineData(GameStates.Paused, "FAILED")]
    [InlineData(GameStates.Paused, "MAIN")]
    [InlineData(GameStates.Failed, "MAIN")]
    public void A_panel_at_another_depth_is_never_moved(string game, string menu)
    {
        using var host = GameHost.InGame();
        host.Loop().Enabled = false;
        var failed = host.Panel(5).Transform;
        // 12.5 is neither the shown nor the hidden depth, so the panel must stay put even in the
        // state that would show it.
        failed.Position = failed.Position with { Z = 12.5f };
        MenuHost.SetStates(game, menu);

        host.Step(3);

        Assert.Equal(12.5f, failed.Position.Z);
    }

    [Fact]
    public void An_unknown_paused_state_and_the_short_lived_states_move_nothing()
    {
        using var host = GameHost.InGame();
        host.Loop().Enabled = false;
        var places = SpreadPanels(host);
        host.Panel(2).Transform.Position = places[2] with { Z = 0 };

        // Panel 2 starts shown and panel 5 hidden, so a step that hid or showed anything in these
        // states would be noticed. The last pair matters most: "FAILED" shows panel 5 only once
        // the game state is paused.
        foreach (var (game, menu) in new[] { (GameStates.Paused, "ELSEWHERE"), (GameStates.LevelFinished, "MAIN"), (GameStates.Failed, "FAILED") })
        {
            MenuHost.SetStates(game, menu);
            host.Step();
            Assert.Equal(0, host.Depth(2));
            Assert.Equal(30, host.Depth(5));
        }
    }

    [Fact]
    public void The_first_frame_of_play_hides_a_panel_that_the_scene_shows()
    {
        // The scene is loaded by hand so that the success panel can be brought forward before the
        // step under test. The progress has to be seeded first, for the scene to find it when it
        // loads.
        using var host = GameHost.Create();
        ProgressSeed.Apply(host.Store, "Normal", 1, 0);
        host.LoadScene(GameScene.Name);
        var success = host.Panel(3).Transform;
        success.Position = success.Position with { Z = 0 };

        host.Step();

        Assert.Equal(30, success.Position.Z);
    }

    [Fact]
    public void The_back_key_pauses_once_the_frame_sweeps_and_the_pause_panel_comes_next()
    {
        using var host = GameHost.InGame();
        var success = host.Panel(3).Transform;
        success.Position = success.Position with { Z = 0 };
        var lastDrop = Slot.slotPrevTime;

        // The key is held rather than pressed, to show later that one long press pauses once and
        // does not flip back to play.
        host.HoldKey(Key.Escape, true);
        host.Step();
        var sinceDrop = host.Now() - lastDrop;

        Assert.Equal((GameStates.Paused, MenuStates.Main), MenuHost.States);
        // The frame that pauses still does the hiding of a play frame, so the success panel goes
        // away while the pause panel waits for a later frame.
        Assert.Equal(30, success.Position.Z);
        Assert.Equal(30, host.Depth(0));
        Assert.Equal(sinceDrop, Slot.slotPrevTime, 4);

        host.Step(3);
        Assert.Equal((GameStates.Paused, 0f), (GameLoop.gameState, host.Depth(0)));
        Assert.Equal(sinceDrop, Slot.slotPrevTime, 4);

        // The key must be seen up for a frame before a new press can count.
        host.HoldKey(Key.Escape, false);
        host.Step();
        host.PressKey(Key.Escape);

        Assert.Equal(GameStates.Play, GameLoop.gameState);
        // Resuming turns the elapsed seconds back into a moment: with 0.5 s since the drop and a
        // clock at 10 s, slotPrevTime becomes 9.5.
        Assert.Equal(host.Now() - sinceDrop, Slot.slotPrevTime, 4);
    }

    [Theory]
    [InlineData("MAIN")]
    [InlineData("OPTIONS")]
    [InlineData("SUCCESS")]
    public void While_paused_the_menu_button_changes_nothing(string menuState)
    {
        using var host = GameHost.InGame();
        MenuHost.SetStates(GameStates.Paused, menuState);
        // An arbitrary elapsed value; pausing a second time would overwrite it.
        Slot.slotPrevTime = 1.25f;
        // The panels settle for the planted state first, so that the depths compared below can
        // differ only through the tap.
        host.Step();
        var depths = Depths(host);

        host.TapButton("InGameMenuButton");

        Assert.Equal((GameStates.Paused, menuState), MenuHost.States);
        Assert.Equal(1.25f, Slot.slotPrevTime);
        Assert.Equal(depths, Depths(host));
    }

    [Fact]
    public void Options_then_back_swap_the_panels_each_in_one_frame()
    {
        using var host = GameHost.InGame();
        host.TapButton("InGameMenuButton");
        Assert.Equal(0, host.Depth(0));

        // Only the press is made here, and both panels have already swapped; the pointer must be
        // released before the next tap.
        host.PressOn(host.Find("InGameMenuOptions")!);
        Assert.Equal((0f, 30f), (host.Depth(1), host.Depth(0)));

        host.ReleasePointer();
        host.TapButton("inGameMenuOptionsBack");
        Assert.Equal((0f, 30f), (host.Depth(0), host.Depth(1)));
    }

    /// <summary>Gives each panel its own x and y at the hidden depth and returns the places.</summary>
    private static Vector3[] SpreadPanels(Engine.Hosting.HeadlessHost host)
    {
        var places = new Vector3[MenuHost.PanelNames.Length];
        for (var i = 0; i < places.Length; i++)
        {
            // Panel 0 lands at (-2.5, 1) and panel 5 at (2.5, 3.5), so no two panels share a place
            // and a mix-up would show.
            places[i] = new Vector3(i - 2.5f, 1f + (0.5f * i), 30);
            host.Panel(i).Transform.Position = places[i];
        }

        return places;
    }

    private static float[] Depths(Engine.Hosting.HeadlessHost host) =>
        [.. Enumerable.Range(0, MenuHost.PanelNames.Length).Select(host.Depth)];
}
