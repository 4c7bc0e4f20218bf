using Raylib_cs;
using Tricube.Engine.Audio;
using Tricube.Engine.Services;
using Tricube.Game.Assets;

namespace Tricube.Desktop.Platform;

/// <summary>
/// Plays the game's clips through raylib: one-shot clips as sounds with a few voices each, so that plays overlap;
/// looping sources on a stream of their own that <see cref="Update"/> refills. A clip id without a clip, or an empty clip,
/// plays silent with an error in the log; a clip whose making throws fails the play that needs it. The game's clips are
/// synthesized on worker threads from the start, while the window and the renderer come up.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOut, IDisposable
{
    public const int VoicesPerClip = 4;
    public const int StreamFrames = 4096;

    private readonly Dictionary<string, LoadedClip?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<PreparedClip>> preparing = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly Dictionary<int, LoopingStream> streams = [];
    private readonly List<LoopingStream> streamList = [];
    private readonly short[] streamScratch = new short[StreamFrames];
    private readonly Func<string, PcmClip?> clipSource;
    private readonly ILog log;

    private RaylibAudio(Func<string, PcmClip?> clipSource, IEnumerable<string> preparedClips, ILog log)
    {
        this.clipSource = clipSource;
        this.log = log;
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        foreach (var id in preparedClips)
        {
            preparing[id] = Task.Run(() => Prepare(clipSource, id));
        }
    }

    /// <summary>Opens the audio device; without one the game runs silent, and the log says so once.</summary>
    public static IAudioOut Open(ILog log) => Open(log, static id => GameAssets.HasClip(id) ? GameAssets.Clip(id) : null, AssetIds.Clips);

    /// <summary>Opens the audio device with clips from <paramref name="clipSource"/>, which gives null for an id without a clip.</summary>
    internal static IAudioOut Open(ILog log, Func<string, PcmClip?> clipSource, IEnumerable<string> preparedClips)
    {
        // raylib warns of a missing device too; the line below is the one that says what it means.
        RaylibLog.WithoutWarnings(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warn("No audio device could be opened: the game runs silent.");
            return new SilentAudioOut();
        }

        return new RaylibAudio(clipSource, preparedClips, log);
    }

    public void Play(int sourceId, string clipId, bool loop, float volume)
    {
        Stop(sourceId);
        if (Lookup(clipId) is not { } clip)
        {
            return;
        }

        if (loop)
        {
            PlayLooping(sourceId, clip, volume);
        }
        else
        {
            var voice = clip.TakeVoice(sourceId);
            Raylib.SetSoundVolume(clip.Voices[voice], volume);
            Raylib.PlaySound(clip.Voices[voice]);
            voices[sourceId] = new Voice(clip, voice);
        }
    }

    public void Stop(int sourceId)
    {
        if (voices.Remove(sourceId, out var voice) && voice.Clip.Owners[voice.Index] == sourceId)
        {
            Raylib.StopSound(voice.Clip.Voices[voice.Index]);
        }

        if (streams.TryGetValue(sourceId, out var stream))
        {
            stream.Stop();
        }
    }

    public void SetVolume(int sourceId, float volume)
    {
        if (voices.TryGetValue(sourceId, out var voice) && voice.Clip.Owners[voice.Index] == sourceId)
        {
            Raylib.SetSoundVolume(voice.Clip.Voices[voice.Index], volume);
        }

        if (streams.TryGetValue(sourceId, out var stream) && stream.Playing)
        {
            stream.SetVolume(volume);
        }
    }

    public bool IsPlaying(int sourceId)
    {
        if (voices.TryGetValue(sourceId, out var voice))
        {
            return voice.Clip.Owners[voice.Index] == sourceId && Raylib.IsSoundPlaying(voice.Clip.Voices[voice.Index]);
        }

        return streams.TryGetValue(sourceId, out var stream) && stream.Playing;
    }

    public void Update(float seconds)
    {
        foreach (var stream in streamList)
        {
            stream.Refill(streamScratch);
        }
    }

    public void Dispose()
    {
        foreach (var stream in streamList)
        {
            stream.Dispose();
        }

        foreach (var clip in clips.Values)
        {
            clip?.Dispose();
        }

        Raylib.CloseAudioDevice();
    }

    internal static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }

    private void PlayLooping(int sourceId, LoadedClip clip, float volume)
    {
        if (!streams.TryGetValue(sourceId, out var stream) || stream.SampleRate != clip.SampleRate)
        {
            if (stream is not null)
            {
                streamList.Remove(stream);
                stream.Dispose();
            }

            stream = new LoopingStream(clip.SampleRate);
            streams[sourceId] = stream;
            streamList.Add(stream);
        }

        stream.Start(clip.Pcm, volume, streamScratch);
    }

    private static PreparedClip Prepare(Func<string, PcmClip?> source, string clipId) => source(clipId) switch
    {
        null => new PreparedClip(0, null, "no clip has this id"),
        { SampleRate: > 0, Samples.Length: > 0 } clip => new PreparedClip(clip.SampleRate, ToPcm16(clip.Samples), null),
        var clip => new PreparedClip(0, null, $"{clip.Samples.Length} samples at {clip.SampleRate} Hz"),
    };

    private LoadedClip? Lookup(string clipId)
    {
        if (clips.TryGetValue(clipId, out var known))
        {
            return known;
        }

        var prepared = preparing.Remove(clipId, out var task) ? task.GetAwaiter().GetResult() : Prepare(clipSource, clipId);
        LoadedClip? loaded = null;
        if (prepared.Pcm is { } pcm)
        {
            loaded = new LoadedClip(prepared.SampleRate, pcm);
        }
        else
        {
            log.Error($"Sound clip '{clipId}' cannot play ({prepared.Problem}); it plays silent.");
        }

        clips[clipId] = loaded;
        return loaded;
    }

    /// <summary>A clip's samples ready to upload, or why there are none.</summary>
    private readonly record struct PreparedClip(int SampleRate, short[]? Pcm, string? Problem);

    private readonly record struct Voice(LoadedClip Clip, int Index);

    /// <summary>
    /// A clip's samples, uploaded as a sound when first played as a one-shot (a clip only ever looped stays off the
    /// device) and played through aliases of that sound, each voice remembering the source that plays on it.
    /// The sound itself only holds the samples, so that every voice is alike.
    /// </summary>
    private sealed class LoadedClip(int sampleRate, short[] pcm) : IDisposable
    {
        private Sound samples;
        private bool uploaded;
        private int nextVoice;

        public int SampleRate { get; } = sampleRate;

        public short[] Pcm { get; } = pcm;

        public Sound[] Voices { get; } = new Sound[VoicesPerClip];

        public int[] Owners { get; } = Enumerable.Repeat(-1, VoicesPerClip).ToArray();

        /// <summary>A voice that is free, or else the one that started longest ago.</summary>
        public int TakeVoice(int sourceId)
        {
            Upload();
            var voice = nextVoice;
            for (var i = 0; i < VoicesPerClip; i++)
            {
                var candidate = (nextVoice + i) % VoicesPerClip;
                if (!Raylib.IsSoundPlaying(Voices[candidate]))
                {
                    voice = candidate;
                    break;
                }
            }

            Raylib.StopSound(Voices[voice]);
            Owners[voice] = sourceId;
            nextVoice = (voice + 1) % VoicesPerClip;
            return voice;
        }

        private void Upload()
        {
            if (uploaded)
            {
                return;
            }

            uploaded = true;
            fixed (short* data = Pcm)
            {
                var wave = new Wave { SampleCount = (uint)Pcm.Length, SampleRate = (uint)SampleRate, SampleSize = 16, Channels = 1, Data = data };
                samples = Raylib.LoadSoundFromWave(wave);
            }

            for (var i = 0; i < VoicesPerClip; i++)
            {
                Voices[i] = Raylib.LoadSoundAlias(samples);
            }
        }

        public void Dispose()
        {
            if (!uploaded)
            {
                return;
            }

            foreach (var voice in Voices)
            {
                Raylib.UnloadSoundAlias(voice);
            }

            Raylib.UnloadSound(samples);
        }
    }

    /// <summary>One looping source's stream: the clip's samples fed round and round, a buffer at a time.</summary>
    private sealed class LoopingStream(int sampleRate) : IDisposable
    {
        private readonly AudioStream stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        private short[] pcm = [];
        private int position;

        public int SampleRate { get; } = sampleRate;

        public bool Playing { get; private set; }

        public void Start(short[] samples, float volume, short[] scratch)
        {
            pcm = samples;
            position = 0;
            Playing = true;
            Raylib.SetAudioStreamVolume(stream, volume);
            Refill(scratch);
            Raylib.PlayAudioStream(stream);
        }

        public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

        public void Stop()
        {
            Playing = false;
            Raylib.StopAudioStream(stream);
        }

        public void Refill(short[] scratch)
        {
            // A stream has two halves; filling at most both keeps a device that drains faster than real time from holding the frame.
            for (var half = 0; half < 2 && Playing && Raylib.IsAudioStreamProcessed(stream); half++)
            {
                for (var i = 0; i < scratch.Length; i++)
                {
                    scratch[i] = pcm[position];
                    position = (position + 1) % pcm.Length;
                }

                fixed (short* data = scratch)
                {
                    Raylib.UpdateAudioStream(stream, data, scratch.Length);
                }
            }
        }

        public void Dispose() => Raylib.UnloadAudioStream(stream);
    }
}
