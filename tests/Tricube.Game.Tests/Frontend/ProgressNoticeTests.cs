/*
 * Opens screens on a headless host and looks up the notice's caption by name, checking when it
 * shows, what it says and in which font. Progress can count as not kept in two ways: through the
 * ProgressKept setting, which Opened applies, or through a committing store whose KeepsProgress
 * turns false, which the last test uses. TricubeGame.Settings is static, so both ways assign it
 * before they load a scene.
 */
using Tricube.Engine.Hosting;
using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Scenes;
using Tricube.Game.Text;

namespace Tricube.Game.Tests.Frontend;

/// <summary>The line on the front-end screens saying that this run's progress will not be kept.</summary>
public class ProgressNoticeTests
{
    /// <summary>
    /// Rows hold the scene, whether progress is kept and whether the notice should show. Four
    /// front-end scenes with two rows each, plus Game and Loading, make ten.
    /// </summary>
    public static TheoryData<string, bool, bool> Screens()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (var scene in new[] { SceneNames.Language, SceneNames.MainMenu, SceneNames.Help, SceneNames.LevelSelect })
        {
            data.Add(scene, true, false);
            data.Add(scene, false, true);
        }

        // Game and Loading are tried only with progress not kept, the one case in which a notice
        // could be expected.
        data.Add(SceneNames.Game, false, false);
        data.Add(SceneNames.Loading, false, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_front_end_screens_show_the_notice_only_when_progress_is_not_kept_and_play_never_does(string scene, bool progressKept, bool shown)
    {
        using var host = Opened(scene, Languages.English, progressKept);

        var notice = host.Find(ProgressNotice.CaptionName)?.GetComponent<TextLabel>();

        // A missing object, a missing label and a disabled renderer all count as not shown,
        // because null fails the pattern too.
        Assert.Equal(shown, notice is { RendererEnabled: true });
        if (shown)
        {
            Assert.Equal("Progress will not be saved: the save folder cannot be written.", notice!.Text);
        }
    }

    [Theory]
    [InlineData(Languages.English, "Progress will not be saved", TextLabel.DefaultFont)]
    [InlineData(Languages.Japanese, "進行状況は保存されません", LocalizedCaption.JapaneseFont)]
    [InlineData(Languages.Spanish, "El progreso no se guardará", TextLabel.DefaultFont)]
    [InlineData(Languages.German, "Der Fortschritt wird nicht gespeichert", TextLabel.DefaultFont)]
    [InlineData(Languages.Hungarian, "Az előrehaladás nem kerül mentésre", TextLabel.DefaultFont)]
    [InlineData(Languages.French, "Progression non sauvegardée", TextLabel.DefaultFont)]
    [InlineData(Languages.Italian, "I progressi non verranno salvati", TextLabel.DefaultFont)]
    [InlineData(9, "Progress will not be saved", TextLabel.DefaultFont)]
    public void The_notice_is_in_the_stored_language_in_its_font_and_an_unknown_language_reads_as_english(int language, string fragment, string font)
    {
        using var host = Opened(SceneNames.MainMenu, language, progressKept: false);

        var notice = host.Find(ProgressNotice.CaptionName)!.GetComponent<TextLabel>()!;

        // Only a fragment is compared, so the rest of a translation may change freely. Language 9
        // has to give the English fragment and the default font.
        Assert.Contains(fragment, notice.Text, StringComparison.Ordinal);
        Assert.Equal((font, font), (notice.FontId, notice.MaterialId));
    }

    [Fact]
    public void A_store_that_stops_keeping_progress_during_the_run_brings_the_notice_to_the_next_screen()
    {
        var store = new ProgressKeepingStore();
        using var host = GameHost.Create(store: store);
        TricubeGame.Settings = new GameSettings();
        host.LoadScene(SceneNames.MainMenu);
        host.Step(2);
        Assert.Null(host.Find(ProgressNotice.CaptionName));

        // The change falls between two scene loads: the main menu was opened while progress was
        // still kept, and only the level select screen has to pick up the new state.
        store.KeepsProgress = false;
        host.LoadScene(SceneNames.LevelSelect);
        host.Step(2);

        Assert.True(host.Find(ProgressNotice.CaptionName)?.GetComponent<TextLabel>() is { RendererEnabled: true });
    }

    private static HeadlessHost Opened(string scene, int language, bool progressKept)
    {
        var host = GameHost.Create();
        TricubeGame.Settings = new GameSettings { ProgressKept = progressKept };
        ProgressSeed.Apply(host.Store, DifficultyKeys.Normal.Name, 1, Languages.English);
        // Written after the seed so that the test's own language stands, including a number such
        // as 9 that belongs to no language.
        host.Store.SetInt(StoreKeys.Language, language);
        host.LoadScene(scene);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Passes reads and writes on to a memory store and lets the test switch KeepsProgress by hand.
    /// Commit reports success and nothing is ever pending, so KeepsProgress is the only sign that
    /// progress is being lost.
    /// </summary>
    private sealed class ProgressKeepingStore : ICommittingStore
    {
        private readonly MemoryKeyValueStore memory = new();

        public bool KeepsProgress { get; set; } = true;

        public bool HasPendingChanges => false;

        public int GetInt(string key) => memory.GetInt(key);

        public string GetString(string key) => memory.GetString(key);

        public void SetInt(string key, int value) => memory.SetInt(key, value);

        public void SetString(string key, string value) => memory.SetString(key, value);

        public bool HasKey(string key) => memory.HasKey(key);

        public IReadOnlyList<KeyValuePair<string, StoredValue>> Entries() => memory.Entries();

        public bool Commit() => true;

        public void Dispose()
        {
        }
    }
}
