using Tricube.Engine.Scenes;
using Tricube.Game.Core;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>The hop to another scene through "Loading": the target is stored, and the loading scene opens it.</summary>
public static class LoadingHop
{
    /// <summary>Clears the screen first (<see cref="DeleteAllGameObjects.Del"/>), then hops.</summary>
    public static void ClearAndGo(IScene scene, string target)
    {
        DeleteAllGameObjects.Del(scene);
        Go(scene, target);
    }

    public static void Go(IScene scene, string target)
    {
        scene.Store.SetString(StoreKeys.Scene, target);
        scene.LoadScene(SceneNames.Loading);
    }
}
