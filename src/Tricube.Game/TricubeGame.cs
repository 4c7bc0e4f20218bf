using Tricube.Engine.Scenes;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game;

/// <summary>The game as the hosts see it: its scenes and the reset of its shared state.</summary>
public static class TricubeGame
{
    public static SceneCatalog Catalog => new SceneCatalog(GameScene.Name)
        .Add(LoadingScene.Name, LoadingScene.Build)
        .Add(GameScene.Name, GameScene.Build)
        .Add(ShowcaseScene.Name, ShowcaseScene.Build)
        .Add(InputCheckScene.Name, InputCheckScene.Build);

    /// <summary>Puts every static field of the game back to its first value, so that hosts in a row start clean.</summary>
    public static void ResetStatics()
    {
        GameLoop.ResetStatics();
        Slot.ResetStatics();
        MainObjectArrow.ResetStatics();
        Swipe.ResetStatics();
    }
}
