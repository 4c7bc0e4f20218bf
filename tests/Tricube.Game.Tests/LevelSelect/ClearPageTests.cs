/*
 * Checks which children of the slot objects survive when the level select screen turns a page. The
 * tests hang extra objects under slots, trigger the clearing by a page button or by the static
 * clearPage, and list what is still alive.
 */
using Tricube.Engine.Hosting;
using Tricube.Game.LevelSelect;

namespace Tricube.Game.Tests.LevelSelect;

public class ClearPageTests
{
    [Theory]
    [InlineData(nameof(NextPage), 0)]
    [InlineData(nameof(PreviousPage), 22)]
    public void A_page_turn_keeps_each_slots_three_labels_and_removes_every_other_child(string button, int selected)
    {
        // Level 22 opens page 2, so the previous button has a page to turn to; level 0 does the
        // same for the next button.
        using var host = LevelSelectHost.Open(selected, unlocked: 3);
        AddStray(host, 1, "Sparkle");
        AddStray(host, 1, "Spark");
        // The last three names are near misses: a label name of another slot, one with a trailing
        // space and one with a lower-case first letter. All must go, so a name has to match its
        // own slot exactly.
        AddStray(host, 1, "HighScore2");
        AddStray(host, 5, "Slot5LockedText ");
        AddStray(host, 9, "slot9LevelNumText");

        host.Click(button);

        for (var slot = 1; slot <= SlotGrid.SlotsPerPage; slot++)
        {
            Assert.Equal(
                [SlotGrid.LevelNumTextName(slot), SlotGrid.LockedTextName(slot), SlotGrid.HighScoreName(slot)],
                LiveChildren(host, slot));
        }
    }

    [Fact]
    public void A_page_button_that_cannot_turn_clears_nothing()
    {
        using var host = LevelSelectHost.Open(selected: 0, unlocked: 3);
        AddStray(host, 2, "Sparkle");

        host.Click(nameof(PreviousPage));

        Assert.Contains("Sparkle", LiveChildren(host, 2));
    }

    [Fact]
    public void Clearing_skips_a_missing_slot_and_does_nothing_before_a_screen_has_started()
    {
        using var host = LevelSelectHost.Open();
        host.Find(SlotGrid.SlotName(4))!.Destroy();
        host.Step();
        AddStray(host, 5, "Sparkle");

        LevelSelectLoop.clearPage();
        host.Step();
        Assert.Equal([SlotGrid.LevelNumTextName(5), SlotGrid.LockedTextName(5), SlotGrid.HighScoreName(5)], LiveChildren(host, 5));

        using var freshGame = GameHost.Create();
        AddStray(host, 6, "Sparkle");
        // clearPage is static and takes no host. After a second game is created with no screen
        // started in it, the call must not touch the slots of the first one.
        LevelSelectLoop.clearPage();
        host.Step();
        Assert.Contains("Sparkle", LiveChildren(host, 6));
    }

    private static void AddStray(HeadlessHost host, int slot, string name) =>
        host.Runtime.CreateObject(name, host.Find(SlotGrid.SlotName(slot))!.Transform);

    /// <summary>
    /// Filters on IsAlive so that a destroyed child still listed under its slot would not count.
    /// The order of the children is kept, and the assertions depend on it.
    /// </summary>
    private static string[] LiveChildren(HeadlessHost host, int slot) =>
        [.. host.Find(SlotGrid.SlotName(slot))!.Transform.Children.Where(child => child.GameObject.IsAlive).Select(child => child.GameObject.Name)];
}
