namespace Tricube.Game.Assets;

/// <summary>Pixels in rows from the top, four bytes each (red, green, blue, alpha).</summary>
public sealed record RgbaImage(int Width, int Height, byte[] Pixels);
