using Tricube.Engine.Hosting;
using Tricube.Engine.Services;

namespace Tricube.Desktop;

/// <summary>What the renderer needs to know before the first frame.</summary>
public sealed record RendererOptions(string? FontDirectory = null, bool ShowFps = false);

/// <summary>Draws the engine's world into the open window; the host calls it between BeginDrawing and EndDrawing.</summary>
public sealed class RaylibRenderer : IDisposable
{
    private RaylibRenderer()
    {
    }

    /// <summary>Loads fonts and uploads textures; the window must be open.</summary>
    public static RaylibRenderer Create(RendererOptions options, ILog log) => new();

    public void Draw(Runtime runtime)
    {
    }

    public void Dispose()
    {
    }
}
