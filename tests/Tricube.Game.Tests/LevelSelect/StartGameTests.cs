/*
 * Presses StartGame on the level-select screen and checks that the chosen level and the game scene
 * are stored, that the loading scene opens, and that the game then plays that level. Each test
 * opens its own host and reads the results from the store, the runtime and static fields, while
 * StepUntilGame carries a test through loading.
 */
using Tricube.Engine.Hosting;
using Tricube.Game.Core;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.LevelSelect;

public class StartGameTests
{
    [Fact]
    public void Start_stores_the_chosen_level_and_the_game_scene_and_opens_loading_without_clearing()
    {
        using var host = LevelSelectHost.Open(selected: 0, unlocked: 3);
        // Its survival after the press is the evidence that loading was opened without clearing.
        var keeper = host.Runtime.CreateObject("Keeper");
        keeper.KeepAcrossSceneLoads();

        host.Click(SlotGrid.SlotName(2));
        host.Click(nameof(NextPage));
        Assert.Equal(1, LevelSelectLoop.selectedLevel);
        host.PressAt(host.ScreenPointOf(host.Find(nameof(StartGame))!)!.Value);

        Assert.Equal((1, SceneNames.Game), (host.Store.GetInt(StoreKeys.SelectedLevel), host.Store.GetString(StoreKeys.Scene)));
        Assert.Equal(SceneNames.Loading, host.Runtime.SceneName);
        Assert.True(keeper.IsAlive);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(13, 13)]
    [InlineData(44, 44)]
    [InlineData(-5, 0)]
    public void Start_right_away_plays_the_level_read_at_the_start_and_the_game_opens_on_it(int stored, int played)
    {
        using var host = LevelSelectHost.Open(selected: stored, unlocked: 44, difficulty: "Normal");

        host.Click(nameof(StartGame));
        StepUntilGame(host);

        Assert.Equal(played, host.Store.GetInt(StoreKeys.SelectedLevel));
        Assert.Equal(played, GameLoop.curLevel);
    }

    [Fact]
    public void Start_pressed_in_the_screens_first_frame_plays_the_level_this_visit_read_not_the_last_visits()
    {
        using var host = GameHost.Create();
        // The leftover 7 differs from the stored 12, so a start that trusted the old static value
        // would store 7. No frame is stepped between the load and the press.
        LevelSelectLoop.selectedLevel = 7;
        host.Store.SetInt(StoreKeys.SelectedLevel, 12);
        host.Store.SetInt(StoreKeys.UnlockedLevel, 12);
        host.LoadScene(SceneNames.LevelSelect);
        var start = host.ScreenPointOf(host.Find(nameof(StartGame))!)!.Value;

        host.PressAt(start);

        Assert.Equal((12, SceneNames.Game, SceneNames.Loading), (host.Store.GetInt(StoreKeys.SelectedLevel), host.Store.GetString(StoreKeys.Scene), host.Runtime.SceneName));
    }

    private static void StepUntilGame(HeadlessHost host)
    {
        // The limit of 10 frames turns a load that does not finish into a failed assertion instead
        // of a hang.
        for (var frame = 0; frame < 10 && host.Runtime.SceneName != SceneNames.Game; frame++)
        {
            host.Step();
        }

        Assert.Equal(SceneNames.Game, host.Runtime.SceneName);
        host.Step();
    }
}
