using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>Back on the options panel, on release: back to the main buttons.</summary>
public sealed class OptionsBackButton : FoundCaptionsButton
{
    public Transform? oBg;

    protected override void OnStart()
    {
        base.OnStart();
        oBg = FindPanel(OptionsPanel);
    }

    protected override void OnRelease() => Close(mmNGText, mmRGText, mmOText, mmCText, oBg);
}
