/*
 * Builds endless fuzz moves from one seeded generator; a seed replays the same moves only while
 * the draws keep their number and order.
 */
using System.Numerics;
using Tricube.Engine.Timing;

namespace Tricube.Game.Diagnostics;

/// <summary>Random moves from a seeded generator, for long runs outside the tests.</summary>
public sealed class FuzzStream(ulong seed)
{
    private static readonly Vector2[] Sizes = [new(1280, 720), new(1024, 768), new(640, 480), new(1920, 1080), new(720, 1280), new(1, 1)];

    private readonly GameRandom random = new(seed);

    /// <summary>Moves without end; the run decides when to stop.</summary>
    public IEnumerable<FuzzMove> Moves()
    {
        while (true)
        {
            yield return Next();
        }
    }

    public FuzzMove Next()
    {
        // Relies on Idle being the last kind: the upper bound is exclusive, so 0 to 11 covers all
        // twelve.
        var kind = (FuzzMoveKind)random.Range(0, (int)FuzzMoveKind.Idle + 1);
        // Drawn once, whatever the kind, so that a chord's key and modifier below come from the
        // same pair.
        var chord = FuzzMove.Chords[random.Range(0, FuzzMove.Chords.Length)];
        return new FuzzMove(
            kind,
            Point(),
            Point(),
            kind == FuzzMoveKind.Resize ? Sizes[random.Range(0, Sizes.Length)] : new Vector2(random.Range(-3f, 3f)),
            kind == FuzzMoveKind.Chord ? chord.Key : FuzzMove.Keys[random.Range(0, FuzzMove.Keys.Length)],
            random.Range(1, 90),
            chord.Modifier,
            FuzzMove.Buttons[random.Range(0, FuzzMove.Buttons.Length)]);
    }

    private Vector2 Point() => new(random.Range(-0.05f, 1.05f), random.Range(-0.05f, 1.05f));
}
