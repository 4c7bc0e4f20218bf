using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Diagnostics;

/// <summary>Every key the game may keep in the store, with the type of its value.</summary>
public static class StoredKeyKinds
{
    private static readonly Dictionary<string, StoredKind> Kinds = Build();

    /// <summary>The type a key's value must have; false for a key the game never stores.</summary>
    public static bool TryGet(string key, out StoredKind kind) => Kinds.TryGetValue(key, out kind);

    private static Dictionary<string, StoredKind> Build()
    {
        var kinds = new Dictionary<string, StoredKind>(StringComparer.Ordinal)
        {
            [StoreKeys.Version] = StoredKind.String,
            [StoreKeys.Language] = StoredKind.Int,
            [StoreKeys.Difficulty] = StoredKind.String,
            [StoreKeys.Music] = StoredKind.Int,
            [StoreKeys.Sounds] = StoredKind.Int,
            [StoreKeys.SelectedLevel] = StoredKind.Int,
            [StoreKeys.UnlockedLevel] = StoredKind.Int,
            [StoreKeys.Score] = StoredKind.Int,
            [StoreKeys.Scene] = StoredKind.String,
            [StoreKeys.AntiAliasing] = StoredKind.Int,
            [StoreKeys.RelaxedMode] = StoredKind.Int,

            // The input check's counters, read back by the desktop's window test; no player screen writes them.
            [InputCheckScene.PressesKey] = StoredKind.Int,
            [InputCheckScene.ReleasesKey] = StoredKind.Int,
            [InputCheckScene.BackKeysKey] = StoredKind.Int,
        };
        foreach (var key in WindowKeys.All)
        {
            kinds[key] = StoredKind.Int;
        }

        foreach (var difficulty in DifficultyKeys.All)
        {
            kinds[difficulty.HighScoreKey] = StoredKind.Int;
            foreach (var key in difficulty.BestScoreKeys)
            {
                kinds[key] = StoredKind.Int;
            }
        }

        return kinds;
    }
}
