using System.Numerics;
using Raylib_cs;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Textured quads pushed into Raylib's render batch, corners given in engine space (mirrored into
/// Raylib's on the way). Quads of one texture in a row stay in one draw call.
/// </summary>
internal static class QuadBatch
{
    /// <summary>Quads drawn by Raylib's default shader.</summary>
    public static unsafe void Begin(uint textureId) => Begin(textureId, Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());

    /// <summary>Quads drawn by <paramref name="shader"/>, which stays on until another is asked for, so that runs of them batch.</summary>
    public static unsafe void Begin(uint textureId, Shader shader) => Begin(textureId, shader.Id, shader.Locs);

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Color(Color32 color) => Rlgl.Color4ub(color.R, color.G, color.B, color.A);

    /// <summary>One quad: top-left, bottom-left, bottom-right, top-right, with the texture rectangle in the same order.</summary>
    public static void Quad(Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, in UvRect uv)
    {
        Vertex(topLeft, uv.U0, uv.V0);
        Vertex(bottomLeft, uv.U0, uv.V1);
        Vertex(bottomRight, uv.U1, uv.V1);
        Vertex(topRight, uv.U1, uv.V0);
    }

    /// <summary>A triangle as a quad whose last corner repeats, so that it stays in the quad batch.</summary>
    public static void Triangle(Vector3 a, Vector2 uvA, Vector3 b, Vector2 uvB, Vector3 c, Vector2 uvC)
    {
        Vertex(a, uvA.X, uvA.Y);
        Vertex(b, uvB.X, uvB.Y);
        Vertex(c, uvC.X, uvC.Y);
        Vertex(c, uvC.X, uvC.Y);
    }

    public static void Vertex(Vector3 engine, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(engine.X, engine.Y, -engine.Z);
    }

    /// <summary>Draws what is batched so far, before a change of depth state, and puts the default shader back for Raylib's own drawing.</summary>
    public static unsafe void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
    }

    private static unsafe void Begin(uint textureId, uint shaderId, int* shaderLocations)
    {
        // Raylib draws what is batched when the shader changes.
        Rlgl.SetShader(shaderId, shaderLocations);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }
}
