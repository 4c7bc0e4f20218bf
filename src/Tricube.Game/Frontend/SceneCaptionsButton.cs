using Tricube.Engine.Visuals;

namespace Tricube.Game.Frontend;

/// <summary>A panel button whose four main captions the scene sets.</summary>
public abstract class SceneCaptionsButton : MainMenuButton
{
    public TextLabel? mmNewGameText;
    public TextLabel? mmResumeGameText;
    public TextLabel? mmOptionsText;
    public TextLabel? mmCreditsText;
}
