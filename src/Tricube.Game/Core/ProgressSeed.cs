using Tricube.Engine.Storage;

namespace Tricube.Game.Core;

/// <summary>Development start: writes a difficulty, a level and a language into the store before the first scene.</summary>
public static class ProgressSeed
{
    public static void Apply(IKeyValueStore store, string? difficulty, int? level, int? language)
    {
    }
}
