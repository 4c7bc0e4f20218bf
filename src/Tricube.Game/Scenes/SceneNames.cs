namespace Tricube.Game.Scenes;

/// <summary>The names under which the game's scenes are stored and loaded.</summary>
public static class SceneNames
{
    public const string Language = "Language";
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";
    public const string Help = "Help";
    public const string LevelSelect = "LevelSelect";
    public const string Game = "Game";
}
