using Tricube.Engine.Hosting;
using Tricube.Engine.Services;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.Frontend;

/// <summary>The main menu opened on a seeded store, and quick ways to tap its buttons and read its panels.</summary>
internal static class MainMenuHost
{
    public static readonly string[] PanelNames =
        [MainMenuButton.NewGamePanel, MainMenuButton.DifficultyPanel, MainMenuButton.OptionsPanel, MainMenuButton.CreditsPanel];

    public static readonly string[] MainCaptionNames =
        [MainMenuButton.NewGameText, MainMenuButton.ResumeGameText, MainMenuButton.OptionsText, MainMenuButton.CreditsText];

    public const string MoreGamesLink = "https://store.example.com/search?q=Tricube+team";

    /// <summary>
    /// The main menu after its first frame, on a store with these settings and a more-games link; optionally with a
    /// playing soundtrack from an earlier scene.
    /// </summary>
    public static HeadlessHost Open(int language = 0, int music = 1, int sounds = 1, IKeyValueStore? store = null, bool soundtrack = false, ILinkLauncher? links = null, string moreGamesLink = MoreGamesLink)
    {
        var host = GameHost.Create(store: store, links: links);
        TricubeGame.Settings = TricubeGame.Settings with { MoreGamesLink = moreGamesLink };
        host.Store.SetInt(StoreKeys.Language, language);
        host.Store.SetInt(StoreKeys.Music, music);
        host.Store.SetInt(StoreKeys.Sounds, sounds);
        if (soundtrack)
        {
            SoundtrackObject.Add(host.Runtime).Play();
            host.Step();
        }

        host.LoadScene(MainMenuScene.Name);
        host.Step();
        return host;
    }

    /// <summary>Taps the buttons in turn, each as one press and one release on it.</summary>
    public static void TapAll(this HeadlessHost host, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            host.Tap(host.Find(button) ?? throw new InvalidOperationException($"The main menu has no '{button}'."));
        }
    }

    public static TextLabel Label(this HeadlessHost host, string name) => host.Find(name)!.GetComponent<TextLabel>()!;

    /// <summary>The caption on a panel button: the button's first child.</summary>
    public static TextLabel ButtonCaption(this HeadlessHost host, string button) =>
        host.Find(button)!.Transform.GetChild(0).GameObject.GetComponent<TextLabel>()!;

    public static MenuLoop Loop(this HeadlessHost host) => host.Find(nameof(MenuLoop))!.GetComponent<MenuLoop>()!;

    /// <summary>A store with a game to resume: level 0 at "Normal" has a best score.</summary>
    public static MemoryKeyValueStore WithSavedGame()
    {
        var store = new MemoryKeyValueStore();
        store.SetString(StoreKeys.Difficulty, DifficultyKeys.Normal.Name);
        store.SetInt(DifficultyKeys.Normal.BestScoreKey(0), 250);
        return store;
    }
}
