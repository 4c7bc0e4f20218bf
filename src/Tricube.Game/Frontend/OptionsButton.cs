using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>The main menu's options button, on release: opens the options panel.</summary>
public sealed class OptionsButton : FoundCaptionsButton
{
    public Transform? oBg;

    protected override void OnStart()
    {
        base.OnStart();
        oBg = FindPanel(OptionsPanel);
    }

    protected override void OnRelease() => Open(mmNGText, mmRGText, mmOText, mmCText, oBg, MainMenuStates.Options);
}
