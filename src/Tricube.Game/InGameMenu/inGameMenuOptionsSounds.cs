using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.InGameMenu;

/// <summary>The options panel's sound toggle, on release: flips the effects flag, its caption and the stored setting.</summary>
public sealed class inGameMenuOptionsSounds : Behaviour
{
    public TextLabel? osst;

    protected override void OnRelease()
    {
        if (GameLoop.sounds)
        {
            GameLoop.sounds = false;
            ToggleCaption.Show(osst, GameTexts.SoundsOff);
            Store.SetInt(StoreKeys.Sounds, 0);
        }
        else
        {
            GameLoop.sounds = true;
            ToggleCaption.Show(osst, GameTexts.SoundsOn);
            Store.SetInt(StoreKeys.Sounds, 1);
        }
    }
}
