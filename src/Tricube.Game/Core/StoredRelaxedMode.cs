using Tricube.Engine.Storage;

namespace Tricube.Game.Core;

/// <summary>Whether play is relaxed, as stored: only a stored 1 is on, so a store that never had it plays timed.</summary>
public static class StoredRelaxedMode
{
    public static bool Read(IKeyValueStore store) => store.GetInt(StoreKeys.RelaxedMode) == 1;

    public static void Write(IKeyValueStore store, bool on) => store.SetInt(StoreKeys.RelaxedMode, on ? 1 : 0);
}
