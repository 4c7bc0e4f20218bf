using Tricube.Engine.Storage;

namespace Tricube.Game.Core;

/// <summary>Development start: writes a difficulty, a level and a language into the store before the first scene.</summary>
public static class ProgressSeed
{
    /// <summary>
    /// Writes what the game scene reads at its start, so that it opens at that difficulty, level and
    /// language: <paramref name="level"/> is 1-based as the player sees it (1 to 45) and is unlocked;
    /// <paramref name="language"/> is the index 0 to 6. A null leaves the stored value, except that a
    /// store with no playable difficulty gets "Normal" (without one the containers would fill at once).
    /// Music and sounds get their first-run value 1 where the store has none. Every value is checked before
    /// anything is written; a bad one throws <see cref="ArgumentException"/> and the store is unchanged.
    /// </summary>
    public static void Apply(IKeyValueStore store, string? difficulty, int? level, int? language)
    {
        Validate(difficulty, level, language);
        if (difficulty is not null || !DifficultyKeys.TryGet(store.GetString(StoreKeys.Difficulty), out _))
        {
            store.SetString(StoreKeys.Difficulty, difficulty ?? DifficultyKeys.Normal.Name);
        }

        if (level is { } oneBased)
        {
            var index = oneBased - 1;
            store.SetInt(StoreKeys.SelectedLevel, index);
            if (store.GetInt(StoreKeys.UnlockedLevel) < index)
            {
                store.SetInt(StoreKeys.UnlockedLevel, index);
            }
        }

        if (language is { } chosen)
        {
            store.SetInt(StoreKeys.Language, chosen);
        }

        SetIfMissing(store, StoreKeys.Music, 1);
        SetIfMissing(store, StoreKeys.Sounds, 1);
    }

    /// <summary>Throws <see cref="ArgumentException"/> for a value that <see cref="Apply"/> would refuse.</summary>
    public static void Validate(string? difficulty, int? level, int? language)
    {
        if (difficulty is not null && !DifficultyKeys.TryGet(difficulty, out _))
        {
            throw new ArgumentException($"Difficulty '{difficulty}' is not one of Easy, Normal, Hard.", nameof(difficulty));
        }

        var lastLevel = GameLoop.LastPlayedLevel + 1;
        if (level is < 1 || level > lastLevel)
        {
            throw new ArgumentException($"Level {level} is not a level from 1 to {lastLevel}.", nameof(level));
        }

        if (language is { } asked && !Languages.IsKnown(asked))
        {
            throw new ArgumentException($"Language {asked} is not a language index from 0 to {Languages.Count - 1} (0 English, 1 Japanese, 2 Spanish, 3 German, 4 Hungarian, 5 French, 6 Italian).", nameof(language));
        }
    }

    private static void SetIfMissing(IKeyValueStore store, string key, int value)
    {
        if (!store.HasKey(key))
        {
            store.SetInt(key, value);
        }
    }
}
