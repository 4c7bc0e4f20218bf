/*
 * Checks what the result panels tell the player after a level ends: the tally of points, leftover
 * cubes and best score, the reason for a failure, and the containers that stay visible beside the
 * failed panel. Levels are ended through the running game: Drop fills the containers and Finish
 * removes the block, after which the loop saves, picks the panel and fills in its texts. The order
 * matters, as leftovers must be dropped before the level is finished.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Physics;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.InGameMenu;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.InGameMenu;

public class ResultPanelTests
{
    /// <summary>
    /// A level finished at "Easy" after triples worth some points, with cubes left in the containers and a stored best:
    /// the tally shows the points, the leftover cubes that cost 20 each while the score allowed, the saved total and the
    /// best after the save. With 50 points and four cubes left, two cost and two go free.
    /// </summary>
    [Theory]
    [InlineData(1500, 3, 0, "1500", "3 × -20", "1440", "1440", true)]
    [InlineData(800, 0, 1200, "800", "0", "800", "1200", false)]
    [InlineData(50, 4, 0, "50", "2 × -20", "10", "10", true)]
    [InlineData(1000, 0, 1000, "1000", "0", "1000", "1000", false)]
    public void The_success_panel_adds_up_the_finished_level(int points, int leftovers, int storedBest, string levelFigure, string leftoverFigure, string totalFigure, string bestFigure, bool newBest)
    {
        using var host = GameHost.InGame("Easy");
        // The best score has to be stored before the finish, which compares the total with it and
        // may overwrite it.
        host.Store.SetInt(DifficultyKeys.Easy.BestScoreKey(0), storedBest);
        Drop(host, leftovers);

        Finish(host, points);

        Assert.Equal((GameStates.Paused, MenuStates.Success), MenuHost.States);
        var tally = host.Find(inGameMenuButton.SuccessName)!.GetComponent<SuccessTally>()!;
        Assert.Equal(["LEVEL POINTS", "CUBES LEFT IN THE CONTAINERS", "TOTAL", "BEST SCORE"], tally.names.Select(static n => n!.Text));
        Assert.Equal([levelFigure, leftoverFigure, totalFigure, bestFigure], tally.figures.Select(static f => f!.Text));
        // Matching the best is not beating it: a total of 1000 against a stored 1000 leaves the
        // label off.
        Assert.Equal(newBest, tally.newBestGUI!.RendererEnabled);
        // The stored best never falls: a total of 800 leaves 1200 in place, while 1440 replaces 0.
        Assert.Equal(int.Parse(bestFigure), host.Store.GetInt(DifficultyKeys.Easy.BestScoreKey(0)));
    }

    [Fact]
    public void The_last_level_panel_shows_the_tally_in_the_players_language()
    {
        using var host = GameHost.InGame("Normal", level: GameLoop.LastPlayedLevel, language: 3);

        Finish(host, 2300);

        Assert.Equal((GameStates.Paused, MenuStates.LastLevelDone), MenuHost.States);
        var tally = host.Find(inGameMenuButton.LastLevelName)!.GetComponent<SuccessTally>()!;
        // Index 2 is the total's row, in both the names and the figures.
        Assert.Equal("GESAMT", tally.names[2]!.Text);
        Assert.Equal("2300", tally.figures[2]!.Text);
        Assert.Equal("NEUER REKORD!", tally.newBestGUI!.Text);
    }

    [Fact]
    public void The_failed_panel_says_why_and_keeps_the_full_containers_in_view_until_play_goes_on()
    {
        using var host = GameHost.InGame("Normal", level: 2, language: 1);
        GameLoop.score = GameLoop.startScore + 400;
        Drop(host, Slot.SlotCount);
        // The cubes are copied to a list now, because the failure empties the slots while the
        // cubes themselves live on.
        var full = Slot.slots.Select(static c => c!).ToList();

        // With every slot taken, one more drop has nowhere to go and fails the level.
        Drop(host, 1);
        host.Step();

        Assert.Equal((GameStates.Paused, MenuStates.Failed), MenuHost.States);
        Assert.Equal("コンテナがいっぱいになりました。", host.Find("FailedReasonGUI")!.GetComponent<TextLabel>()!.Text);
        // Slot 0 counts as free again although its old cube is still on view, so the slots no
        // longer tell which cubes are in the containers.
        Assert.Equal(0, Slot.findEmptySlot());
        // The 400 points of the failed attempt are gone.
        Assert.Equal(GameLoop.startScore, GameLoop.score);
        Assert.DoesNotContain(host.Runtime.Objects, static o => o.IsAlive && o.Name == GameSceneEffects.M20Name + "(Clone)");
        Assert.All(full, cube =>
        {
            Assert.True(cube.IsAlive);
            Assert.True(ContainersInView.Holds(cube));
            Assert.False(cube.GetComponent<BoxCollider>()!.Enabled);
        });

        host.TapButton(nameof(FailedTryAgain));
        host.Step();

        // The kept cubes last only until play resumes; one frame after the tap they must be
        // destroyed.
        Assert.All(full, static cube => Assert.True(cube.IsDestroyed));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1440, 1080)]
    public void The_failed_panel_leaves_both_containers_in_view_beside_it(int width, int height)
    {
        var screen = new Vector2(width, height);
        using var host = GameHost.InGame(screen: screen);
        var camera = host.Runtime.MainCamera!;
        var k = ContainerGeometry.ScreenFactor(width / (float)height);
        // One edge is projected and the other is taken as its mirror image, width - panelEdge,
        // which relies on the panel being centred at x = 0.
        var panelEdge = camera.WorldToScreenPoint(new Vector3(GameScenePanels.FailedPanelSize.X / 2, GameScenePanels.PanelCentre.Y, 0), screen).X;

        for (var slot = 0; slot < Slot.SlotCount; slot++)
        {
            var left = ContainerGeometry.IsLeft(slot);
            var frameX = ContainerGeometry.FrameXOf(left, k);
            // Moves 1.05 units from the frame's middle towards the screen's centre, whichever side
            // it is on: a frame at 5 gives 3.95, one at -5 gives -3.95.
            var innerEdge = new Vector3(frameX - (MathF.Sign(frameX) * 1.05f), ContainerGeometry.RowY(slot), ContainerGeometry.Depth);
            var seen = camera.WorldToScreenPoint(innerEdge, screen).X;
            Assert.True(left ? seen < panelEdge : seen > width - panelEdge, $"Slot {slot}'s inner edge at {seen} px lies behind the failed panel, whose edges are {panelEdge} px from the sides.");
        }
    }

    /// <summary>
    /// Drops one cube per frame. Setting the last drop's moment to the lowest float makes the next
    /// drop overdue whatever the level's interval, and it must be set again each time because a
    /// drop resets it.
    /// </summary>
    private static void Drop(HeadlessHost host, int cubes)
    {
        for (var i = 0; i < cubes; i++)
        {
            Slot.slotPrevTime = float.MinValue;
            host.Step();
        }
    }

    /// <summary>
    /// Ends the level with the given points on top of the start score. The score is set before the
    /// cubes go, since the loop reads it when it finds the block empty; two frames later the result
    /// panel's state is set.
    /// </summary>
    private static void Finish(HeadlessHost host, int points)
    {
        GameLoop.score = GameLoop.startScore + points;
        foreach (var cube in host.BlockCubes())
        {
            cube.Destroy();
        }

        host.Step(2);
    }
}
