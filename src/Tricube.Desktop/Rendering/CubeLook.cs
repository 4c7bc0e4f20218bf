/*
 * Packs a cube visual's separate booleans into one byte of combinable bits, which drawing code
 * then tests by mask.
 */
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>What a cube shows beyond its picture, from the flags of its visual.</summary>
[Flags]
internal enum CubeLook : byte
{
    Plain = 0,
    Marked = 1,
    Hovered = 2,
    Dimmed = 4,
    Focused = 8,
    Hinted = 16,
}

internal static class CubeLooks
{
    public static CubeLook Of(CubeVisual cube) =>
        (cube.Marked ? CubeLook.Marked : CubeLook.Plain)
        | (cube.Hovered ? CubeLook.Hovered : CubeLook.Plain)
        | (cube.Dimmed ? CubeLook.Dimmed : CubeLook.Plain)
        | (cube.Focused ? CubeLook.Focused : CubeLook.Plain)
        | (cube.Hinted ? CubeLook.Hinted : CubeLook.Plain);

    /// <summary>
    /// True when at least one flag of the mask is set, not necessarily all: Focused (8) against
    /// Marked | Focused (9) gives 8. Plain is 0, so asking for it is always false.
    /// </summary>
    public static bool Has(this CubeLook look, CubeLook flag) => (look & flag) != 0;
}
