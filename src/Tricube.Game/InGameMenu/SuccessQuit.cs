using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.InGameMenu;

/// <summary>The success panel's quit button: to the main menu.</summary>
public sealed class SuccessQuit : Behaviour
{
    protected override void OnPress()
    {
        DeleteAllGameObjects.Del(Runtime);
        Store.SetString(StoreKeys.Scene, SceneNames.MainMenu);
        Runtime.LoadScene(SceneNames.Loading);
    }
}
