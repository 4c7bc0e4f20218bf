namespace Tricube.Game.LevelSelect;

/// <summary>The level select captions that a language may rescale; the nine locked labels share one.</summary>
public enum LevelSelectCaption
{
    PagePrevious,
    StartGame,
    PageNext,
    Locked,
}
