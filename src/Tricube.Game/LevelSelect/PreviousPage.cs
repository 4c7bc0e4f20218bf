using Tricube.Engine.Objects;

namespace Tricube.Game.LevelSelect;

/// <summary>The previous-page button, on release: back one page, unless this is the first.</summary>
public sealed class PreviousPage : Behaviour
{
    protected override void OnRelease()
    {
        if (LevelSelectLoop.curPage < 1)
        {
            return;
        }

        LevelSelectLoop.clearPage();
        LevelSelectLoop.curPage--;
    }
}
