using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Game.Core;

/// <summary>
/// Stored best and high scores held to what play can reach, so that a hand-edited value cannot overflow the running
/// score. A level's points are never below 0 (penalties stop at a score of 0) and at most 100 for each cube of a full
/// 6 × 6 × 6 block; the running score, and so the high score, is at most that for each of the 200 best-score keys.
/// </summary>
public static class StoredScores
{
    public const int MostLevelPoints = SelectCube.BlockGain * LevelTable.CellsPerLevel;

    public const int MostRunningScore = MostLevelPoints * StoreKeys.BestScoreKeyCount;

    // A warning names this many out-of-range keys and counts the rest.
    private const int NamedKeys = 3;

    /// <summary>The best score of a level, held to 0 to <see cref="MostLevelPoints"/>.</summary>
    public static int Best(IKeyValueStore store, DifficultyKeys keys, int level) =>
        Math.Clamp(store.GetInt(keys.BestScoreKey(level)), 0, MostLevelPoints);

    /// <summary>The sum of the 200 best scores, each held as <see cref="Best"/> holds it; one warning, naming the reader, lists the keys held.</summary>
    public static int Sum(IKeyValueStore store, DifficultyKeys keys, ILog log, string reader)
    {
        var sum = 0;
        List<string>? held = null;
        foreach (var key in keys.BestScoreKeys)
        {
            var stored = store.GetInt(key);
            var sound = Math.Clamp(stored, 0, MostLevelPoints);
            if (sound != stored)
            {
                (held ??= []).Add($"\"{key}\" is {stored}");
            }

            sum += sound;
        }

        if (held is not null)
        {
            var more = held.Count > NamedKeys ? $" and {held.Count - NamedKeys} more" : "";
            log.Warn($"Stored {string.Join(", ", held.Take(NamedKeys))}{more}, not a best score 0 to {MostLevelPoints}; {reader} counts each as the nearest score in that range.");
        }

        return sum;
    }

    /// <summary>The high score, held to 0 to <see cref="MostRunningScore"/>, with a warning naming the reader when it is held.</summary>
    public static int High(IKeyValueStore store, DifficultyKeys keys, ILog log, string reader)
    {
        var stored = store.GetInt(keys.HighScoreKey);
        var sound = Math.Clamp(stored, 0, MostRunningScore);
        if (sound != stored)
        {
            log.Warn($"Stored \"{keys.HighScoreKey}\" is {stored}, not a score 0 to {MostRunningScore}; {reader} counts {sound}.");
        }

        return sound;
    }
}
