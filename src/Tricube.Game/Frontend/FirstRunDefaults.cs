using Tricube.Engine.Storage;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>What a store holds before the first game: the version marker, no difficulty, zero progress, music and sounds on.</summary>
public static class FirstRunDefaults
{
    /// <summary>Writes the 609 first-run keys, in their order, unless "Version" marks the store as set up; true when it wrote them.</summary>
    public static bool WriteIfMissing(IKeyValueStore store)
    {
        if (store.HasKey(StoreKeys.Version))
        {
            return false;
        }

        store.SetString(StoreKeys.Version, StoreKeys.FirstRunVersion);
        store.SetString(StoreKeys.Difficulty, "");
        foreach (var difficulty in DifficultyKeys.All)
        {
            store.SetInt(difficulty.HighScoreKey, 0);
        }

        store.SetInt(StoreKeys.SelectedLevel, 0);
        store.SetInt(StoreKeys.UnlockedLevel, 0);
        store.SetInt(StoreKeys.Music, 1);
        store.SetInt(StoreKeys.Sounds, 1);
        foreach (var difficulty in DifficultyKeys.All)
        {
            foreach (var key in difficulty.BestScoreKeys)
            {
                store.SetInt(key, 0);
            }
        }

        return true;
    }
}
