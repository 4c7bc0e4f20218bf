using Tricube.Engine.Hosting;

namespace Tricube.Game.Scenes;

/// <summary>Builds the scene "Game": the block, the containers, the controls, the effects and the panels.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(Runtime runtime)
    {
    }
}
