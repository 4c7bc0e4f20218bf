using Tricube.Engine.Objects;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Frontend;

/// <summary>
/// A difficulty on the difficulty choice, on press: a new game at that difficulty, its 200 best scores back
/// at 0 (the other difficulties' stay), and on to the help screen. The relaxed bests of the difficulty start over
/// too; only those relaxed play has written are set back, so a game never played relaxed gains no keys.
/// </summary>
public abstract class DifficultyButton : Behaviour
{
    protected abstract DifficultyKeys Difficulty { get; }

    protected override void OnPress()
    {
        var keys = Difficulty;
        Store.SetString(StoreKeys.Difficulty, keys.Name);
        Store.SetInt(StoreKeys.Score, 0);
        foreach (var key in keys.BestScoreKeys)
        {
            Store.SetInt(key, 0);
        }

        foreach (var key in keys.Relaxed.BestScoreKeys)
        {
            if (Store.HasKey(key))
            {
                Store.SetInt(key, 0);
            }
        }

        Store.SetInt(StoreKeys.SelectedLevel, 0);
        Store.SetInt(StoreKeys.UnlockedLevel, 0);
        LoadingHop.ClearAndGo(Scene, SceneNames.Help);
    }
}

public sealed class DifficultyEasyButton : DifficultyButton
{
    protected override DifficultyKeys Difficulty => DifficultyKeys.Easy;
}

public sealed class DifficultyNormalButton : DifficultyButton
{
    protected override DifficultyKeys Difficulty => DifficultyKeys.Normal;
}

public sealed class DifficultyHardButton : DifficultyButton
{
    protected override DifficultyKeys Difficulty => DifficultyKeys.Hard;
}
