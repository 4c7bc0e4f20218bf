using System.Numerics;
using Tricube.Engine.Visuals;

namespace Tricube.Game.Assets;

/// <summary>Paints a cube picture: an ivory tile, a rounded frame and the symbol with its outline and shadow.</summary>
internal static class PictureArt
{
    /// <summary>Half the frame's outer width, in tiles; the band of the frame lies inside it.</summary>
    internal const float FrameHalf = 0.42f;
    internal const float FrameBand = 0.045f;

    /// <summary>Half the symbol's square, in tiles: the symbol's -1 to 1.</summary>
    internal const float SymbolHalf = 0.35f;

    /// <summary>How far the dark outline reaches into the symbol, in the symbol's units.</summary>
    internal const float OutlineWidth = 0.06f;

    private const float FrameCorner = 0.12f;
    private const float ShadowOffset = 0.022f;
    private const float ShadowSoftness = 0.035f;

    // A symbol fits in its square from -1 to 1; past this nothing of it or its shadow shows.
    private const float SymbolReach = 1.25f;

    private static readonly LinearColor IvoryLight = LinearColor.From(new Color32(255, 251, 240));
    private static readonly LinearColor IvoryDark = LinearColor.From(new Color32(235, 226, 204));
    private const float BevelWidth = 0.06f;

    private static readonly LinearColor TileEdge = LinearColor.From(new Color32(196, 184, 160));
    private static readonly LinearColor Shadow = LinearColor.From(new Color32(90, 70, 50));

    public static RgbaImage Paint(Symbol symbol, int size)
    {
        var canvas = new Canvas(size, size);
        var color = LinearColor.From(symbol.Color);
        var frame = color.Mix(IvoryLight, 0.2f);
        var outline = color.Scale(0.35f);
        var pixel = 1f / size;
        var symbolPixel = pixel / SymbolHalf;
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
            {
                // u right, v up, both from -0.5 to 0.5 across the tile.
                var u = ((x + 0.5f) / size) - 0.5f;
                var v = 0.5f - ((y + 0.5f) / size);
                var light = Math.Clamp(0.5f + u - v, 0f, 1f) * 0.5f;
                canvas.Blend(x, y, IvoryLight.Mix(IvoryDark, light), 1f);

                // A soft bevel darkens the tile towards its rim, so that a cube's outline against the night sky stays
                // calm on screen without multisampling.
                var edge = Sdf.Box(new Vector2(u, v), Vector2.Zero, new Vector2(0.5f - (pixel * 1.5f)), 0.04f);
                var bevel = Math.Clamp(1f + (edge / BevelWidth), 0f, 1f);
                canvas.Blend(x, y, TileEdge, MathF.Max(Coverage(-edge, pixel) * 0.8f, bevel * bevel * 0.7f));

                var frameDistance = MathF.Abs(Sdf.Box(new Vector2(u, v), Vector2.Zero, new Vector2(FrameHalf - (FrameBand / 2f)), FrameCorner)) - (FrameBand / 2f);
                canvas.Blend(x, y, frame, Coverage(frameDistance, pixel));

                var p = new Vector2(u, v) / SymbolHalf;
                if (MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) > SymbolReach)
                {
                    continue;
                }

                var shade = symbol.Shape(p - (new Vector2(ShadowOffset, -ShadowOffset) / SymbolHalf));
                canvas.Blend(x, y, Shadow, 0.35f * Math.Clamp(0.5f - (shade / (ShadowSoftness / SymbolHalf)), 0f, 1f));

                var d = symbol.Shape(p);
                canvas.Blend(x, y, outline, Coverage(d, symbolPixel));
                var lit = color.Scale(1f + Math.Clamp(0.12f - (0.16f * (p.X - p.Y)), 0f, 0.3f));
                canvas.Blend(x, y, lit, Coverage(d + OutlineWidth, symbolPixel));
            }
        });

        return canvas.ToImage();
    }

    /// <summary>How much of a pixel lies inside a shape whose edge is d away, pixel being one pixel's width.</summary>
    private static float Coverage(float d, float pixel) => Math.Clamp(0.5f - (d / pixel), 0f, 1f);
}
