using Tricube.Engine.Objects;

namespace Tricube.Game.Frontend;

/// <summary>Cancel on the difficulty choice, on press: back to the main buttons.</summary>
public sealed class DifficultyCancelButton : SceneCaptionsButton
{
    public Transform? dBg;

    protected override void OnPress() => Close(mmNewGameText, mmResumeGameText, mmOptionsText, mmCreditsText, dBg);
}
