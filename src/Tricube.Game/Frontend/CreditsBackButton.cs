using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>Back on the credits panel, on press: back to the main buttons.</summary>
public sealed class CreditsBackButton : FoundCaptionsButton
{
    public Transform? cBg;

    protected override void OnStart()
    {
        base.OnStart();
        cBg = FindPanel(CreditsPanel);
    }

    protected override void OnPress() => Close(mmNGText, mmRGText, mmOText, mmCText, cBg);
}
