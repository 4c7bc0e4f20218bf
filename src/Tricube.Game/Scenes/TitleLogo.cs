using System.Numerics;
using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Engine.Visuals;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>
/// The title TRICUBE in block letters built of the game's own picture cubes, one picture a letter, facing the
/// camera. It has no colliders, so every press goes past it.
/// </summary>
public static class TitleLogo
{
    public const string Name = "TitleLogo";
    public const string Word = "TRICUBE";

    /// <summary>Letter rows from the top, '#' a cube; the letters stand one empty column apart.</summary>
    private static readonly string[][] Glyphs =
    [
        ["###", ".#.", ".#.", ".#.", ".#."],
        ["##.", "#.#", "##.", "#.#", "#.#"],
        ["###", ".#.", ".#.", ".#.", "###"],
        [".##", "#..", "#..", "#..", ".##"],
        ["#.#", "#.#", "#.#", "#.#", "###"],
        ["##.", "#.#", "##.", "#.#", "##."],
        ["###", "#..", "##.", "#..", "###"],
    ];

    /// <summary>Each letter's picture, warm to cool from the first letter to the last.</summary>
    private static readonly int[] Pictures = [1, 4, 16, 3, 2, 5, 6];

    /// <summary>Share of a cell its cube fills, so that the letters show the gaps of the game's block.</summary>
    private const float CubeShare = 0.9f;

    /// <summary>The logo's width in cells.</summary>
    private static int Columns { get; } = Glyphs.Sum(static g => g[0].Length) + Glyphs.Length - 1;

    /// <summary>Builds the logo centred on <paramref name="position"/>, each cell <paramref name="cell"/> world units across.</summary>
    public static GameObject Add(IScene scene, Vector3 position, float cell)
    {
        var logo = scene.CreateObject(Name);
        logo.Transform.Position = position;
        var wave = logo.AddComponent<LogoWave>();
        wave.height = cell * 0.12f;

        var left = -Columns / 2f;
        for (var i = 0; i < Glyphs.Length; i++)
        {
            var glyph = Glyphs[i];
            var width = glyph[0].Length;

            // World +x is on the player's left, so the word runs toward −x.
            var letter = scene.CreateObject(Word[i].ToString(), logo.Transform);
            letter.Transform.LocalPosition = new Vector3(-(left + (width / 2f)) * cell, 0, 0);
            wave.letters.Add(letter.Transform);
            AddCubes(scene, letter.Transform, glyph, Pictures[i], cell);
            left += width + 1;
        }

        return logo;
    }

    private static void AddCubes(IScene scene, Transform letter, string[] glyph, int picture, float cell)
    {
        var width = glyph[0].Length;
        for (var row = 0; row < glyph.Length; row++)
        {
            for (var column = 0; column < width; column++)
            {
                if (glyph[row][column] != '#')
                {
                    continue;
                }

                var cube = scene.CreateObject("Cube", letter);
                var x = column + 0.5f - (width / 2f);
                var y = (glyph.Length / 2f) - row - 0.5f;
                cube.Transform.LocalPosition = new Vector3(-x * cell, y * cell, 0);
                cube.Transform.LocalScale = new Vector3(cell * CubeShare);
                cube.AddComponent<CubeVisual>().Picture = picture;
            }
        }
    }
}
