using Raylib_cs;
using Tricube.Desktop.Rendering;
using Tricube.Engine.Visuals;

namespace Tricube.Bench;

/// <summary>
/// The yardstick for a game screen: the very quads our renderer drew for it (sky, cubes in one atlas batch, cards,
/// snow, captions), recorded once and drawn every frame the plain Raylib way, one rlgl call per vertex attribute into
/// Raylib's own batch, in the same window with the same depth states. It walks no scene and lays out no text.
/// </summary>
internal sealed class BareSceneLoop
{
    private readonly RecordedBatch[] batches;
    private readonly SkyBackdrop sky;
    private readonly Camera3D camera;
    private readonly float nearClip;
    private readonly float farClip;

    private BareSceneLoop(RecordedBatch[] batches, SkyBackdrop sky, Camera camera)
    {
        this.batches = batches;
        this.sky = sky;
        var (position, target, up) = RaylibSpace.CameraPose(camera);
        this.camera = new Camera3D(position, target, up, camera.FieldOfView, CameraProjection.Perspective);
        nearClip = camera.NearClip;
        farClip = camera.FarClip;
    }

    public int Quads => batches.Sum(static b => b.Vertices.Length / 4);

    /// <summary>Records one frame of <paramref name="draw"/>, which must draw the world (cubes, then see-through things) and then the screen.</summary>
    public static BareSceneLoop Record(Action draw, SkyBackdrop sky, Camera camera)
    {
        var recorded = new List<RecordedBatch>();
        QuadBatch.Recording = recorded;
        try
        {
            draw();
        }
        finally
        {
            QuadBatch.Recording = null;
        }

        return recorded.Count == 3
            ? new BareSceneLoop([.. recorded], sky, camera)
            : throw new InvalidOperationException($"The renderer drew {recorded.Count} batches; the yardstick replays three (cubes, see-through things, screen).");
    }

    public void Draw()
    {
        sky.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rlgl.SetClipPlanes(nearClip, farClip);
        Raylib.BeginMode3D(camera);
        Rlgl.DisableBackfaceCulling();
        Replay(batches[0]);
        Rlgl.DisableDepthMask();
        Replay(batches[1]);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Replay(batches[2]);
    }

    private static unsafe void Replay(RecordedBatch batch)
    {
        var vertices = batch.Vertices;
        foreach (var run in batch.Runs)
        {
            Rlgl.SetShader(run.Shader, (int*)run.Locations);
            Rlgl.SetTexture(run.Texture);
            Rlgl.Begin(DrawMode.Quads);
            var end = 4 * (run.FirstQuad + run.Quads);
            for (var i = 4 * run.FirstQuad; i < end; i++)
            {
                ref readonly var vertex = ref vertices[i];
                var color = vertex.Color;
                Rlgl.Color4ub((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
                Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, vertex.Position.Z);
            }

            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
    }
}
