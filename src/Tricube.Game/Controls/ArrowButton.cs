using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Controls;

/// <summary>An arrow button: a press during play makes its step.</summary>
public abstract class ArrowButton : Behaviour
{
    protected abstract void Step();

    protected override void OnPress()
    {
        if (GameLoop.gameState == GameStates.Play)
        {
            Step();
        }
    }
}
