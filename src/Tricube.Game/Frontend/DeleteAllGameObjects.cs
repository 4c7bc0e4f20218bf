using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Game.Scenes;

namespace Tricube.Game.Frontend;

/// <summary>The clearing before a loading hop: every active object goes but the music, the camera and the ad manager.</summary>
public sealed class DeleteAllGameObjects : Behaviour
{
    public const string SoundtrackName = "Soundtrack";
    public const string AdsManagerName = "AdsManager";

    public static void Del(Runtime runtime)
    {
        var objects = new List<GameObject>();
        runtime.CollectActiveObjects(objects);
        foreach (var candidate in objects)
        {
            if (!IsSpared(candidate.Name))
            {
                candidate.Destroy();
            }
        }
    }

    private static bool IsSpared(string name) => name is SoundtrackName or SceneCamera.Name or AdsManagerName;
}
