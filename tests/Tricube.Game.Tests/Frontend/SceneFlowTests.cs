using System.Numerics;
using Tricube.Engine.Hosting;
using Tricube.Engine.Objects;
using Tricube.Engine.Physics;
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

    [Fact]
    public void Clearing_spares_exactly_the_three_whole_names_and_the_inactive_objects()
    {
        using var host = Host(StartScene);
        var runtime = host.Runtime;
        var inactive = runtime.CreateObject("Sleeper");
        inactive.SetActive(false);
        runtime.CreateObject("AdsManager");
        runtime.CreateObject("soundtrack");
        runtime.CreateObject("AdsManager(Clone)");
        runtime.CreateObject("Note", host.Find("Soundtrack")!.Transform);

        DeleteAllGameObjects.Del(runtime);

        var alive = runtime.Objects.Where(o => o.IsAlive).Select(o => o.Name).Order(StringComparer.Ordinal);
        Assert.Equal(["AdsManager", "Main Camera", "Sleeper", "Soundtrack"], alive);
    }

    [Fact]
    public void Hops_keep_one_soundtrack_playing_and_drop_the_camera_with_the_scene()
    {
        using var host = Host(StartScene);
        var music = host.Find("Soundtrack")!.GetComponent<Engine.Audio.SoundSource>()!;
        music.Play();

        for (var hop = 0; hop < 5; hop++)
        {
            host.Tap(host.Find("Hop")!);
            host.Step(3);
            Assert.Equal(HopScene, host.Runtime.SceneName);
        }

        Assert.Single(host.Runtime.Objects, o => o.Name == "Soundtrack");
        Assert.Single(host.Runtime.Objects, o => o.Name == "Main Camera");
        Assert.True(music.IsPlaying);
        Assert.DoesNotContain(host.Audio.Events, e => e.Kind == Engine.Audio.AudioEventKind.Stop);
    }

    [Fact]
    public void Continue_hops_to_the_level_select_screen_and_an_unknown_stored_scene_keeps_loading_open_with_one_log_line()
    {
        using var host = Host(StartScene);
        host.PressOn(host.Find("Continue")!);
        Assert.Equal(SceneNames.Loading, host.Runtime.SceneName);
        Assert.Equal(SceneNames.LevelSelect, host.Store.GetString(StoreKeys.Scene));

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

        var label = host.Find("LoadingGUI")!.GetComponent<TextLabel>()!;
        Assert.Equal(text, label.Text);
        Assert.Equal(font, label.FontId);
    }

    private static HeadlessHost Host(string firstScene)
    {
        TricubeGame.ResetStatics();
        var catalog = TricubeGame.Catalog.Add(StartScene, BuildStart).Add(HopScene, BuildHop);
        var host = new HeadlessHost(catalog, new HostOptions { Seed = 1 });
        host.LoadScene(firstScene);
        host.Step();
        return host;
    }

    private static void BuildStart(Runtime runtime)
    {
        SoundtrackObject.Add(runtime);
        BuildHop(runtime);
        AddButton(runtime, "Continue", new Vector3(-2, 0, -8)).AddComponent<Continue>();
    }

    private static void BuildHop(Runtime runtime)
    {
        SceneCamera.Add(runtime, Vector3.Zero, 60f);
        AddButton(runtime, "Hop", new Vector3(2, 0, -8)).AddComponent<HopAgain>();
    }

    private static GameObject AddButton(Runtime runtime, string name, Vector3 position)
    {
        var button = runtime.CreateObject(name);
        button.Transform.Position = position;
        button.AddComponent<BoxCollider>();
        return button;
    }

    private sealed class HopAgain : Behaviour
    {
        protected override void OnPress()
        {
            DeleteAllGameObjects.Del(Runtime);
            Store.SetString(StoreKeys.Scene, HopScene);
            Runtime.LoadScene(SceneNames.Loading);
        }
    }
}
