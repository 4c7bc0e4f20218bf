using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>The card or pill a caption sits on, across its width: how far a squeezed caption may widen.</summary>
internal readonly record struct TextRoom(Vector3 Centre, Vector3 Across, float HalfWidth)
{
    /// <summary>The least margin either side, as a share of the card's width.</summary>
    private const float Margin = 0.06f;

    /// <summary>The margin either side in corner radii: text may not run into a pill's rounded end.</summary>
    private const float CornerMargin = 0.8f;

    /// <summary>
    /// The room of the card the label is a child of, if it sits on one (a picture's name sits below it), from the
    /// parent's world matrix.
    /// </summary>
    public static TextRoom? Of(TextLabel label, in Matrix4x4 parentWorld)
    {
        if (label.Transform.Parent is not { } parent || parent.GameObject.GetComponent<Panel>() is not { ImageId: null } panel)
        {
            return null;
        }

        var across = new Vector3(parentWorld.M11, parentWorld.M12, parentWorld.M13);
        var scale = across.Length();
        var radius = panel.Roundness * MathF.Min(panel.Size.X, panel.Size.Y);
        var halfWidth = (panel.Size.X / 2f) - MathF.Max(CornerMargin * radius, Margin * panel.Size.X);
        return scale > 0f && halfWidth > 0f ? new TextRoom(parentWorld.Translation, across / scale, halfWidth * scale) : null;
    }

    /// <summary>Half the width a block centred at <paramref name="middle"/> may take inside the room.</summary>
    public float HalfWidthAt(Vector3 middle) => HalfWidth - MathF.Abs(Vector3.Dot(middle - Centre, Across));
}
