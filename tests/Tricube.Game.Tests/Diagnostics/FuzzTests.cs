/*
 * Feeds generated lists of input moves to FuzzSession and fails if its report holds any finding.
 * The generators build on each other: Move picks a kind and MoveOf fills in the fields for it from
 * Point, ScreenSize or the lists in FuzzMove, and Moves strings 5 to 40 of them together. Both
 * tests pass such lists to AssertSound with their own starting scene, level and language.
 */
using System.Numerics;
using CsCheck;
using Tricube.Engine.Input;
using Tricube.Game.Diagnostics;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Diagnostics;

/// <summary>
/// Random input streams over every scene, with the play checks after every frame. One thread each: the game's
/// state is shared, so two runs at once would trample each other.
/// </summary>
public class FuzzTests
{
    private const int FramesPerRun = 600;

    /// <summary>
    /// Both axes run a little past 0 and 1, so some points miss the screen.
    /// </summary>
    private static readonly Gen<Vector2> Point = Gen.Select(Gen.Float[-0.05f, 1.05f], Gen.Float[-0.05f, 1.05f], ToVector);

    /// <summary>
    /// Besides common shapes this has an upright screen and one of a single pixel, where layout by
    /// aspect or size is most likely to break.
    /// </summary>
    private static readonly Gen<Vector2> ScreenSize = Gen.OneOf(new Vector2(1280, 720), new Vector2(1024, 768), new Vector2(640, 480), new Vector2(720, 1280), new Vector2(1, 1));

    private static readonly Gen<FuzzMove> Move = Gen.Enum<FuzzMoveKind>().SelectMany(MoveOf);

    private static readonly Gen<FuzzMove[]> Moves = Move.Array[5, 40];

    public static TheoryData<string?> Starts => new() { null, SceneNames.Language, SceneNames.Loading, SceneNames.MainMenu, SceneNames.Help, SceneNames.LevelSelect, SceneNames.Game, "Showcase", "InputCheck", "CharacterTable" };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Random_input_keeps_every_frame_sound(string? scene)
    {
        Moves.Sample(moves => AssertSound(new FuzzStart(scene, Level: 12, Language: 3), 7, moves), iter: 4, threads: 1, seed: "0N0XIzNsQ0O2");
    }

    /// <summary>
    /// The rows pair the lowest level with the first language index and the highest with the last.
    /// </summary>
    [Theory]
    [InlineData("Easy", 1, 0)]
    [InlineData("Hard", 45, 6)]
    public void Random_input_in_the_game_at_either_end_of_the_levels_keeps_every_frame_sound(string difficulty, int level, int language)
    {
        Moves.Sample(moves => AssertSound(new FuzzStart(SceneNames.Game, difficulty, level, language), 3, moves), iter: 4, threads: 1, seed: "1A2bC3dE4fG5");
    }

    private static void AssertSound(FuzzStart start, ulong seed, FuzzMove[] moves)
    {
        var report = FuzzSession.Run(start, seed, moves, FramesPerRun);
        // The message gives the start and the findings, one to a line, because a bare count would
        // not tell which rule broke.
        Assert.True(report.Findings.Count == 0, $"{start}: {string.Join(Environment.NewLine, report.Findings)}");
    }

    /// <summary>
    /// Each kind gets random values only for the fields it needs; the rest hold defaults, with
    /// Escape as the filler key and one frame as the length. The last arm serves all remaining
    /// kinds with two points, an amount used for both x and y, and 1 to 60 frames.
    /// </summary>
    private static Gen<FuzzMove> MoveOf(FuzzMoveKind kind) => kind switch
    {
        FuzzMoveKind.Resize => ScreenSize.Select(size => new FuzzMove(kind, default, default, size, Key.Escape, 1)),
        FuzzMoveKind.Key => Gen.OneOf(FuzzMove.Keys).Select(key => new FuzzMove(kind, default, default, default, key, 1)),
        FuzzMoveKind.Chord => Gen.OneOf(FuzzMove.Chords).Select(chord => new FuzzMove(kind, default, default, default, chord.Key, 1, chord.Modifier)),
        FuzzMoveKind.PadButton => Gen.OneOf(FuzzMove.Buttons).Select(button => new FuzzMove(kind, default, default, default, Key.Escape, 1, Button: button)),
        _ => Gen.Select(Point, Point, Gen.Float[-3f, 3f], Gen.Int[1, 60], (from, to, amount, frames) => new FuzzMove(kind, from, to, new Vector2(amount), Key.Escape, frames)),
    };

    private static Vector2 ToVector(float x, float y) => new(x, y);
}
