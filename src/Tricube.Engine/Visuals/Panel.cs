using System.Numerics;
using Tricube.Engine.Objects;

namespace Tricube.Engine.Visuals;

/// <summary>A flat rounded card in the object's x-y plane, centred on its position.</summary>
public sealed class Panel : Component
{
    /// <summary>Width and height in the object's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color32 Fill { get; set; } = new(20, 24, 48, 210);

    public Color32 Border { get; set; } = new(220, 225, 255, 200);

    /// <summary>Border width in the object's units; 0 draws no border.</summary>
    public float BorderWidth { get; set; } = 0.05f;

    /// <summary>Corner radius as a fraction of the shorter side.</summary>
    public float Roundness { get; set; } = 0.2f;

    /// <summary>An image drawn on the card instead of the fill (a flag, an icon), by id.</summary>
    public string? ImageId { get; set; }

    /// <summary>Multiplies everything the card draws, image, fill and border alike; white leaves it as it is.</summary>
    public Color32 Tint { get; set; } = Color32.White;

    public bool Visible { get; set; } = true;
}
