using Tricube.Engine.Storage;

namespace Tricube.Game.Core;

/// <summary>A volume setting in percent: 0 to 100 in steps of 10, full while the player has never changed it.</summary>
public static class StoredVolume
{
    public const int Full = 100;
    public const int Step = 10;

    /// <summary>The stored percent held to 0 to 100 and rounded to the nearest step; an absent key reads as full.</summary>
    public static int Read(IKeyValueStore store, string key)
    {
        if (!store.HasKey(key))
        {
            return Full;
        }

        var percent = Math.Clamp(store.GetInt(key), 0, Full);
        return (percent + (Step / 2)) / Step * Step;
    }

    /// <summary>One step louder (a positive step) or softer from a percent, stopping at 0 and 100.</summary>
    public static int Stepped(int percent, int steps) => Math.Clamp(percent + (steps * Step), 0, Full);

    /// <summary>The share of full volume, 0 to 1.</summary>
    public static float Share(int percent) => percent / (float)Full;
}
