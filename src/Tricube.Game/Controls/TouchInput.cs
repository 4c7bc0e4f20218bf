using Tricube.Engine.Input;
using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>
/// Presses the object under every finger that touches down, once per touch. Runs once a frame, where
/// each touch begins exactly once; the mouse's stand-in finger is left out, its button presses already.
/// </summary>
public sealed class TouchInput : Behaviour
{
    protected override void OnUpdate()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began || touch.IsMouseStandIn)
            {
                continue;
            }

            Scene.PickAt(touch.Position)?.SendPress();
        }
    }
}
