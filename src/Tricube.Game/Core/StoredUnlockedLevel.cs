using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Game.Core;

/// <summary>The highest unlocked level as a level index 0 to 44: a stored number outside them counts as the nearest of them, and text as 0.</summary>
public static class StoredUnlockedLevel
{
    public static int Read(IKeyValueStore store) => Math.Clamp(store.GetInt(StoreKeys.UnlockedLevel), 0, GameLoop.LastPlayedLevel);

    /// <summary>Reads as <see cref="Read(IKeyValueStore)"/> does, and warns, naming the screen, when the stored value is not a level index.</summary>
    public static int Read(IKeyValueStore store, ILog log, string screen)
    {
        var stored = store.GetInt(StoreKeys.UnlockedLevel);
        var sound = Math.Clamp(stored, 0, GameLoop.LastPlayedLevel);
        if (sound != stored)
        {
            log.Warn($"Stored \"{StoreKeys.UnlockedLevel}\" is {stored}, not a level index 0 to {GameLoop.LastPlayedLevel}; {screen} counts {sound}.");
        }
        else if (store.GetString(StoreKeys.UnlockedLevel) is { Length: > 0 } text)
        {
            log.Warn($"Stored \"{StoreKeys.UnlockedLevel}\" is {LogText.Quoted(text)}, text rather than a level index 0 to {GameLoop.LastPlayedLevel}; {screen} counts 0.");
        }

        return sound;
    }
}
