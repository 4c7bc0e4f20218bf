/*
 * Accepts each audio call without effect and reports no source as playing, so even a looping clip
 * counts as stopped after Play.
 */
namespace Tricube.Engine.Audio;

/// <summary>Plays nothing: for machines without an audio device.</summary>
public sealed class SilentAudioOut : IAudioOut
{
    public void Play(int sourceId, string clipId, bool loop, float volume)
    {
    }

    public void Stop(int sourceId)
    {
    }

    public void SetVolume(int sourceId, float volume)
    {
    }

    public bool IsPlaying(int sourceId) => false;

    public void Update(float seconds)
    {
    }
}
