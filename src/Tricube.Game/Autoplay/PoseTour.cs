namespace Tricube.Game.Autoplay;

/// <summary>
/// The bots' walk over the block's twelve poses while no triple is in reach: quarter turns to the left, every
/// fourth one up instead, until every pose has been seen and the watch is the way on.
/// </summary>
public sealed class PoseTour
{
    private const int Poses = 12;
    private const int TurnsPerRow = 4;

    private int turns;

    /// <summary>Every pose has been seen since the last triple in reach.</summary>
    public bool Done => turns >= Poses;

    /// <summary>Counts the next turn of the walk; true when it is a turn up rather than to the left.</summary>
    public bool NextTurnIsUp() => ++turns % TurnsPerRow == 0;

    public void Reset() => turns = 0;
}
