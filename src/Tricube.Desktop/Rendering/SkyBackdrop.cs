using Raylib_cs;
using Tricube.Desktop.Platform;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// The night sky behind everything: deep blue at the top through indigo to violet at the bottom. It covers the whole
/// window and nothing lies under it, so it is drawn opaque and untextured: the cheapest fill a window can have.
/// </summary>
internal sealed class SkyBackdrop : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;

    internal static readonly Color Top = new(8, 14, 46, 255);
    internal static readonly Color Middle = new(30, 28, 88, 255);
    internal static readonly Color Bottom = new(84, 46, 120, 255);

    private readonly Shader? shader;

    /// <summary>On the window's thread; a driver that refuses the shader gets the sky through the default one.</summary>
    public SkyBackdrop()
    {
        var loaded = RaylibStrings.LoadFragmentShader(Fragment);
        shader = Raylib.IsShaderValid(loaded) && loaded.Id != Rlgl.GetShaderIdDefault() ? loaded : null;
    }

    public unsafe void Draw(int width, int height)
    {
        QuadBatch.DrawRaylibBatch();
        Rlgl.DisableColorBlend();
        if (shader is { } colorOnly)
        {
            Rlgl.SetShader(colorOnly.Id, colorOnly.Locs);
        }

        var split = SplitAt(height);
        Raylib.DrawRectangleGradientV(0, 0, width, split, Top, Middle);
        Raylib.DrawRectangleGradientV(0, split, width, height - split, Middle, Bottom);
        QuadBatch.DrawRaylibBatch();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        Rlgl.EnableColorBlend();
    }

    /// <summary>The row where the upper band (top to middle colour) meets the lower one.</summary>
    internal static int SplitAt(int height) => height * 11 / 20;

    public void Dispose()
    {
        if (shader is { } loaded)
        {
            Raylib.UnloadShader(loaded);
        }
    }
}
