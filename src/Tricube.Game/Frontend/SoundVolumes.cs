using Tricube.Engine.Audio;
using Tricube.Engine.Scenes;
using Tricube.Engine.Storage;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Frontend;

/// <summary>The volume settings applied to the sources: the music at its own level times the setting, the effects at the setting.</summary>
public static class SoundVolumes
{
    public static float Music(IKeyValueStore store) => Music(StoredVolume.Read(store, StoreKeys.MusicVolume));

    public static float Effects(IKeyValueStore store) => StoredVolume.Share(StoredVolume.Read(store, StoreKeys.SoundsVolume));

    /// <summary>A new percent for the setting under <paramref name="key"/>, heard at once: the music as it plays, the game's effects from their next play.</summary>
    public static void Apply(IScene scene, string key, int percent)
    {
        if (key == StoreKeys.MusicVolume)
        {
            scene.Find(DeleteAllGameObjects.SoundtrackName)?.GetComponent<SoundSource>()?.Volume = Music(percent);
            return;
        }

        foreach (var effect in (SoundSource?[])[GameLoop.cubeSelectSound, GameLoop.cubeRemoveSound, GameLoop.failedSound])
        {
            effect?.Volume = StoredVolume.Share(percent);
        }
    }

    private static float Music(int percent) => SoundtrackObject.MusicVolume * StoredVolume.Share(percent);
}
