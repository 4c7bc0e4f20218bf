using Tricube.Engine.Hosting;

namespace Tricube.Game.Scenes;

/// <summary>The game scene's side containers, watch button and match effects.</summary>
public static class GameSceneContainers
{
    public static void Build(Runtime runtime)
    {
    }
}
