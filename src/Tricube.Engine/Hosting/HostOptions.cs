using System.Numerics;
using Tricube.Engine.Audio;
using Tricube.Engine.Input;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Hosting;

/// <summary>What a headless run plays on; everything left null gets the stand-in that tests want.</summary>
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

    /// <summary>Where sound goes; a <see cref="RecordingAudioOut"/> when null.</summary>
    public IAudioOut? Audio { get; init; }

    /// <summary>Quitting and links; services that keep the links instead of opening them when null.</summary>
    public IAppServices? App { get; init; }

    /// <summary>Moves the pointer before every frame instead of the caller, such as a bot; none when null.</summary>
    public IPointerSource? Pointer { get; init; }

    /// <summary>Holds the keys before every frame instead of the caller, such as a bot that plays by keyboard; none when null.</summary>
    public IKeySource? Keys { get; init; }
}
