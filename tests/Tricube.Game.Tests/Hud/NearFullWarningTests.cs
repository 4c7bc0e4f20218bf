using Tricube.Engine.Visuals;
using Tricube.Game.Core;
using Tricube.Game.Scenes;
using Tricube.Game.Tests.Core;

namespace Tricube.Game.Tests.Hud;

public class NearFullWarningTests
{
    private static readonly string[] Frames = [GameSceneContainers.LeftSlotName, GameSceneContainers.RightSlotName];

    /// <summary>
    /// From eight cubes in the ten slots both frames warn with a wider border that beats between a bright and a dark
    /// colour, so that it reads without colour too; below eight they keep their resting look.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(10, true)]
    public void Both_frames_warn_from_eight_cubes(int cubes, bool warns)
    {
        using var table = MatchTable.Open([2]);
        var rest = Looks(table);
        for (var d = 0; d < cubes; d++)
        {
            table.PutInSlot(d, 1);
        }

        var brightness = new List<float>[] { [], [] };
        for (var frame = 0; frame < 60; frame++)
        {
            table.Host.Step();
            for (var i = 0; i < 2; i++)
            {
                brightness[i].Add(Grey(Cards(table)[i].Border));
            }
        }

        for (var i = 0; i < 2; i++)
        {
            var (warning, card) = (Warnings(table)[i], Cards(table)[i]);
            Assert.Equal(warns, warning.Warning);
            Assert.Equal(warns, card.BorderWidth > rest[i].Width);
            Assert.Equal(warns, brightness[i].Max() - brightness[i].Min() > 60f);
        }
    }

    /// <summary>A triple taken from the containers brings them back under eight: the frames lose the warning and look as they did.</summary>
    [Fact]
    public void The_warning_goes_when_the_containers_hold_fewer_than_eight_again()
    {
        using var table = MatchTable.Open([2]);
        var rest = Looks(table);
        for (var d = 0; d < NearFullWarning.WarnAt; d++)
        {
            table.PutInSlot(d, d < 3 ? 1 : 3);
        }

        table.Host.StepSeconds(0.4);
        Assert.All(Warnings(table), w => Assert.True(w.Warning));

        table.Tap(Slot.slots[0]!, Slot.slots[1]!, Slot.slots[2]!);
        table.Host.Step();

        Assert.All(Warnings(table), w => Assert.False(w.Warning));
        Assert.Equal(rest, Looks(table));
    }

    private static NearFullWarning[] Warnings(MatchTable table) =>
        [.. Frames.Select(f => table.Host.Find(f)!.GetComponent<NearFullWarning>()!)];

    private static Panel[] Cards(MatchTable table) =>
        [.. Frames.Select(f => table.Host.Find(f + "/" + f + "Card")!.GetComponent<Panel>()!)];

    private static (Color32 Border, Color32 Fill, float Width)[] Looks(MatchTable table) =>
        [.. Cards(table).Select(c => (c.Border, c.Fill, c.BorderWidth))];


    private static float Grey(Color32 c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
}
