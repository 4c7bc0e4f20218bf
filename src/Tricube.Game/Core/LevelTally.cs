namespace Tricube.Game.Core;

/// <summary>
/// The sums of a finished level as the success panel shows them: the points its triples made, the cubes that the
/// containers still held (each costing <see cref="Slot.Penalty"/>), the total that was saved, and the level's best
/// score at this difficulty after the save.
/// </summary>
public sealed record LevelTally(int LevelPoints, int LeftoverCubes, int Total, int Best, bool IsNewBest)
{
    public int LeftoverPenalty => LeftoverCubes * Slot.Penalty;
}
