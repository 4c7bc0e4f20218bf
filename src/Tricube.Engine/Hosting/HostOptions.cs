using System.Numerics;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Hosting;

public sealed record HostOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>Seconds a frame lasts when a step does not say.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>The store to play on; an empty in-memory store when null.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>Where log lines go; a <see cref="MemoryLog"/> when null.</summary>
    public ILog? Log { get; init; }
}
