using Tricube.Engine.Objects;

namespace Tricube.Game.Controls;

/// <summary>The mouse wheel zooms the block like a pinch, away from the player bringing it nearer, and so do a gamepad's triggers.</summary>
public sealed class WheelZoom : Behaviour
{
    public float unitsPerNotch = 0.8f;

    /// <summary>A trigger pulled all the way zooms this many notches a second.</summary>
    public float triggerNotchesPerSecond = 6f;

    protected override void OnUpdate()
    {
        var notches = Input.Scroll + (PlayerCommands.TriggerZoom(Input) * triggerNotchesPerSecond * Time.DeltaTime);
        if (notches != 0f)
        {
            BlockDepth.MoveBy(Transform, notches * unitsPerNotch);
        }
    }
}
