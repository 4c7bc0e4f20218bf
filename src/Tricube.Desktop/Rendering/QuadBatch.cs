using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tricube.Engine.Visuals;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Textured quads gathered in one managed vertex array, corners given in engine space (mirrored into Raylib's on the
/// way), and drawn by <see cref="Flush"/>: one buffer upload, then one draw call per run of quads that share a
/// texture and a shader.
/// </summary>
internal static class QuadBatch
{
    private const int MaxQuads = 16_384;

    // Raylib binds these attribute locations in every shader it links.
    private const uint PositionAttribute = 0;
    private const uint UvAttribute = 1;
    private const uint ColorAttribute = 3;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private static readonly BatchVertex[] Gathered = new BatchVertex[MaxQuads * 4];
    // A run holds at least one quad, so there are never more runs than quads.
    private static readonly Run[] Runs = new Run[MaxQuads];
    private static int quads;
    private static int runs;
    private static uint color = uint.MaxValue;
    private static Run current;
    private static Buffers? buffers;

    /// <summary>Quads drawn by Raylib's default shader.</summary>
    public static unsafe void Begin(uint textureId) => Begin(textureId, Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());

    /// <summary>Quads drawn by <paramref name="shader"/>.</summary>
    public static unsafe void Begin(uint textureId, Shader shader) => Begin(textureId, shader.Id, shader.Locs);

    /// <summary>When set, every flush also hands what it draws to this list: for the benchmark's yardstick, which draws the same quads another way.</summary>
    public static List<RecordedBatch>? Recording { get; set; }

    public static void Color(Color32 value) => color = BatchVertex.Pack(value);

    /// <summary>One quad in the current colour: top-left, bottom-left, bottom-right, top-right, with the texture rectangle in the same order.</summary>
    public static void Quad(Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, in UvRect uv)
    {
        var at = Reserve();
        Gathered[at] = new BatchVertex(topLeft, uv.U0, uv.V0, color);
        Gathered[at + 1] = new BatchVertex(bottomLeft, uv.U0, uv.V1, color);
        Gathered[at + 2] = new BatchVertex(bottomRight, uv.U1, uv.V1, color);
        Gathered[at + 3] = new BatchVertex(topRight, uv.U1, uv.V0, color);
    }

    /// <summary>Quads placed earlier, four vertices each in drawing order, into the current run.</summary>
    public static void Quads(ReadOnlySpan<BatchVertex> vertices)
    {
        var count = vertices.Length / 4;
        if (quads + count > MaxQuads)
        {
            Flush();
        }

        vertices.CopyTo(Gathered.AsSpan(4 * quads));
        quads += count;
    }

    /// <summary>
    /// Timestamp ticks spent in the graphics driver's calls of every flush so far, ours and Raylib's: a software renderer does the vertex
    /// work there, on this thread, so the benchmark tells it apart from the time spent building the frame.
    /// </summary>
    public static long DriverTicks { get; private set; }

    /// <summary>Draws what is gathered so far, after what Raylib itself has batched, before a change of depth state or of view.</summary>
    public static void Flush()
    {
        var start = Stopwatch.GetTimestamp();
        Draw();
        DriverTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>
    /// Draws what Raylib's own batch holds, its time counted in <see cref="DriverTicks"/>: the frame's first draw call
    /// also pays there for the driver starting a new frame.
    /// </summary>
    public static void DrawRaylibBatch()
    {
        var start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        DriverTicks += Stopwatch.GetTimestamp() - start;
    }

    private static unsafe void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        CloseRun();
        Recording?.Add(new RecordedBatch(Runs.AsSpan(0, runs).ToArray(), Gathered.AsSpan(0, quads * 4).ToArray()));
        if (quads == 0)
        {
            return;
        }

        buffers ??= Buffers.Create();
        fixed (BatchVertex* data = Gathered)
        {
            Rlgl.UpdateVertexBuffer(buffers.Value.Vertices, data, quads * 4 * sizeof(BatchVertex), 0);
        }

        var mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        var unit = 0;
        Rlgl.EnableVertexArray(buffers.Value.Array);
        Rlgl.ActiveTextureSlot(0);
        for (var i = 0; i < runs; i++)
        {
            ref readonly var run = ref Runs[i];
            var locations = (int*)run.Locations;
            Rlgl.EnableShader(run.Shader);
            Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], mvp);
            Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], white, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArrayElements(run.FirstQuad * 6, run.Quads * 6, null);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        quads = 0;
        runs = 0;
        current.FirstQuad = 0;
    }

    /// <summary>Lets go of the graphics side's buffers, before the window (and its GL context) closes; the next flush makes new ones.</summary>
    public static void Release()
    {
        if (buffers is { } made)
        {
            Rlgl.UnloadVertexArray(made.Array);
            Rlgl.UnloadVertexBuffer(made.Vertices);
            Rlgl.UnloadVertexBuffer(made.Indices);
            buffers = null;
        }

        quads = 0;
        runs = 0;
        current = default;
    }

    private static unsafe void Begin(uint textureId, uint shaderId, int* shaderLocations)
    {
        if (current.Texture == textureId && current.Shader == shaderId && current.Locations == (nint)shaderLocations)
        {
            return;
        }

        CloseRun();
        current = new Run(textureId, shaderId, (nint)shaderLocations, quads, 0);
    }

    /// <summary>The first vertex of a new quad, drawing what is gathered when the array is full.</summary>
    private static int Reserve()
    {
        if (quads == MaxQuads)
        {
            Flush();
        }

        return 4 * quads++;
    }

    private static void CloseRun()
    {
        var count = quads - current.FirstQuad;
        if (count > 0)
        {
            Runs[runs++] = current with { Quads = count };
        }

        current.FirstQuad = quads;
    }

    /// <summary>The vertex array on the graphics side: positions, texture points and colours interleaved, and the indices of every quad's two triangles.</summary>
    private readonly record struct Buffers(uint Array, uint Vertices, uint Indices)
    {
        public static unsafe Buffers Create()
        {
            var array = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(array);
            var vertices = Rlgl.LoadVertexBuffer(null, Gathered.Length * sizeof(BatchVertex), true);
            var stride = sizeof(BatchVertex);
            Rlgl.SetVertexAttribute(PositionAttribute, 3, GlFloat, false, stride, 0);
            Rlgl.EnableVertexAttribute(PositionAttribute);
            Rlgl.SetVertexAttribute(UvAttribute, 2, GlFloat, false, stride, 12);
            Rlgl.EnableVertexAttribute(UvAttribute);
            Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, stride, 20);
            Rlgl.EnableVertexAttribute(ColorAttribute);
            var indices = new ushort[MaxQuads * 6];
            for (var q = 0; q < MaxQuads; q++)
            {
                // Each quad's two triangles: corners (0, 1, 2) and (0, 2, 3).
                var first = (ushort)(4 * q);
                indices[6 * q] = first;
                indices[(6 * q) + 1] = (ushort)(first + 1);
                indices[(6 * q) + 2] = (ushort)(first + 2);
                indices[(6 * q) + 3] = first;
                indices[(6 * q) + 4] = (ushort)(first + 2);
                indices[(6 * q) + 5] = (ushort)(first + 3);
            }

            uint elements;
            fixed (ushort* data = indices)
            {
                elements = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
            }

            Rlgl.DisableVertexArray();
            return new Buffers(array, vertices, elements);
        }
    }
}

/// <summary>Quads in a row that share a texture and a shader (its id and its locations).</summary>
internal record struct Run(uint Texture, uint Shader, nint Locations, int FirstQuad, int Quads);

/// <summary>One corner as the graphics side reads it: a position in Raylib's space, a texture point and a colour packed as RGBA bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct BatchVertex(Vector3 engine, float u, float v, uint color)
{
    public readonly Vector3 Position = new(engine.X, engine.Y, -engine.Z);
    public readonly Vector2 Uv = new(u, v);
    public readonly uint Color = color;

    /// <summary>A corner with its own texture point and colour.</summary>
    public static BatchVertex Of(Vector3 engine, Vector2 uv, Color32 color) => new(engine, uv.X, uv.Y, Pack(color));

    public static uint Pack(Color32 value) => value.R | ((uint)value.G << 8) | ((uint)value.B << 16) | ((uint)value.A << 24);
}

/// <summary>What one flush drew.</summary>
internal sealed record RecordedBatch(Run[] Runs, BatchVertex[] Vertices);
