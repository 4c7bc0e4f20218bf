using Tricube.Desktop.Startup;
using Tricube.Engine.Audio;
using Tricube.Engine.Hosting;
using Tricube.Game;
using Tricube.Game.Assets;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;

namespace Tricube.Desktop.Tests.Startup;

/// <summary>A launch that opens a scene straight away has what the language screen makes for the whole run, once.</summary>
public class DirectLaunchTests
{
    public static TheoryData<LaunchOptions, string, int> Launches => new()
    {
        { new LaunchOptions(), SceneNames.Language, 0 },
        { new LaunchOptions { Scene = SceneNames.MainMenu }, SceneNames.MainMenu, 1 },
        { new LaunchOptions { Difficulty = "Hard", Level = 3 }, SceneNames.Game, 1 },
        { new LaunchOptions { Scene = SceneNames.Help, Language = 3 }, SceneNames.Help, 0 },
        { new LaunchOptions { Scene = SceneNames.LevelSelect }, SceneNames.LevelSelect, 0 },
    };

    /// <summary>
    /// On a save with the music on, the scene opens with one soundtrack playing and one ad manager, and its music
    /// toggles hold that soundtrack; a later way through the language screen to the main menu keeps both single and
    /// the music playing on without a restart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Launches))]
    public void A_launch_into_any_scene_makes_the_soundtrack_and_the_ad_manager_once_and_plays_the_music(LaunchOptions options, string scene, int musicToggles)
    {
        using var host = new HeadlessHost(TricubeGame.Module);
        FirstRunDefaults.WriteIfMissing(host.Store);
        Assert.True(GameStart.TrySeedProgress(options, host.Store, TextWriter.Null));

        GameStart.OpenFirstScene(host.Runtime, options);
        host.Step();

        Assert.Equal(scene, host.Runtime.SceneName);
        var music = AssertOneOfEach(host);
        var toggles = host.Runtime.Objects.Select(static o => o.GetComponent<MusicToggle>()).OfType<MusicToggle>().ToList();
        Assert.Equal(musicToggles, toggles.Count);
        Assert.All(toggles, toggle => Assert.Same(music, toggle.msc));

        host.Store.SetString(StoreKeys.Scene, SceneNames.Language);
        host.LoadScene(SceneNames.Loading);
        host.Step(2);
        Assert.Equal(SceneNames.Language, host.Runtime.SceneName);
        Assert.Same(music, AssertOneOfEach(host));

        host.Tap(host.Find(LanguageFlags.Names[0])!);
        host.Step(2);
        Assert.Equal(SceneNames.MainMenu, host.Runtime.SceneName);
        Assert.Same(music, AssertOneOfEach(host));
        Assert.Single(host.RecordedAudio.Events, static e => e.Kind == AudioEventKind.Play && e.ClipId == AssetIds.MusicClip);
    }

    private static SoundSource AssertOneOfEach(HeadlessHost host)
    {
        var soundtrack = Assert.Single(host.Runtime.Objects, static o => o.IsAlive && o.Name == DeleteAllGameObjects.SoundtrackName);
        Assert.Single(host.Runtime.Objects, static o => o.IsAlive && o.Name == DeleteAllGameObjects.AdsManagerName && o.GetComponent<Game.Ads.OAM>() is not null);
        var music = soundtrack.GetComponent<SoundSource>()!;
        Assert.True(music.IsPlaying);
        return music;
    }
}
