namespace Tricube.Game.Autoplay;

/// <summary>
/// How one level the bot played ended: its number from 1, the difficulty, won / failed / last, the running score (the
/// score shown in the game, which adds up over the levels) and the frames the level took.
/// </summary>
public readonly record struct LevelResult(int Level, string Difficulty, string Result, int RunningScore, long Frames)
{
    public const string Won = "won";
    public const string Failed = "failed";
    public const string Last = "last";

    public override string ToString() => $"level {Level} {Difficulty} {Result} running score {RunningScore} frames {Frames}";
}
