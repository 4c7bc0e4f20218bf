/*
 * Checks what a level puts on the board: how many cubes, which pictures they carry and where they
 * sit. Most tests start a game at a level through GameHost.InGame and inspect the cubes on the
 * block, while the picture range is asked from GameLoop directly. Cube places are compared in the
 * block's own coordinates, so its position and tilt do not matter. One test calls createLevel
 * again on a disturbed board to see what it resets.
 */
using System.Numerics;
using Tricube.Game.Controls;
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

public class BoardTests
{
    // Pictures in play by level index, as the level list's table gives them.
    public static TheoryData<int, int> PicturesByLevel { get; } = new()
    {
        { 0, 4 },
        { 1, 5 },
        { 2, 6 },
        { 3, 7 },
        { 4, 7 },
        { 5, 8 },
        { 6, 9 },
        { 7, 10 },
        { 8, 10 },
        { 9, 11 },
        { 10, 12 },
        { 11, 13 },
        { 12, 13 },
        { 13, 14 },
        { 14, 15 },
        { 15, 16 },
        { 16, 17 },
        { 17, 17 },
        { 18, 18 },
        { 19, 19 },
        { 20, 20 },
        { 21, 20 },
        { 22, 21 },
        { 23, 22 },
        { 24, 23 },
        { 25, 23 },
        { 26, 24 },
        { 27, 25 },
        { 28, 26 },
        { 29, 27 },
        { 30, 27 },
        { 31, 27 },
        { 32, 27 },
        { 33, 27 },
        { 34, 27 },
        { 35, 27 },
        { 36, 27 },
        { 37, 27 },
        { 38, 27 },
        { 39, 27 },
        { 40, 27 },
        { 41, 27 },
        { 42, 27 },
        { 43, 27 },
        { 44, 27 },
    };

    [Theory]
    [MemberData(nameof(PicturesByLevel))]
    public void The_picture_range_widens_with_the_level_up_to_27(int level, int pictures) =>
        Assert.Equal(pictures, GameLoop.PicturesInPlay(level));

    /// <summary>
    /// The rows are the ends of the table, the smallest picture range and the full one.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 4)]
    [InlineData(44, 136, 27)]
    public void A_level_builds_one_cube_a_cell_with_pictures_of_its_range(int level, int cubes, int pictures)
    {
        using var host = GameHost.InGame(level: level);

        var built = host.BlockCubes();
        Assert.Equal(cubes, built.Count);
        // The game keeps its own count of cubes in a static field, which has to agree with the
        // cubes really on the block.
        Assert.Equal(cubes, GameLoop.numOfCubesOnTable);
        // Cuts the picture number out of the name: "Tile12(Clone)" without its first 4 and last 7
        // characters is 12. A name of another form makes the parse throw and fails the test.
        var numbers = built.Select(c => int.Parse(c.Name["Tile".Length..^"(Clone)".Length])).ToList();
        Assert.All(numbers, n => Assert.InRange(n, 1, pictures));
        Assert.All(built, c => Assert.Equal("Tile" + GameHost.Picture(c) + "(Clone)", c.Name));
    }

    // A cell's cube and where it sits in the block's coordinates: its grid place less the mean of the level's
    // grid places. Level 0 leans to one corner of the bottom layers, level 5 is one layer, level 37 fills the grid's shell.
    public static TheoryData<int, Vector3, Vector3> CellPlaces { get; } = new()
    {
        { 0, new Vector3(-3, -5, -3), new Vector3(-2.8f, -14f / 15f, -2.8f) },
        { 0, new Vector3(1, -3, 3), new Vector3(1.2f, 16f / 15f, 3.2f) },
        { 5, new Vector3(-5, -5, -5), new Vector3(-5, 0, -5) },
        { 5, new Vector3(5, -5, 5), new Vector3(5, 0, 5) },
        { 37, new Vector3(-5, -5, -5), new Vector3(-5, -5, -5) },
        { 37, new Vector3(5, 5, 5), new Vector3(5, 5, 5) },
    };

