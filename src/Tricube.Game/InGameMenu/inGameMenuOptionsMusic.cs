using Tricube.Engine.Audio;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Text;

namespace Tricube.Game.InGameMenu;

/// <summary>The options panel's music toggle, on release: flips the music, its caption, the soundtrack and the stored setting.</summary>
public sealed class inGameMenuOptionsMusic : Behaviour
{
    public TextLabel? ombt;
    public SoundSource? msc;

    protected override void OnStart() => msc = Scene.Find(DeleteAllGameObjects.SoundtrackName)?.GetComponent<SoundSource>();

    protected override void OnRelease()
    {
        if (GameLoop.music)
        {
            GameLoop.music = false;
            ToggleCaption.Show(ombt, GameTexts.MusicOff);
            msc?.Stop();
            Store.SetInt(StoreKeys.Music, 0);
        }
        else
        {
            GameLoop.music = true;
            ToggleCaption.Show(ombt, GameTexts.MusicOn);
            msc?.Play();
            Store.SetInt(StoreKeys.Music, 1);
        }
    }
}
