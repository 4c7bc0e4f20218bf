using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>The mouse wheel zooms the block like a pinch: away from the player brings it nearer.</summary>
public sealed class WheelZoom : Behaviour
{
    public float unitsPerNotch = 0.8f;

    protected override void OnUpdate()
    {
        if (Input.Scroll != 0f)
        {
            BlockDepth.MoveBy(Transform, Input.Scroll * unitsPerNotch);
        }
    }
}
