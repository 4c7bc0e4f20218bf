namespace Tricube.Engine.Physics;

public static class LayerMask
{
    /// <summary>The layer that ray casts skip unless asked for it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/> (−5).</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public static int Of(int layer) => 1 << layer;

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
