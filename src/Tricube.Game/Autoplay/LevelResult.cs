namespace Tricube.Game.Autoplay;

/// <summary>How one level the bot played ended: its number from 1, the difficulty, won / failed / last, the points and the frames it took.</summary>
public readonly record struct LevelResult(int Level, string Difficulty, string Result, int Points, long Frames)
{
    public const string Won = "won";
    public const string Failed = "failed";
    public const string Last = "last";

    public override string ToString() => $"level {Level} {Difficulty} {Result} points {Points} frames {Frames}";
}
