using Tricube.Desktop.Rendering;

namespace Tricube.Desktop.Tests.Rendering;

public sealed class DrawListTests
{
    public static TheoryData<float, DrawLayer, int, float, DrawLayer, int> FirstBeforeSecond => new()
    {
        { 20f, DrawLayer.Text, 5, 10f, DrawLayer.Panel, 0 },
        { 10.5f, DrawLayer.Text, 1, 10.25f, DrawLayer.Text, 0 },
        { 0.5f, DrawLayer.Text, 9, -3f, DrawLayer.Panel, 0 },
        { -1f, DrawLayer.Text, 9, -2f, DrawLayer.Panel, 0 },
        { 10f, DrawLayer.Panel, 7, 10f, DrawLayer.Particles, 0 },
        { 10f, DrawLayer.Particles, 7, 10f, DrawLayer.Text, 0 },
        { 10f, DrawLayer.Text, 3, 10f, DrawLayer.Text, 4 },
    };

    [Theory]
    [MemberData(nameof(FirstBeforeSecond))]
    public void Farther_things_come_first_then_cards_under_particles_under_text_then_the_order_added(
        float firstDepth, DrawLayer firstLayer, int firstOrder, float secondDepth, DrawLayer secondLayer, int secondOrder)
    {
        var first = DrawList.SortKey(firstDepth, firstLayer, firstOrder);
        var second = DrawList.SortKey(secondDepth, secondLayer, secondOrder);

        Assert.True(first < second, $"{first:X16} should sort before {second:X16}");
    }
}
