/*
 * Checks the one flat array that LevelTable.Build returns: its length and range of values, the sum
 * over each level's block, and single entries picked by position. A level's entries start at level
 * * 216, so every test finds its data by that offset. The tests share one array and only read it,
 * so their order does not matter.
 */
using Tricube.Game.Core;

namespace Tricube.Game.Tests.Core;

public class LevelTableTests
{
    // The cube count of every level, as the level list gives it.
    public static TheoryData<int, int> CubeCounts { get; } = new()
    {
        { 0, 15 },
        { 1, 22 },
        { 2, 36 },
        { 3, 18 },
        { 4, 28 },
        { 5, 18 },
        { 6, 36 },
        { 7, 54 },
        { 8, 44 },
        { 9, 72 },
        { 10, 44 },
        { 11, 40 },
        { 12, 54 },
        { 13, 72 },
        { 14, 90 },
        { 15, 108 },
        { 16, 48 },
        { 17, 72 },
        { 18, 88 },
        { 19, 56 },
        { 20, 48 },
        { 21, 60 },
        { 22, 80 },
        { 23, 58 },
        { 24, 72 },
        { 25, 60 },
        { 26, 80 },
        { 27, 100 },
        { 28, 96 },
        { 29, 104 },
        { 30, 96 },
        { 31, 112 },
        { 32, 136 },
        { 33, 60 },
        { 34, 80 },
        { 35, 100 },
        { 36, 120 },
        { 37, 152 },
        { 38, 112 },
        { 39, 94 },
        { 40, 113 },
        { 41, 57 },
        { 42, 62 },
        { 43, 64 },
        { 44, 136 },
        { 45, 152 },
        { 46, 58 },
        { 47, 108 },
        { 48, 88 },
        { 49, 112 },
    };

    private static readonly int[] Cells = LevelTable.Build();

    [Fact]
    public void The_table_holds_50_levels_of_216_flags_each_0_or_1()
    {
        Assert.Equal(50 * 216, Cells.Length);
        Assert.All(Cells, c => Assert.InRange(c, 0, 1));
    }

    /// <summary>
    /// Summing counts the cubes only because every entry is 0 or 1. Level 1, for example, covers
    /// entries 216 to 431, which must add up to 22.
    /// </summary>
    [Theory]
    [MemberData(nameof(CubeCounts))]
    public void Each_level_has_its_listed_number_of_cubes(int level, int cubes) =>
        Assert.Equal(cubes, Cells.AsSpan(level * 216, 216).ToArray().Sum());

    /// <summary>
    /// With six layers of six rows of six, entry 215 is 5 * 36 + 5 * 6 + 5, the last column of the
    /// last row, and 210 is the first column of that row.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 1, 0)]
    [InlineData(3, 5, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 215, 0)]
    [InlineData(30, 215, 1)]
    [InlineData(30, 210, 1)]
    [InlineData(30, 212, 0)]
    [InlineData(49, 215, 0)]
    [InlineData(37, 0, 1)]
    [InlineData(37, 215, 1)]
    public void Entries_run_layer_by_layer_row_by_row_then_by_column(int level, int entry, int expected) =>
        Assert.Equal(expected, Cells[(level * 216) + entry]);
}
