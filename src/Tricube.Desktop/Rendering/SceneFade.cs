using System.Numerics;
using Tricube.Engine.Visuals;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Rendering;

/// <summary>
/// Lets every scene that opens rise out of the night sky: over its first quarter second on screen the sky is laid
/// over it again, fading away. The loading screen between two scenes shows as it is, so that its caption reads
/// while the next scene builds; the first scene a renderer draws shows at once, as nothing was on screen before it.
/// The fade only covers frames that are drawn anyway: it never holds a scene back.
/// </summary>
internal sealed class SceneFade
{
    public const float Seconds = 0.25f;

    // A drawn frame moves the fade on by its own time, but by no more than a slow display's frame, so that the fade
    // still shows after the long frame a scene was built in, and by no less than a fast display's frame, so that a
    // loop drawing flat out is through it within a few dozen frames.
    private const float ShortestStep = 1f / 120f;
    private const float LongestStep = 1f / 30f;

    private string? shown;
    private float left;

    /// <summary>How much of the sky covers the scene now, from 1 (all sky) to 0 (no fade).</summary>
    public float Opacity
    {
        get
        {
            var share = left / Seconds;
            return share * share;
        }
    }

    /// <summary>Moves the fade on by one drawn frame of the scene named, which took <paramref name="frameSeconds"/>.</summary>
    public void Advance(string sceneName, float frameSeconds)
    {
        if (shown is not null && sceneName != shown && sceneName != SceneNames.Loading)
        {
            left = Seconds;
        }
        else
        {
            left = MathF.Max(0f, left - Math.Clamp(frameSeconds, ShortestStep, LongestStep));
        }

        shown = sceneName;
    }

    /// <summary>The sky's two bands over the whole window at the fade's opacity, into the batch, in window pixels (y down).</summary>
    public void Draw(Vector2 screen, uint whiteTexture, in UvRect white)
    {
        var alpha = (byte)MathF.Round(255f * Opacity);
        if (alpha == 0)
        {
            return;
        }

        var split = SkyBackdrop.SplitAt((int)screen.Y);
        var uv = new Vector2((white.U0 + white.U1) / 2f, (white.V0 + white.V1) / 2f);
        Span<BatchVertex> bands =
        [
            Corner(0f, 0f, uv, SkyBackdrop.Top, alpha),
            Corner(0f, split, uv, SkyBackdrop.Middle, alpha),
            Corner(screen.X, split, uv, SkyBackdrop.Middle, alpha),
            Corner(screen.X, 0f, uv, SkyBackdrop.Top, alpha),
            Corner(0f, split, uv, SkyBackdrop.Middle, alpha),
            Corner(0f, screen.Y, uv, SkyBackdrop.Bottom, alpha),
            Corner(screen.X, screen.Y, uv, SkyBackdrop.Bottom, alpha),
            Corner(screen.X, split, uv, SkyBackdrop.Middle, alpha),
        ];
        QuadBatch.Begin(whiteTexture);
        QuadBatch.Quads(bands);
    }

    // Raylib's 2D view keeps depths between 0 and -1; the batch mirrors this z to -0.5, as for screen text.
    private static BatchVertex Corner(float x, float y, Vector2 uv, Raylib_cs.Color sky, byte alpha) =>
        BatchVertex.Of(new Vector3(x, y, 0.5f), uv, new Color32(sky.R, sky.G, sky.B, alpha));
}
