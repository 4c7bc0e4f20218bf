using Tricube.Engine.Audio;
using Tricube.Engine.Scenes;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>
/// The objects that live for the whole run, "Soundtrack" and "AdsManager". The first scene makes them; a run that
/// opens another scene first makes them before it, as the first scene would have.
/// </summary>
public static class RunObjects
{
    /// <summary>Makes whichever of the two does not exist yet; the music source of "Soundtrack".</summary>
    public static SoundSource AddMissing(IScene scene)
    {
        var music = scene.Find(DeleteAllGameObjects.SoundtrackName)?.GetComponent<SoundSource>() ?? SoundtrackObject.Add(scene);
        if (scene.Find(DeleteAllGameObjects.AdsManagerName) is null)
        {
            AdsManagerObject.Add(scene);
        }

        return music;
    }

    /// <summary>For a run that opens another scene than the first: the two objects, and the music playing when the save has it on.</summary>
    public static void AddInPlaceOfTheFirstScene(IScene scene) => SelectLanguage.StartMusic(AddMissing(scene), scene.Store);
}
