using Tricube.Engine.Visuals;

namespace Tricube.Game.Frontend;

/// <summary>A panel button that finds the four main captions by name when the scene starts.</summary>
public abstract class FoundCaptionsButton : MainMenuButton
{
    public TextLabel? mmNGText;
    public TextLabel? mmRGText;
    public TextLabel? mmOText;
    public TextLabel? mmCText;

    protected override void OnStart()
    {
        mmNGText = FindCaption(NewGameText);
        mmRGText = FindCaption(ResumeGameText);
        mmOText = FindCaption(OptionsText);
        mmCText = FindCaption(CreditsText);
    }
}
