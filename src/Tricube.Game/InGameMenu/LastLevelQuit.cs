using Tricube.Engine.Objects;
using Tricube.Game.Scenes;

namespace Tricube.Game.InGameMenu;

/// <summary>The last-level panel's quit button: to the main menu.</summary>
public sealed class LastLevelQuit : Behaviour
{
    protected override void OnPress() => LoadingHop.ClearAndGo(Scene, SceneNames.MainMenu);
}
