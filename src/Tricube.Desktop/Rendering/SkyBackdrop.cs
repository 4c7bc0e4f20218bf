using Raylib_cs;

namespace Tricube.Desktop.Rendering;

/// <summary>The night sky behind everything: deep blue at the top through indigo to violet at the bottom.</summary>
internal static class SkyBackdrop
{
    private static readonly Color Top = new(8, 14, 46, 255);
    private static readonly Color Middle = new(30, 28, 88, 255);
    private static readonly Color Bottom = new(84, 46, 120, 255);

    public static void Draw(int width, int height)
    {
        var split = height * 11 / 20;
        Raylib.DrawRectangleGradientV(0, 0, width, split, Top, Middle);
        Raylib.DrawRectangleGradientV(0, split, width, height - split, Middle, Bottom);
    }
}
