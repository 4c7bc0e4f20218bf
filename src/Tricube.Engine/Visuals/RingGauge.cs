using Tricube.Engine.Objects;

namespace Tricube.Engine.Visuals;

/// <summary>
/// A flat ring in the object's x-y plane, centred on its position, that shows a share of a whole: an arc of
/// it in the fill colour, the rest in the track colour. Turns are measured from the object's +y axis toward
/// its +x axis, one turn the whole ring.
/// </summary>
public sealed class RingGauge : Component
{
    /// <summary>Outer radius in the object's units.</summary>
    public float OuterRadius { get; set; } = 0.5f;

    /// <summary>Inner radius in the object's units; 0 fills the whole disc.</summary>
    public float InnerRadius { get; set; } = 0.4f;

    /// <summary>Where the filled arc begins, in turns.</summary>
    public float StartTurn { get; set; }

    /// <summary>How much of the ring the filled arc covers, from 0 to 1.</summary>
    public float Fraction { get; set; } = 1f;

    public Color32 Fill { get; set; } = Color32.White;

    /// <summary>The colour of the part the arc leaves; a transparent track draws nothing there.</summary>
    public Color32 Track { get; set; } = new(0, 0, 0, 90);

    public bool Visible { get; set; } = true;
}
