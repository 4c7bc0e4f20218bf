using System.Globalization;

namespace Tricube.Game.Core;

/// <summary>
/// What a difficulty string selects: its best-score keys, its high-score key and the container interval base; its
/// relaxed twin keeps the scores of relaxed play apart under keys of their own.
/// </summary>
public sealed class DifficultyKeys
{
    public static readonly DifficultyKeys Easy = new("Easy", "LevelHSEasy", "HighScoreEasy", 7);
    public static readonly DifficultyKeys Normal = new("Normal", "LevelHSNormal", "HighScoreNormal", 4);
    public static readonly DifficultyKeys Hard = new("Hard", "LevelHSHard", "HighScoreHard", 2);

    public static IReadOnlyList<DifficultyKeys> All { get; } = [Easy, Normal, Hard];

    private readonly string[] bestScoreKeys;

    private DifficultyKeys(string name, string bestScorePrefix, string highScoreKey, int intervalBase)
        : this(name, bestScorePrefix, highScoreKey, intervalBase, relaxedTwin: true)
    {
    }

    private DifficultyKeys(string name, string bestScorePrefix, string highScoreKey, int intervalBase, bool relaxedTwin)
    {
        Name = name;
        BestScorePrefix = bestScorePrefix;
        HighScoreKey = highScoreKey;
        IntervalBase = intervalBase;
        bestScoreKeys = new string[StoreKeys.BestScoreKeyCount];
        for (var n = 0; n < bestScoreKeys.Length; n++)
        {
            bestScoreKeys[n] = bestScorePrefix + n.ToString(CultureInfo.InvariantCulture);
        }

        var prefix = StoreKeys.RelaxedScorePrefix;
        Relaxed = relaxedTwin ? new DifficultyKeys(name, prefix + bestScorePrefix, prefix + highScoreKey, intervalBase, relaxedTwin: false) : this;
    }

    /// <summary>"Easy", "Normal" or "Hard", as stored under "Difficulty".</summary>
    public string Name { get; }

    public string BestScorePrefix { get; }

    public string HighScoreKey { get; }

    /// <summary>Seconds between container drops before the level shortens them.</summary>
    public int IntervalBase { get; }

    /// <summary>The keys of relaxed play at this difficulty ("RelaxedLevelHSEasy0", "RelaxedHighScoreEasy"); relaxed keys are their own twin.</summary>
    public DifficultyKeys Relaxed { get; }

    /// <summary>The keys of one difficulty's 200 best scores, index 0 to 199.</summary>
    public IReadOnlyList<string> BestScoreKeys => bestScoreKeys;

    /// <summary>The best-score key of a level index: the prefix and the index in decimal, no leading zeros.</summary>
    public string BestScoreKey(int level) =>
        (uint)level < bestScoreKeys.Length ? bestScoreKeys[level] : BestScorePrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>These keys for timed play, their relaxed twin for relaxed play.</summary>
    public DifficultyKeys For(bool relaxed) => relaxed ? Relaxed : this;

    /// <summary>The keys of a stored difficulty string; false for any string other than the three.</summary>
    public static bool TryGet(string difficulty, out DifficultyKeys keys)
    {
        foreach (var candidate in All)
        {
            if (candidate.Name == difficulty)
            {
                keys = candidate;
                return true;
            }
        }

        keys = null!;
        return false;
    }
}
