using Tricube.Engine.Storage;
using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.LevelSelect;
using Tricube.Game.Scenes;

namespace Tricube.Game.Tests.LevelSelect;

public class RelaxedMarkTests
{
    private static void SeedBothWays(IKeyValueStore store)
    {
        store.SetInt("LevelHSHard0", 900);
        store.SetInt("LevelHSHard10", 40);
        store.SetInt("HighScoreHard", 1500);
        store.SetInt("RelaxedLevelHSHard1", 250);
        store.SetInt("RelaxedLevelHSHard9", 70);
        store.SetInt("RelaxedHighScoreHard", 600);
    }

    /// <summary>
    /// In relaxed play the screen shows the relaxed bests, on every page, with its sums, under a badge in the
    /// language and with a mark on each slot's score; in timed play the timed ones and no mark. The locks are the same
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "940 1500", "900 0", "0 40", "")]
    [InlineData(true, 0, "320 600", "0 250", "70 0", "RELAXED MODE")]
    [InlineData(true, 3, "320 600", "0 250", "70 0", "ENTSPANNTER MODUS")]
    [InlineData(true, 1, "320 600", "0 250", "70 0", "リラックスモード")]
    public void The_screen_shows_the_bests_of_the_mode_and_marks_relaxed_ones(bool relaxed, int language, string sums, string firstPage, string secondPage, string badge)
    {
        using var host = LevelSelectHost.Open(unlocked: 10, difficulty: "Hard", language: language, seed: store =>
        {
            SeedBothWays(store);
            if (relaxed)
            {
                store.SetInt(StoreKeys.RelaxedMode, 1);
            }
        });
        var loop = host.LevelSelect();
        var shownFirst = string.Join(' ', host.BestScores().Take(2));
        host.Click(nameof(NextPage));
        host.Step();

        Assert.Equal(firstPage, shownFirst);
        Assert.Equal(secondPage, string.Join(' ', host.BestScores().Take(2)));
        Assert.Equal(sums, $"{loop.scoreNumGUI!.Text} {loop.highScoreNumGUI!.Text}");
        Assert.Equal("3 4 5 6 7 8 9", host.LockedSlots());

        Assert.Equal(relaxed, host.Find(LevelSelectRelaxedMarks.BadgeName) is not null);
        Assert.Equal(SlotGrid.SlotsPerPage, loop.relaxedMarks.Length);
        Assert.All(loop.relaxedMarks, mark => Assert.Equal(relaxed, mark!.ActiveSelf));
        if (relaxed)
        {
            Assert.Equal(badge, loop.relaxedGUI!.Text);
            Assert.Equal(LevelSelectRelaxedMarks.Border, host.Find("ScoreCard")!.GetComponent<Panel>()!.Border);
        }
    }
}
