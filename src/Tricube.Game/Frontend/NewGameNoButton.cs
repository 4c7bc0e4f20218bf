using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>No on the new game question, on press: back to the main buttons.</summary>
public sealed class NewGameNoButton : FoundCaptionsButton
{
    public Transform? nGBg;

    protected override void OnStart()
    {
        base.OnStart();
        nGBg = FindPanel(NewGamePanel);
    }

    protected override void OnPress() => Close(mmNGText, mmRGText, mmOText, mmCText, nGBg);
}
