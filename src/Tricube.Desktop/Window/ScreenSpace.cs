using System.Numerics;

namespace Tricube.Desktop.Window;

/// <summary>
/// Converts raylib's window points (top-left origin, logical units) to the engine's pixels (bottom-left origin, the
/// drawable's real pixels, which differ on high-DPI screens).
/// </summary>
internal readonly record struct ScreenSpace(Vector2 WindowSize, Vector2 RenderSize)
{
    public Vector2 Scale => new(
        WindowSize.X > 0 ? RenderSize.X / WindowSize.X : 1f,
        WindowSize.Y > 0 ? RenderSize.Y / WindowSize.Y : 1f);

    public Vector2 ToEngine(Vector2 windowPoint)
    {
        var pixels = windowPoint * Scale;
        return new Vector2(pixels.X, RenderSize.Y - pixels.Y);
    }
}
