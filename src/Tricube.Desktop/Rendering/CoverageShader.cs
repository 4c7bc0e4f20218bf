using Raylib_cs;
using Tricube.Desktop.Platform;
using Tricube.Engine.Services;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Draws a single-channel texture as coverage: its red channel becomes the alpha of the vertex colour. The glyph
/// atlas is kept that way, a quarter of what RGBA would take.
/// </summary>
internal static class CoverageShader
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(1.0, 1.0, 1.0, texture(texture0, fragTexCoord).r) * fragColor * colDiffuse;
        }
        """;

    /// <summary>Null, with a warning, when the driver does not take it; on the window's thread.</summary>
    public static Shader? TryLoad(ILog log)
    {
        var shader = RaylibStrings.LoadFragmentShader(Fragment);
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault())
        {
            return shader;
        }

        log.Warn("The graphics driver did not take the text shader; the glyphs are uploaded at twice the size instead.");
        return null;
    }
}
