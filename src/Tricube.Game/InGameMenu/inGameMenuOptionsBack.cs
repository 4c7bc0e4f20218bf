using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.InGameMenu;

/// <summary>The options panel's back button, on release: back to the pause panel.</summary>
public sealed class inGameMenuOptionsBack : Behaviour
{
    protected override void OnRelease() => GameLoop.inGameMenuState = MenuStates.Main;
}
