using Tricube.Engine.Hosting;
using Tricube.Game;
using Tricube.Game.Core;
using Tricube.Game.Scenes;

namespace Tricube.Bench;

/// <summary>A screen a player stays on: a scene, and for the game scene the level it opens at.</summary>
internal sealed record SceneVisit(string Label, string Scene, int? Level = null)
{
    public static readonly SceneVisit[] Steady =
    [
        new(SceneNames.Language, SceneNames.Language),
        new(SceneNames.MainMenu, SceneNames.MainMenu),
        new(SceneNames.Help, SceneNames.Help),
        new(SceneNames.LevelSelect, SceneNames.LevelSelect),
        new("Game, level index 0 (the first)", SceneNames.Game, 1),
        new($"Game, level index {GameLoop.LastPlayedLevel} (the last)", SceneNames.Game, GameLoop.LastPlayedLevel + 1),
    ];

    /// <summary>A fresh game on Easy with this visit's scene open.</summary>
    public HeadlessHost Open(HostOptions options)
    {
        var host = new HeadlessHost(TricubeGame.Module, options);
        ProgressSeed.Apply(host.Store, "Easy", Level ?? 1, 0);
        host.LoadScene(Scene);
        return host;
    }
}
