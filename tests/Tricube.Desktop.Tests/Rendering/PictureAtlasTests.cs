/*
 * Builds one atlas with 16-pixel cells and compares it with the game's pictures, one test case for
 * each picture number. The picture's UV rectangle is turned back into pixels to find its cell,
 * then the cell and the bleed ring around it are compared byte for byte with the picture.
 */
using Tricube.Desktop.Rendering;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Tests.Rendering;

/// <summary>The atlas the cubes are drawn from, built from every one of the game's pictures.</summary>
public sealed class PictureAtlasTests
{
    private const int Size = 16;

    /// <summary>
    /// Built on first use and shared by the cases, which only read it.
    /// </summary>
    private static readonly Lazy<PictureAtlas> Atlas = new(() => PictureAtlas.Build(Size));

    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, GameAssets.PictureCount)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_picture_fills_the_cell_its_rectangle_names_and_its_edge_repeats_into_the_ring_around_it(int number)
    {
        var atlas = Atlas.Value;
        var picture = GameAssets.Picture(number, Size);
        var uv = atlas.Uvs[number - 1];
        var width = atlas.Image.Width;
        var left = (int)MathF.Round(uv.U0 * width);
        var top = (int)MathF.Round(uv.V0 * atlas.Image.Height);
        Assert.Equal((Size, Size), ((int)MathF.Round((uv.U1 - uv.U0) * width), (int)MathF.Round((uv.V1 - uv.V0) * atlas.Image.Height)));

        for (var row = -PictureAtlas.Bleed; row < Size + PictureAtlas.Bleed; row++)
        {
            for (var column = -PictureAtlas.Bleed; column < Size + PictureAtlas.Bleed; column++)
            {
                // Clamping sends a ring position to the nearest edge pixel: row -1, column 16
                // reads row 0, column 15, which starts at byte 60.
                var from = ((Math.Clamp(row, 0, Size - 1) * Size) + Math.Clamp(column, 0, Size - 1)) * 4;
                var at = (((top + row) * width) + left + column) * 4;
                Assert.True(
                    picture.Pixels.AsSpan(from, 4).SequenceEqual(atlas.Image.Levels.AsSpan(at, 4)),
                    $"picture {number} differs at ({column}, {row}) of its cell");
            }
        }
    }
}
