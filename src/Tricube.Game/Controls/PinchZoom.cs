using System.Numerics;
using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>Two fingers moving apart bring the block nearer; moving together take it away.</summary>
public sealed class PinchZoom : Behaviour
{
    protected override void OnUpdate()
    {
        if (Input.TouchCount < 2)
        {
            return;
        }

        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        var current = Vector2.Distance(first.Position, second.Position);
        var previous = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        BlockDepth.MoveBy(Transform, Time.DeltaTime * (current - previous) * 2f);
    }
}
