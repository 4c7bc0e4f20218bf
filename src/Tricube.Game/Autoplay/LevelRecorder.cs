using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Game.Autoplay;

/// <summary>Notes each end of a level the bot plays, once, with the level and frames as of that level's play beginning.</summary>
public sealed class LevelRecorder
{
    private long framesInLevel;
    private int level;
    private bool recorded;

    public event Action<LevelResult>? LevelEnded;

    public bool LastLevelDone { get; private set; }

    /// <summary>True on the frame a level's play begins.</summary>
    public bool Observe(string scene)
    {
        if (scene != SceneNames.Game)
        {
            return false;
        }

        if (GameLoop.gameState == GameStates.Play)
        {
            var begins = recorded || framesInLevel == 0;
            recorded = false;
            framesInLevel = begins ? 1 : framesInLevel + 1;
            level = begins ? GameLoop.curLevel + 1 : level;
            return begins;
        }

        framesInLevel++;
        if (!recorded && GameLoop.gameState == GameStates.Paused && ResultOf(GameLoop.inGameMenuState) is { } result)
        {
            recorded = true;
            LastLevelDone = result == LevelResult.Last;
            LevelEnded?.Invoke(new LevelResult(level, GameLoop.difficulty, result, GameLoop.score, framesInLevel));
        }

        return false;
    }

    private static string? ResultOf(string menuState) => menuState switch
    {
        MenuStates.Success => LevelResult.Won,
        MenuStates.Failed => LevelResult.Failed,
        MenuStates.LastLevelDone => LevelResult.Last,
        _ => null,
    };
}
