using Tricube.Engine.Objects;

namespace Tricube.Engine.Visuals;

/// <summary>
/// A caption in the 3D world, drawn under its object's full transform. Text may hold line breaks.
/// A line of text is <see cref="CharacterSize"/> world units high before the object's scale.
/// </summary>
public sealed class TextLabel : Component
{
    public const string DefaultFont = "default";

    public string Text { get; set; } = "";

    /// <summary>Which font the renderer uses ("default", "japanese", ...).</summary>
    public string FontId { get; set; } = DefaultFont;

    /// <summary>Which material draws the glyphs; goes with the font.</summary>
    public string MaterialId { get; set; } = DefaultFont;

    public float CharacterSize { get; set; } = 1f;

    public float LineSpacing { get; set; } = 1f;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Drawn with a thin dark outline so it reads on any background.</summary>
    public bool Outlined { get; set; } = true;

    /// <summary>Off: the label is not drawn; nothing else about it changes.</summary>
    public bool RendererEnabled { get; set; } = true;
}
