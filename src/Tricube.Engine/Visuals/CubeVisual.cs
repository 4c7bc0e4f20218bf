using Tricube.Engine.Objects;

namespace Tricube.Engine.Visuals;

/// <summary>A unit cube (scaled by its object) showing one picture on every face.</summary>
public sealed class CubeVisual : Component
{
    /// <summary>Picture number, from 1.</summary>
    public int Picture { get; set; } = 1;

    public bool Visible { get; set; } = true;
}