    /// <summary>
    /// Level indexes start at 0 and the last one is included, hence the + 1 for the count.
    /// </summary>
    public static TheoryData<int> PlayedLevels { get; } = [.. Enumerable.Range(0, GameLoop.LastPlayedLevel + 1)];

    [Theory]
    [MemberData(nameof(CellPlaces))]
    public void A_cube_sits_at_its_grid_place_less_the_middle_of_the_levels_cubes(int level, Vector3 grid, Vector3 expected)
    {
        using var host = GameHost.InGame(level: level);
        var block = host.Block();

        // Undoes the block's position and rotation, leaving the places the cubes were built at.
        var positions = host.BlockCubes().Select(c => block.InverseTransformPoint(c.Transform.Position)).ToList();

        Assert.Contains(positions, p => Vector3.Distance(p, expected) < 1e-3f);
        // The grid place less the place in the block is the level's mean. Both rows of level 0
        // give the same one, (-0.2, -61/15, -0.2).
        Assert.Equal(grid - expected, LevelTable.CentreOf(GameLoop.levels, level), new NearVectors());
    }

    [Theory]
    [MemberData(nameof(PlayedLevels))]
    public void Every_block_is_built_around_the_middle_of_its_cubes_two_units_apart(int level)
    {
        using var host = GameHost.InGame(level: level);
        var block = host.Block();

        var positions = host.BlockCubes().Select(c => block.InverseTransformPoint(c.Transform.Position)).ToList();

        // Cubes placed around their own middle add up to zero, so their mean has to be the block's
        // origin.
        var mean = positions.Aggregate(Vector3.Zero, (sum, p) => sum + p) / positions.Count;
        Assert.Equal(Vector3.Zero, mean, new NearVectors());
        Assert.All(positions, p =>
        {
            // Measured from any one cube, neighbours are two units apart, so half the offset must
            // be whole on each axis: (4, -2, 0) gives (2, -1, 0). The first cube is the reference
            // because the origin itself need not be a grid place.
            var step = (p - positions[0]) / 2;
            Assert.Equal(Vector3.Round(step), step, new NearVectors());
        });
        // Two cubes in one cell would pass the spacing check, but they count once here.
        Assert.Equal(positions.Count, positions.Distinct(new NearVectors()).Count());
    }

    [Fact]
    public void A_new_board_starts_at_the_start_pose_with_reset_steps()
    {
        using var host = GameHost.InGame(level: 3);
        var loop = host.Loop();
        var block = host.Block();
        // Moves the block and both counters away from their starting values, so the checks below
        // can pass only if createLevel puts them back.
        block.Position = new Vector3(1, 1, -9);
        MainObjectArrow.horRot = 1;
        MainObjectArrow.vertRot = 2;

        loop.createLevel(3);

        Assert.Equal(new Vector3(0, 2.5f, -13), block.Position);
        // These are the angles that belong to the counters (3, 0), so the pose and the counters
        // agree after a reset.
        Assert.True(Quaternion.Dot(Engine.Mathematics.Rotations.FromEuler(10, 45, 10), block.Rotation) > 0.99999f);
        Assert.Equal(3, MainObjectArrow.horRot);
        Assert.Equal(0, MainObjectArrow.vertRot);
    }

    [Fact]
    public void A_press_on_a_board_cube_lands_on_a_board_cube()
    {
        using var host = GameHost.InGame(level: 0);

        var cube = host.BlockCubes()[0];
        var hit = host.Runtime.PickAt(host.ScreenPointOf(cube)!.Value);

        Assert.NotNull(hit);
        // Another cube may stand in front of the chosen one, so the hit only has to be a child of
        // the block.
        Assert.Equal(host.Block(), hit.Transform.Parent);
    }
}
