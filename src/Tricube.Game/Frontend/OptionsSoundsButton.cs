using Tricube.Engine.Objects;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Frontend;

/// <summary>The options panel's sounds toggle, on release: flips the sound effects' setting, its caption and the stored value.</summary>
public sealed class OptionsSoundsButton : Behaviour
{
    public TextLabel? osGUI;

    protected override void OnRelease()
    {
        MenuLoop.sounds = !MenuLoop.sounds;
        osGUI?.Text = MenuCaptionText.Text(MenuLoop.sounds ? MenuTexts.SoundsOn : MenuTexts.SoundsOff, MenuLoop.language);
        Store.SetInt(StoreKeys.Sounds, MenuLoop.sounds ? 1 : 0);
    }
}
