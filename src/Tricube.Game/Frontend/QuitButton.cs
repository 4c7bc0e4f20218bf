using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>The main menu's quit button, on press: ends the application, in any state.</summary>
public sealed class QuitButton : Behaviour
{
    protected override void OnPress() => Scene.App.Quit();
}
