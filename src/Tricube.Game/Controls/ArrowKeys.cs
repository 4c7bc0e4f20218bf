using Tricube.Engine.Input;
using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Controls;

/// <summary>The keyboard's arrow keys make the four steps, under the arrow buttons' rule: only during play.</summary>
public sealed class ArrowKeys : Behaviour
{
    protected override void OnUpdate()
    {
        if (GameLoop.gameState != GameStates.Play)
        {
            return;
        }

        if (Input.WasKeyPressed(Key.Left))
        {
            MainObjectArrow.LeftStep();
        }

        if (Input.WasKeyPressed(Key.Right))
        {
            MainObjectArrow.RightStep();
        }

        if (Input.WasKeyPressed(Key.Up))
        {
            MainObjectArrow.UpStep();
        }

        if (Input.WasKeyPressed(Key.Down))
        {
            MainObjectArrow.DownStep();
        }
    }
}
