using System.Numerics;
using Tricube.Engine.Objects;

namespace Tricube.Engine.Visuals;

/// <summary>Text drawn flat on the screen, over the 3D world.</summary>
public sealed class ScreenLabel : Component
{
    public string Text { get; set; } = "";

    /// <summary>Position as a fraction of the window, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 ViewportPosition { get; set; } = new(0.01f, 0.99f);

    /// <summary>Glyph height in pixels on a 720-pixel-high window; scaled with the window's height.</summary>
    public float FontSize { get; set; } = 24f;

    public string FontId { get; set; } = TextLabel.DefaultFont;

    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;

    public Color32 Color { get; set; } = Color32.White;

    public bool Visible { get; set; } = true;
}
