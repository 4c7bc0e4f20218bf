using Tricube.Engine.Audio;
using Tricube.Engine.Objects;
using Tricube.Game.Core;

namespace Tricube.Game.Frontend;

/// <summary>
/// An options panel's music toggle, on release: flips the music, its caption, the soundtrack and the stored setting.
/// Each panel says where its music flag lives and how its caption reads.
/// </summary>
public abstract class MusicToggle : Behaviour
{
    public SoundSource? msc;

    protected abstract bool Music { get; set; }

    protected abstract void ShowCaption();

    protected override void OnStart() => msc = Scene.Find(DeleteAllGameObjects.SoundtrackName)?.GetComponent<SoundSource>();

    protected override void OnRelease()
    {
        Music = !Music;
        ShowCaption();
        if (Music)
        {
            msc?.Play();
        }
        else
        {
            msc?.Stop();
        }

        Store.SetInt(StoreKeys.Music, Music ? 1 : 0);
    }
}
