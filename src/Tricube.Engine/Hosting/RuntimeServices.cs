using Tricube.Engine.Audio;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;

namespace Tricube.Engine.Hosting;

/// <summary>What a host gives the runtime: the store, sound, application services, the log and the seed.</summary>
public sealed record RuntimeServices(IKeyValueStore Store, IAudioOut Audio, IAppServices App, ILog Log, ulong Seed);
