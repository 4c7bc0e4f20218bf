using Tricube.Engine.Objects;
using Tricube.Game.Controls;
using Tricube.Game.Core;
using Tricube.Game.Text;

namespace Tricube.Game.Assist;

/// <summary>
/// The undo button, Ctrl+Z and a pad's X: during play, while undos are left, takes back the last triple taken on this
/// board, its cubes to where they were and the score to what it was; the picks in force are dropped. Once the block
/// is empty the level is over and nothing comes back.
/// </summary>
public sealed class UndoButton : Behaviour
{
    public GameObject? mainObject;
    public AssistNotice? notice;
    public AssistPill? pill;

    private static bool CanTakeBack => AssistAllowance.UndosLeft > 0 && UndoHistory.Count > 0;

    protected override void OnPress() => TakeBack();

    protected override void OnUpdate()
    {
        if (PlayerCommands.Undo(Input))
        {
            TakeBack();
        }

        pill?.Show(AssistAllowance.UndosLeft, CanTakeBack, GameLoop.language);
    }

    private void TakeBack()
    {
        if (GameLoop.gameState != GameStates.Play || !CanTakeBack || mainObject is not { } block || block.Transform.LiveChildCount == 0)
        {
            return;
        }

        if (!TripleReturn.TryPutBack(Scene, UndoHistory.Last))
        {
            notice?.Show(AssistTexts.NoRoomToUndo);
            return;
        }

        UndoHistory.DropLast();
        AssistAllowance.UndosLeft--;
        SelectCube.DropSelection();
    }
}
