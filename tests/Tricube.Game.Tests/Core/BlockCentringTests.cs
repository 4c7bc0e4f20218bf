/*
 * Projects the corners of the block's cubes to the screen and checks where their outline lies, for
 * the played levels on a wide and a narrower screen. Board starts a level, ReachablePoses lists
 * the counter pairs the arrows can lead to, and Outline measures the block in the pose just set.
 * The tests write the rotation straight to the block and measure without stepping the host, so
 * easing plays no part. A_turn_settles_on_the_pose_the_centring_is_checked_in ties this to the
 * game by letting a real turn run out.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Mathematics;
using Tricube.Engine.Visuals;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Core;

public class BlockCentringTests
{
    // Perspective alone sets a big block's outline off its middle: the near corners of a turned block look larger than
    // the far ones, and the poses' lean brings them down. A full 6×6×6 shell sits about 9.5 % of the height below the
    // middle in every pose at the start depth, while a one-layer block turned about the grid's middle is a quarter off.
    private const float Tolerance = 0.1f;

    /// <summary>
    /// Each row holds a level index counted from 0, then the screen's width and height in pixels.
    /// </summary>
    public static TheoryData<int, int, int> LevelsAndScreens { get; } = Build();

    [Theory]
    [MemberData(nameof(LevelsAndScreens))]
    public void Every_block_is_centred_between_the_containers_in_every_pose_the_arrows_reach(int level, int width, int height)
    {
        var screen = new Vector2(width, height);
        using var host = Board(level, screen);
        var camera = host.Runtime.MainCamera!;
        // The target is the midpoint of the two container slots as they appear on screen, not the
        // middle of the screen.
        var middle = (Seen(camera, host.Find(GameSceneContainers.LeftSlotName)!.Transform.Position, screen)
            + Seen(camera, host.Find(GameSceneContainers.RightSlotName)!.Transform.Position, screen)) / 2;

        foreach (var (horizontal, vertical) in ReachablePoses())
        {
            host.Block().Rotation = Rotations.FromEuler(MainObjectArrow.PoseAngles(horizontal, vertical));

            var (low, high) = Outline(host, camera, screen);

            // The centre of the outline's box is compared, not the projected centre of the block.
            // The limit is a share of the height for the whole distance, sideways included: 72
            // pixels on a 720 pixel high screen.
            var off = ((low + high) / 2) - middle;
            Assert.True(off.Length() <= Tolerance * height, $"Level {level + 1} in pose ({horizontal}, {vertical}) sits {off} px off the middle {middle}.");
        }
    }

    [Theory]
    [MemberData(nameof(LevelsAndScreens))]
    public void Every_cube_stays_whole_on_screen_in_every_pose_at_the_start_and_the_farthest_zoom(int level, int width, int height)
    {
        var screen = new Vector2(width, height);
        using var host = Board(level, screen);
        var camera = host.Runtime.MainCamera!;

        foreach (var depth in new[] { GameLoop.BlockStartPosition.Z, BlockDepth.Farthest })
        {
            // Only the depth changes, so the block keeps the sideways place and height it has in
            // play.
            host.Block().Position = host.Block().Position with { Z = depth };
            foreach (var (horizontal, vertical) in ReachablePoses())
            {
                host.Block().Rotation = Rotations.FromEuler(MainObjectArrow.PoseAngles(horizontal, vertical));

                var (low, high) = Outline(host, camera, screen);

                // A corner exactly on the screen's edge still counts as visible.
                Assert.True(low.X >= 0 && low.Y >= 0 && high.X <= width && high.Y <= height, $"Level {level + 1} at depth {depth} in pose ({horizontal}, {vertical}) spans {low} to {high}.");
            }
        }
    }

    [Fact]
    public void A_turn_settles_on_the_pose_the_centring_is_checked_in()
    {
        using var host = Board(43, GameHost.Screen16By9);

        // From (3, 0) the left step leads to (0, 0) and the down step to (0, 2), the pair used for
        // the expected pose.
        MainObjectArrow.LeftStep();
        MainObjectArrow.DownStep();
        host.StepSeconds(4);

        var expected = Rotations.FromEuler(MainObjectArrow.PoseAngles(0, 2));
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows about half a degree of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, host.Block().Rotation)) > 0.99999f);
        Assert.Equal(GameLoop.BlockStartPosition, host.Block().Position);
    }

    /// <summary>Every pair of step counters that left, right, up and down steps reach from a new board's.</summary>
    private static List<(int Horizontal, int Vertical)> ReachablePoses()
    {
        // Serves as both result and queue: pairs found on the way are appended and visited later
        // in the same loop. It goes by index because a foreach would throw once the list grows.
        // The walk ends when no step gives a new pair, after 4 horizontal times 3 vertical values,
        // 12 pairs.
        var seen = new List<(int, int)> { (3, 0) };
        for (var next = 0; next < seen.Count; next++)
        {
            // The steps take no arguments and work on the static counters, so the pair being
            // visited is loaded before each one.
            foreach (var step in new Action[] { MainObjectArrow.LeftStep, MainObjectArrow.RightStep, MainObjectArrow.UpStep, MainObjectArrow.DownStep })
            {
                (MainObjectArrow.horRot, MainObjectArrow.vertRot) = seen[next];
                step();
                if (!seen.Contains((MainObjectArrow.horRot, MainObjectArrow.vertRot)))
                {
                    seen.Add((MainObjectArrow.horRot, MainObjectArrow.vertRot));
                }
            }
        }

        (MainObjectArrow.horRot, MainObjectArrow.vertRot) = (3, 0);
        // The counters are back at a new board's values here, so the walk leaves no trace in the
        // game being tested.
        return seen;
    }

    private static HeadlessHost Board(int level, Vector2 screen)
    {
        var host = GameHost.InGame(level: level, screen: screen);
        // Makes sure the asked level is the one running, as the measurements would otherwise
        // describe another block.
        Assert.Equal(level, GameLoop.curLevel);
        return host;
    }

    /// <summary>The screen box around every corner of every cube on the block.</summary>
    private static (Vector2 Low, Vector2 High) Outline(HeadlessHost host, Camera camera, Vector2 screen)
    {
        var half = GameScene.CubeSize / 2;
        // Starts inside out, so that the first corner replaces both ends of the box.
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var cube in host.BlockCubes())
        {
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of the corner number choose the sign on x, y and z. Corner 5,
                // binary 101, is (half, -half, half).
                var local = new Vector3((corner & 1) == 0 ? -half : half, (corner & 2) == 0 ? -half : half, (corner & 4) == 0 ? -half : half);
                var seen = Seen(camera, cube.Transform.TransformPoint(local), screen);
                low = Vector2.Min(low, seen);
                high = Vector2.Max(high, seen);
            }
        }

        return (low, high);
    }

    /// <summary>
    /// Drops the depth that the camera returns as Z and keeps the pixel position.
    /// </summary>
    private static Vector2 Seen(Camera camera, Vector3 world, Vector2 screen)
    {
        var point = camera.WorldToScreenPoint(world, screen);
        return new Vector2(point.X, point.Y);
    }

    private static TheoryData<int, int, int> Build()
    {
        var data = new TheoryData<int, int, int>();
        // The last played level is included, and each level gets a 16:9 and a 4:3 screen.
        for (var level = 0; level <= GameLoop.LastPlayedLevel; level++)
        {
            data.Add(level, 1280, 720);
            data.Add(level, 1024, 768);
        }

        return data;
    }
}
