/*
 * Checks that the main camera shows what the player needs on screens of different shapes and keeps
 * hidden things out of view. The tests start a game at a given screen size, collect or compute
 * points in the world and pass them to AssertOnScreen, which projects them with the camera. Some
 * points come from live objects, others from layout constants or from numbers written here. Hidden
 * panels and templates are checked the other way round, by a negative depth.
 */
using System.Numerics;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

public class CameraTests
{
    /// <summary>
    /// The shapes are 4:3, 16:9 and 21:9, all at the same height.
    /// </summary>
    public static TheoryData<int, int> Screens { get; } = new() { { 1440, 1080 }, { 1920, 1080 }, { 2520, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_containers_the_block_at_its_zoom_limits_and_the_top_bar_stay_on_screen(int width, int height)
    {
        var screen = new Vector2(width, height);
        using var host = GameHost.InGame(screen: screen);
        var camera = host.Runtime.MainCamera!;
        // The screen's shape relative to 4:3, about 1, 1.33 and 1.75 for the three screens. The
        // cast keeps the division from dropping the fraction.
        var k = width / (float)height / 1.3333f;
        const float cubeHalf = 0.8f;

        var corners = new List<Vector3>();
        foreach (var side in new[] { 1f, -1f })
        {
            foreach (var y in new[] { 6f + cubeHalf, -1.2f - cubeHalf })
            {
                // The containers move outwards with the screen's width: at 16:9 they stand about
                // 15.3 from the middle. Half a cube is added on the outer side so that a whole
                // cube fits in view.
                corners.Add(new Vector3(side * ((11.5f * k) + cubeHalf), y, -12));
            }
        }

        // Only the block's middle is checked at these depths, while its full extent is checked at
        // -13 below.
        foreach (var depth in new[] { -8f, -13f, -16.98f })
        {
            corners.Add(new Vector3(0, 2.5f, depth));
        }

        // The block at its starting depth with the largest shape: 5 cells of 2 units each way and half a cube.
        var reach = (5 * MathF.Sqrt(3)) + cubeHalf;
        // The farthest cell is 5 units off on all three axes, so the reach is 5 * 1.732 + 0.8,
        // about 9.46, whichever way the block is turned. Here that puts the top at about 11.96.
        corners.Add(new Vector3(0, 2.5f + reach, -13));
        corners.Add(new Vector3(0, 2.5f - reach, -13));
        corners.Add(new Vector3(reach, 2.5f, -13));
        corners.Add(new Vector3(-reach, 2.5f, -13));

        foreach (var name in new[] { "ScoreBackground", "InGameMenuButton" })
        {
            // Adding and subtracting the half size gives two opposite corners, which bound the
            // rectangle.
            corners.Add(host.Find(name)!.Transform.Position + new Vector3(1.2f, 0.45f, 0));
            corners.Add(host.Find(name)!.Transform.Position - new Vector3(1.2f, 0.45f, 0));
        }

        foreach (var corner in corners)
        {
            AssertOnScreen(camera, corner, screen);
        }
    }

    [Theory]
    [InlineData(37, 1440, 1080)]
    [InlineData(37, 2520, 1080)]
    [InlineData(44, 1440, 1080)]
    [InlineData(44, 1920, 1080)]
    public void A_new_board_shows_every_cube_whole(int level, int width, int height)
    {
        var screen = new Vector2(width, height);
        using var host = GameHost.InGame(screen: screen);
        // Sets the current level along with the argument, so that both name the same one while the
        // board is rebuilt.
        GameLoop.curLevel = level;
        host.Loop().createLevel(level);
        var camera = host.Runtime.MainCamera!;
        var half = GameScene.CubeSize / 2;

        // The cubes are read after createLevel, so they belong to the new board and not to the one
        // the game started with.
        foreach (var cube in host.BlockCubes())
        {
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -half : half, (corner & 2) == 0 ? -half : half, (corner & 4) == 0 ? -half : half);
                AssertOnScreen(camera, cube.Transform.TransformPoint(local), screen);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_shown_panel_fits_the_screen_and_a_hidden_one_is_behind_the_camera(int width, int height)
    {
        var screen = new Vector2(width, height);
        using var host = GameHost.InGame(screen: screen);
        var camera = host.Runtime.MainCamera!;
        (Vector3 Centre, Vector2 Size)[] shapes =
        [
            (GameScenePanels.PanelCentre, GameScenePanels.PanelSize),
            (GameScenePanels.TallyPanelCentre, GameScenePanels.TallyPanelSize),
            (GameScenePanels.PanelCentre, GameScenePanels.FailedPanelSize),
        ];
        foreach (var (shownAt, size) in shapes)
        {
            // The layout constants give the place of a hidden panel. A shown one has the same x
            // and y but lies at z = 0.
            var centre = shownAt with { Z = 0 };
            var half = new Vector3(size / 2, 0);
            // Turning the sign of X in the half size gives the other diagonal, which completes the
            // four corners.
            foreach (var corner in new[] { centre + half, centre - half, centre + (half with { X = -half.X }), centre - (half with { X = -half.X }) })
            {
                AssertOnScreen(camera, corner, screen);
            }

            // The top bar stays in view above every panel.
            Assert.True(centre.Y + half.Y < GameScene.MenuButtonPosition.Y - (GameScenePanels.MenuButtonSize.Y / 2));
        }

        // The Z of a projected point is its depth in front of the camera, so a negative one means
        // that it lies behind.
        Assert.True(camera.WorldToScreenPoint(GameScenePanels.PanelCentre, screen).Z < 0);
        Assert.True(camera.WorldToScreenPoint(GameScene.TemplatesPosition, screen).Z < 0);
    }

    private static void AssertOnScreen(Engine.Visuals.Camera camera, Vector3 point, Vector2 screen)
    {
        var seen = camera.WorldToScreenPoint(point, screen);
        // The depth has to be tested as well, because a point behind the camera can still project
        // to a position within the screen's width and height.
        Assert.True(seen.Z > 0 && seen.X >= 0 && seen.X <= screen.X && seen.Y >= 0 && seen.Y <= screen.Y, $"{point} is off a {screen.X}x{screen.Y} screen at {seen}.");
    }
}
