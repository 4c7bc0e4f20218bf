using Tricube.Engine.Audio;
using Tricube.Engine.Scenes;
using Tricube.Game.Assets;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>The music's object, "Soundtrack", which lives for the whole run once its scene has made it.</summary>
public static class SoundtrackObject
{
    /// <summary>The music's volume at a setting of 100 %.</summary>
    public const float MusicVolume = 0.6f;

    public static SoundSource Add(IScene scene)
    {
        var soundtrack = scene.CreateObject(DeleteAllGameObjects.SoundtrackName);
        var music = soundtrack.AddComponent<SoundSource>();
        music.ClipId = AssetIds.MusicClip;
        music.Loop = true;
        music.Volume = SoundVolumes.Music(scene.Store);
        soundtrack.AddComponent<Soundtrack>();
        return music;
    }
}
