using Tricube.Engine.Objects;

namespace Tricube.Engine.Visuals;

/// <summary>A unit cube (scaled by its object) showing one picture on every face.</summary>
public sealed class CubeVisual : Component
{
    /// <summary>Picture number, from 1.</summary>
    public int Picture { get; set; } = 1;

    public bool Visible { get; set; } = true;

    /// <summary>Picked by the player: drawn with a bright rim and lifted a little toward the camera.</summary>
    public bool Marked { get; set; }

    /// <summary>Under the pointer: drawn with a soft highlight.</summary>
    public bool Hovered { get; set; }

    /// <summary>Under the keyboard's or gamepad's focus: drawn with a wide ring that reads over every other mark.</summary>
    public bool Focused { get; set; }

    /// <summary>One of a triple a hint shows: drawn with a green rim.</summary>
    public bool Hinted { get; set; }

    /// <summary>Behind an open panel: drawn darkened.</summary>
    public bool Dimmed { get; set; }
}
