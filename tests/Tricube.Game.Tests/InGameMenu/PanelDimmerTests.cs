/*
 * Checks which cubes are dimmed for each pair of game and menu states, and that a block rebuilt
 * behind an open panel starts out dimmed. The block's cubes and the container cubes are judged
 * separately because the failed panel treats them differently.
 */
using System.Numerics;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.InGameMenu;

/// <summary>An open panel darkens the cubes behind it; the failed panel leaves the containers bright.</summary>
public class PanelDimmerTests
{
    public static TheoryData<string, string, bool, bool> States => new()
    {
        { GameStates.Play, MenuStates.Main, false, false },
        { GameStates.Paused, MenuStates.Main, true, true },
        { GameStates.Paused, MenuStates.Options, true, true },
        { GameStates.Paused, MenuStates.Quit, true, true },
        { GameStates.Paused, MenuStates.Success, true, true },
        { GameStates.Paused, MenuStates.LastLevelDone, true, true },
        { GameStates.Paused, MenuStates.Failed, true, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Dimming_follows_the_open_panel(string gameState, string menuState, bool blockDimmed, bool containersDimmed)
    {
        using var host = GameHost.InGame();
        // A cloned picture cube is put into slot 0 by hand, so that a container cube exists to be
        // judged without waiting for a drop.
        var container = host.Runtime.Instantiate(host.Find(PictureTemplates.Path(1))!, new Vector3(12f, 6f, ContainerGeometry.Depth), Quaternion.Identity);
        Slot.slots[0] = container;

        // From a dimmed start, so that each row also shows what leaving the pause panel undoes.
        MenuHost.SetStates(GameStates.Paused, MenuStates.Main);
        host.Step();
        // For the play row this step must lift the dimming just applied; for the failed row it
        // must lift it from the container cube only.
        MenuHost.SetStates(gameState, menuState);
        host.Step();

        Assert.All(host.BlockCubes(), cube => Assert.Equal(blockDimmed, CubeFace.Of(cube)!.Dimmed));
        Assert.Equal(containersDimmed, CubeFace.Of(container)!.Dimmed);
    }

    [Fact]
    public void The_block_built_behind_the_success_panel_is_dimmed_from_its_first_drawn_frame()
    {
        using var host = GameHost.InGame();
        foreach (var cube in host.BlockCubes())
        {
            cube.Destroy();
        }

        // Two frames are enough for the empty block to finish the level and for the next block to
        // stand behind the panel.
        host.Step(frames: 2);

        Assert.Equal((GameStates.Paused, MenuStates.Success), MenuHost.States);
        var rebuilt = host.BlockCubes();
        Assert.NotEmpty(rebuilt);
        Assert.All(rebuilt, static cube => Assert.True(CubeFace.Of(cube)!.Dimmed));
    }
}
