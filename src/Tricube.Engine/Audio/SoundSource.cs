using Tricube.Engine.Objects;

namespace Tricube.Engine.Audio;

/// <summary>Plays one clip through the runtime's audio output.</summary>
public sealed class SoundSource : Component
{
    private float volume = 1f;

    public string ClipId { get; set; } = "";

    public bool Loop { get; set; }

    /// <summary>0 to 1; a change reaches what the source plays now.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (IsAlive)
            {
                GameObject.Runtime.Audio.SetVolume(Id, value);
            }
        }
    }

    /// <summary>Identifies this source to the audio output; every source, copies too, has its own.</summary>
    public int Id { get; internal set; }

    public bool IsPlaying => IsAlive && GameObject.Runtime.Audio.IsPlaying(Id);

    public void Play()
    {
        if (IsAlive && ClipId.Length > 0)
        {
            GameObject.Runtime.Audio.Play(Id, ClipId, Loop, Volume);
        }
    }

    public void Stop()
    {
        if (IsAlive)
        {
            GameObject.Runtime.Audio.Stop(Id);
        }
    }

    protected internal override void OnRemoved() => GameObject.Runtime.Audio.Stop(Id);
}
