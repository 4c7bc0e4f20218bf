using Tricube.Engine.Audio;
using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>The options panel's music toggle, on release: flips the music, its caption, the soundtrack and the stored setting.</summary>
public sealed class OptionsMusicButton : Behaviour
{
    public TextLabel? omGUI;
    public SoundSource? msc;

    protected override void OnStart() => msc = Scene.Find(DeleteAllGameObjects.SoundtrackName)?.GetComponent<SoundSource>();

    protected override void OnRelease()
    {
        if (MenuLoop.music)
        {
            MenuLoop.music = false;
            omGUI?.Text = MenuCaptionText.Text(MenuTexts.MusicOff, MenuLoop.language);
            msc?.Stop();
            Store.SetInt(StoreKeys.Music, 0);
        }
        else
        {
            MenuLoop.music = true;
            omGUI?.Text = MenuCaptionText.Text(MenuTexts.MusicOn, MenuLoop.language);
            msc?.Play();
            Store.SetInt(StoreKeys.Music, 1);
        }
    }
}
