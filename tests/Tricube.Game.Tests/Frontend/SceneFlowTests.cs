/*
 * Follows hops between scenes on a headless host whose catalog holds the game's own scenes and two
 * small ones built here. A hop clears the objects, writes the target's name under the Scene key
 * and loads Loading, which reads that key and opens the target. FlowStart has a soundtrack, a
 * camera and two buttons, while FlowHop has just the camera and the Hop button, so anything else
 * found after a hop was carried over.
 */
using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
using Tricube.Engine.Scenes;
using Tricube.Engine.Services;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Frontend;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Game.Tests.Frontend;

public class SceneFlowTests
{
    private const string StartScene = "FlowStart";
    private const string HopScene = "FlowHop";

    /// <summary>
    /// The near misses show how names are matched: "soundtrack" differs in case and
    /// "AdsManager(Clone)" has a suffix, and both go. Note goes although its parent Soundtrack
    /// stays, and Sleeper stays only because it is inactive.
    /// </summary>
    [Fact]
    public void Clearing_spares_exactly_the_three_whole_names_and_the_inactive_objects()
    {
        using var host = Host(StartScene);
        var scene = host.Runtime;
        var inactive = scene.CreateObject("Sleeper");
        inactive.SetActive(false);
        scene.CreateObject("AdsManager");
        scene.CreateObject("soundtrack");
        scene.CreateObject("AdsManager(Clone)");
        scene.CreateObject("Note", host.Find("Soundtrack")!.Transform);

        DeleteAllGameObjects.Del(scene);

        var alive = scene.Objects.Where(o => o.IsAlive).Select(o => o.Name).Order(StringComparer.Ordinal);
        Assert.Equal(["AdsManager", "Main Camera", "Sleeper", "Soundtrack"], alive);
    }

    [Fact]
    public void Hops_keep_one_soundtrack_playing_and_drop_the_camera_with_the_scene()
    {
        using var host = Host(StartScene);
        var music = host.Find("Soundtrack")!.GetComponent<Engine.Audio.SoundSource>()!;
        music.Play();

        // The first hop leaves FlowStart and the other four lead from FlowHop back to itself, so a
        // second camera or soundtrack would pile up and break the Single checks.
        for (var hop = 0; hop < 5; hop++)
        {
            host.Tap(host.Find("Hop")!);
            host.Step(3);
            Assert.Equal(HopScene, host.Runtime.SceneName);
        }

        Assert.Single(host.Runtime.Objects, o => o.Name == "Soundtrack");
        // Clearing spares the camera by name, so it is the scene change that has to drop the old
        // one before the new scene's camera is the only one.
        Assert.Single(host.Runtime.Objects, o => o.Name == "Main Camera");
        Assert.True(music.IsPlaying);
        Assert.DoesNotContain(host.RecordedAudio.Events, e => e.Kind == Engine.Audio.AudioEventKind.Stop);
    }

    [Fact]
    public void Continue_hops_to_the_level_select_screen_and_an_unknown_stored_scene_keeps_loading_open_with_one_log_line()
    {
        using var host = Host(StartScene);
        host.PressOn(host.Find("Continue")!);
        Assert.Equal(SceneNames.Loading, host.Runtime.SceneName);
        Assert.Equal(SceneNames.LevelSelect, host.Store.GetString(StoreKeys.Scene));

        // Replaces the target while Loading is open and before the next step, so that Loading
        // finds a name the catalog lacks. The 30 steps show that the failure is logged once and
        // not on each frame.
        host.Store.SetString(StoreKeys.Scene, "NoSuchScene");
        host.Step(30);

        Assert.Equal(SceneNames.Loading, host.Runtime.SceneName);
        Assert.Equal(1, ((MemoryLog)host.Log).CountContaining("NoSuchScene"));
    }

    [Fact]
    public void The_screen_a_hop_opens_has_its_captions_in_the_frame_it_opens_before_it_is_first_drawn()
    {
        using var host = Host(StartScene);
        host.Store.SetInt(StoreKeys.Language, Languages.German);
        host.Store.SetString(StoreKeys.Scene, SceneNames.MainMenu);
        host.LoadScene(SceneNames.Loading);

        // A single step has to cover both the opening of the main menu and the filling in of its
        // captions.
        host.Step();

        Assert.Equal(SceneNames.MainMenu, host.Runtime.SceneName);
        Assert.Equal("NEUES SPIEL", host.Find("NewGameButtonText")!.GetComponent<TextLabel>()!.Text);
    }

    [Theory]
    [InlineData(Languages.English, "LOADING…", TextLabel.DefaultFont)]
    [InlineData(Languages.Japanese, "読み込み中…", LocalizedCaption.JapaneseFont)]
    [InlineData(Languages.German, "WIRD GELADEN…", TextLabel.DefaultFont)]
    [InlineData(9, "LOADING…", TextLabel.DefaultFont)]
    public void The_loading_caption_is_in_the_stored_language_as_soon_as_the_scene_is_built(int language, string text, string font)
    {
        using var host = Host(StartScene);
        host.Store.SetInt(StoreKeys.Language, language);
        host.LoadScene(SceneNames.Loading);

        // No step is taken after the load, so the caption must be set while the scene is being
        // built.
        var label = host.Find("LoadingGUI")!.GetComponent<TextLabel>()!;
        Assert.Equal(text, label.Text);
        Assert.Equal(font, label.FontId);
    }

    /// <summary>
    /// Copies the game's scenes by name into a new catalog, which leaves the module's own without
    /// the test scenes. A name that has no builder throws here rather than failing later in a hop.
    /// </summary>
    private static HeadlessHost Host(string firstScene)
    {
        var catalog = new SceneCatalog(TricubeGame.Module.Scenes.FirstScene).Add(StartScene, BuildStart).Add(HopScene, BuildHop);
        foreach (var name in TricubeGame.Module.Scenes.Names)
        {
            catalog.Add(name, TricubeGame.Module.Scenes.TryGet(name, out var builder) ? builder : throw new InvalidOperationException(name));
        }

        var host = new HeadlessHost(TricubeGame.Module with { Scenes = catalog }, new HostOptions { Seed = 1 });
        host.LoadScene(firstScene);
        host.Step();
        return host;
    }

    /// <summary>
    /// The soundtrack is added here and not in BuildHop, since a hop would otherwise bring a second
    /// one.
    /// </summary>
    private static void BuildStart(IScene scene)
    {
        SoundtrackObject.Add(scene);
        BuildHop(scene);
        AddButton(scene, "Continue", new Vector3(-2, 0, -8)).AddComponent<Continue>();
    }

    private static void BuildHop(IScene scene)
    {
        SceneCamera.Add(scene, Vector3.Zero, 60f);
        AddButton(scene, "Hop", new Vector3(2, 0, -8)).AddComponent<HopAgain>();
    }

    /// <summary>
    /// The collider is what makes the object pressable, and the caller adds the behaviour that
    /// answers.
    /// </summary>
    private static GameObject AddButton(IScene scene, string name, Vector3 position)
    {
        var button = scene.CreateObject(name);
        button.Transform.Position = position;
        button.AddComponent<BoxCollider>();
        return button;
    }

    /// <summary>
    /// Performs a whole hop with FlowHop as the target, so the same button is there to be pressed
    /// again after each one.
    /// </summary>
    private sealed class HopAgain : Behaviour
    {
        protected override void OnPress()
        {
            DeleteAllGameObjects.Del(Scene);
            Store.SetString(StoreKeys.Scene, HopScene);
            Scene.LoadScene(SceneNames.Loading);
        }
    }
}
