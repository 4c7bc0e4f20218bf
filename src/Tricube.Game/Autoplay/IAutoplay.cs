namespace Tricube.Game.Autoplay;

/// <summary>A bot that plays the game through, by pointer or by keyboard: the levels it ends, and whether it is done.</summary>
public interface IAutoplay
{
    LevelRecorder Levels { get; }

    /// <summary>True once the last level is done: nothing is left to play.</summary>
    bool Finished { get; }
}
