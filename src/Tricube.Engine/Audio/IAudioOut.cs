namespace Tricube.Engine.Audio;

/// <summary>Where sound sources play: the desktop's speakers, a recorder in tests, or nothing.</summary>
public interface IAudioOut
{
    void Play(int sourceId, string clipId, bool loop, float volume);

    void Stop(int sourceId);

    /// <summary>The volume, 0 to 1, of what the source plays now; a source that plays nothing is left alone.</summary>
    void SetVolume(int sourceId, float volume);

    bool IsPlaying(int sourceId);

    /// <summary>Called once a frame with the frame's real seconds (music streams refill here).</summary>
    void Update(float seconds);
}
