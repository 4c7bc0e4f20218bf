namespace Tricube.Engine.Audio;

public enum AudioEventKind
{
    Play,
    Stop,
    Volume,
}

/// <summary>A play with its volume, a stop, or a change of a playing source's volume to <see cref="Volume"/>.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, int SourceId, string ClipId, float Volume);

/// <summary>
/// Remembers what was played and stopped, and at what volume. A looping clip plays until stopped; a one-shot clip
/// for its length from <see cref="ClipLengths"/> (default <see cref="DefaultClipSeconds"/>).
/// </summary>
public sealed class RecordingAudioOut : IAudioOut
{
    private readonly List<AudioEvent> events = [];
    private readonly List<Playing> playing = [];

    public float DefaultClipSeconds { get; set; } = 1f;

    public Dictionary<string, float> ClipLengths { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<AudioEvent> Events => events;

    public bool IsClipPlaying(string clipId) => playing.Exists(p => p.ClipId == clipId);

    /// <summary>The volume a clip plays at now; null while it does not play.</summary>
    public float? PlayingVolume(string clipId)
    {
        var index = playing.FindIndex(p => p.ClipId == clipId);
        return index >= 0 ? playing[index].Volume : null;
    }

    public void Play(int sourceId, string clipId, bool loop, float volume)
    {
        events.Add(new AudioEvent(AudioEventKind.Play, sourceId, clipId, volume));
        var length = ClipLengths.TryGetValue(clipId, out var seconds) ? seconds : DefaultClipSeconds;
        var index = IndexOf(sourceId);
        if (index >= 0)
        {
            playing.RemoveAt(index);
        }

        playing.Add(new Playing(sourceId, clipId, loop ? float.PositiveInfinity : length, volume));
    }

    public void Stop(int sourceId)
    {
        var index = IndexOf(sourceId);
        if (index >= 0)
        {
            events.Add(new AudioEvent(AudioEventKind.Stop, sourceId, playing[index].ClipId, playing[index].Volume));
            playing.RemoveAt(index);
        }
    }

    public void SetVolume(int sourceId, float volume)
    {
        var index = IndexOf(sourceId);
        if (index >= 0)
        {
            events.Add(new AudioEvent(AudioEventKind.Volume, sourceId, playing[index].ClipId, volume));
            playing[index] = playing[index] with { Volume = volume };
        }
    }

    public bool IsPlaying(int sourceId) => IndexOf(sourceId) >= 0;

    public void Update(float seconds)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var remaining = playing[i].Remaining - seconds;
            if (remaining <= 0f)
            {
                playing.RemoveAt(i);
            }
            else
            {
                playing[i] = playing[i] with { Remaining = remaining };
            }
        }
    }

    private int IndexOf(int sourceId)
    {
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i].SourceId == sourceId)
            {
                return i;
            }
        }

        return -1;
    }

    private readonly record struct Playing(int SourceId, string ClipId, float Remaining, float Volume);
}
