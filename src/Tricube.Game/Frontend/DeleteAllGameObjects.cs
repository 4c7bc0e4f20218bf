using Tricube.Engine.Objects;
using Tricube.Engine.Scenes;
using Tricube.Game.Scenes;

namespace Tricube.Game.Frontend;

/// <summary>The clearing before a loading hop: every active object goes but the music, the camera and the ad manager.</summary>
public sealed class DeleteAllGameObjects : Behaviour
{
    public const string SoundtrackName = "Soundtrack";
    public const string AdsManagerName = "AdsManager";

    public static void Del(IScene scene)
    {
        var objects = new List<GameObject>();
        scene.CollectActiveObjects(objects);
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
