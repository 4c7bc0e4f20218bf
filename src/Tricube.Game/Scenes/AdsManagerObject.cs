using Tricube.Engine.Scenes;
using Tricube.Game.Ads;
using Tricube.Game.Frontend;

namespace Tricube.Game.Scenes;

/// <summary>The ad manager's object, "AdsManager", which lives for the whole run once its scene has made it.</summary>
public static class AdsManagerObject
{
    public static OAM Add(IScene scene) =>
        scene.CreateObject(DeleteAllGameObjects.AdsManagerName).AddComponent<OAM>();
}
