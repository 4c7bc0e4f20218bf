using Tricube.Engine.Storage;

namespace Tricube.Game.Core;

/// <summary>The samples a pixel gets as the player chose them in the options: 1 (off), 2 or 4, else the run's default.</summary>
public static class StoredAntiAliasing
{
    private static readonly int[] Steps = [1, 2, 4];

    public static int Read(IKeyValueStore store, int defaultSamples)
    {
        var stored = store.GetInt(StoreKeys.AntiAliasing);
        return Array.IndexOf(Steps, stored) >= 0 ? stored : defaultSamples;
    }

    /// <summary>The step after the one in force, round again after 4.</summary>
    public static int Next(int current) => Steps[(Math.Max(Array.IndexOf(Steps, current), 0) + 1) % Steps.Length];
}
