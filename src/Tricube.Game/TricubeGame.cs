using Tricube.Engine.Hosting;
using Tricube.Engine.Scenes;
using Tricube.Engine.Storage;
using Tricube.Game.Ads;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;
using Tricube.Game.Tools;

namespace Tricube.Game;

/// <summary>The game as the hosts see it: its scenes and the reset of its shared state.</summary>
public static class TricubeGame
{
    /// <summary>The game for a runtime or a host, which reset its shared state before the first scene.</summary>
    public static readonly GameModule Module = new(BuildCatalog(), ResetSharedState)
    {
        StoreOptions = new StoreOptions { RestoredTogether = [StoreKeys.CurrentGame] },
    };

    /// <summary>The advertising SDK the ad manager talks to; a host or a test may swap it once its runtime is made.</summary>
    public static IAdSdk Ads { get; set; } = new OfflineAdSdk();

    /// <summary>The settings of this run; the desktop fills them in once its runtime is made.</summary>
    public static GameSettings Settings { get; set; } = new();

    private static SceneCatalog BuildCatalog() => new SceneCatalog(LanguageScene.Name)
        .Add(LanguageScene.Name, LanguageScene.Build)
        .Add(HelpScene.Name, HelpScene.Build)
        .Add(LoadingScene.Name, LoadingScene.Build)
        .Add(GameScene.Name, GameScene.Build)
        .Add(MainMenuScene.Name, MainMenuScene.Build)
        .Add(LevelSelectScene.Name, LevelSelectScene.Build)
        .Add(ShowcaseScene.Name, ShowcaseScene.Build)
        .Add(InputCheckScene.Name, InputCheckScene.Build)
        .Add(CharacterTableScene.Name, CharacterTableScene.Build);

    /// <summary>Puts every static field of the game back to its first value, so that runtimes in a row start clean.</summary>
    private static void ResetSharedState()
    {
        Ads = new OfflineAdSdk();
        Settings = new();
        GameLoop.ResetStatics();
        Slot.ResetStatics();
        MainObjectArrow.ResetStatics();
        Swipe.ResetStatics();
        MenuLoop.ResetStatics();
        PulseMoreGames.ResetStatics();
        CharacterTable.ResetStatics();
        LevelSelectLoop.ResetStatics();
    }
}
