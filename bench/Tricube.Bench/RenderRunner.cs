namespace Tricube.Bench;

/// <summary>Times our renderer against a bare Raylib loop drawing the same textured cubes.</summary>
internal static class RenderRunner
{
    public static int Run(bool quick) => 0;
}
