using Tricube.Engine.Objects;

namespace Tricube.Game.LevelSelect;

/// <summary>The next-page button, on release: on one page, unless this is the last.</summary>
public sealed class NextPage : Behaviour
{
    protected override void OnRelease()
    {
        if (LevelSelectLoop.curPage > SlotGrid.LastPage - 1)
        {
            return;
        }

        LevelSelectLoop.clearPage();
        LevelSelectLoop.curPage++;
    }
}
