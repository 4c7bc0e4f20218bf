using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;

namespace Tricube.Game.Scenes;

/// <summary>The game scene's rotation, zoom and touch controls, arrow buttons and falling snow.</summary>
public static class GameSceneControls
{
    public static void Build(Runtime runtime, GameObject mainObject)
    {
    }
}
