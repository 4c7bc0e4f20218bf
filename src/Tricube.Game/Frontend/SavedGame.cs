using Tricube.Engine.Storage;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>Whether there is a game to resume: the first level has a best score at the stored difficulty, timed or relaxed.</summary>
public static class SavedGame
{
    public static bool Exists(IKeyValueStore store) =>
        DifficultyKeys.TryGet(store.GetString(StoreKeys.Difficulty), out var keys)
        && (StoredScores.Best(store, keys, 0) != 0 || StoredScores.Best(store, keys.Relaxed, 0) != 0);
}
