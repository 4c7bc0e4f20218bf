using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Controls;

public class CubeHoverTests
{
    /// <summary>The cube under the pointer, and no other, is marked hovered, only while the game is in play; the mark goes when the pointer leaves.</summary>
    [Theory]
    [InlineData(GameStates.Play, true)]
    [InlineData(GameStates.Paused, false)]
    [InlineData(GameStates.LevelFinished, false)]
    public void The_cube_under_the_pointer_is_hovered_in_play_only(string state, bool hovered)
    {
        using var host = GameHost.InGame(level: 4);
        host.Loop().Enabled = false;
        var cube = FrontCube(host);
        GameLoop.gameState = state;

        host.MovePointer(host.ScreenPointOf(cube)!.Value);
        host.Step();

        Assert.All(host.BlockCubes(), other => Assert.Equal(hovered && other == cube, Face(other).Hovered));

        host.MovePointer(new Vector2(2, host.ScreenSize.Y / 2));
        host.Step();
        Assert.All(host.BlockCubes(), other => Assert.False(Face(other).Hovered));
    }

    [Fact]
    public void Pausing_clears_the_hover_and_play_brings_it_back()
    {
        using var host = GameHost.InGame(level: 4);
        var cube = FrontCube(host);
        host.MovePointer(host.ScreenPointOf(cube)!.Value);
        host.Step();
        Assert.True(Face(cube).Hovered);

        GameLoop.gameState = GameStates.Paused;
        host.Step();
        Assert.False(Face(cube).Hovered);

        // The pause panel leaves in the frame play resumes; the pointer finds the cube from the next.
        GameLoop.gameState = GameStates.Play;
        host.Step(2);
        Assert.True(Face(cube).Hovered);
    }

    /// <summary>A cube of the block that the pointer's ray reaches first where the cube shows on screen.</summary>
    private static GameObject FrontCube(HeadlessHost host) =>
        host.BlockCubes().First(cube => host.ScreenPointOf(cube) is { } point && host.Runtime.PickAt(point) == cube);

    private static CubeVisual Face(GameObject cube) => cube.Transform.Find("Face")!.GameObject.GetComponent<CubeVisual>()!;
}
