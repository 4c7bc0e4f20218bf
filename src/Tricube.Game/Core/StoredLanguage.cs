using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Game.Core;

/// <summary>The language a screen shows: the stored one, or English when the store holds none of the seven.</summary>
public static class StoredLanguage
{
    public static int Read(IKeyValueStore store)
    {
        var stored = store.GetInt(StoreKeys.Language);
        return Languages.IsKnown(stored) ? stored : Languages.English;
    }

    /// <summary>Reads as <see cref="Read(IKeyValueStore)"/> does, and warns, naming the screen, when English stands in.</summary>
    public static int Read(IKeyValueStore store, ILog log, string screen) => Shown(store.GetInt(StoreKeys.Language), log, screen);

    /// <summary>The language shown for a stored value already read, with the same warning.</summary>
    public static int Shown(int stored, ILog log, string screen)
    {
        if (Languages.IsKnown(stored))
        {
            return stored;
        }

        log.Warn($"Stored \"{StoreKeys.Language}\" is {stored}, not a language index 0 to {Languages.Count - 1}; {screen} shows English.");
        return Languages.English;
    }
}
