/*
 * Checks DrawList.SortKey by building keys for two draws from their depth, layer and order added,
 * and expecting the first draw's key to be the smaller number.
 */
using Tricube.Desktop.Rendering;

namespace Tricube.Desktop.Tests.Rendering;

public sealed class DrawListTests
{
    /// <summary>
    /// Where depth or layer decides, the later columns point the other way: depth 20 comes before
    /// depth 10 despite its later layer and order. Depths 10.5 and 10.25, or -1 and -2, must stay
    /// apart too.
    /// </summary>
    public static TheoryData<float, int, int, float, int, int> FirstBeforeSecond => new()
    {
        { 20f, (int)DrawLayer.Text, 5, 10f, (int)DrawLayer.Panel, 0 },
        { 10.5f, (int)DrawLayer.Text, 1, 10.25f, (int)DrawLayer.Text, 0 },
        { 0.5f, (int)DrawLayer.Text, 9, -3f, (int)DrawLayer.Panel, 0 },
        { -1f, (int)DrawLayer.Text, 9, -2f, (int)DrawLayer.Panel, 0 },
        { 10f, (int)DrawLayer.Panel, 7, 10f, (int)DrawLayer.Particles, 0 },
        { 10f, (int)DrawLayer.Particles, 7, 10f, (int)DrawLayer.Text, 0 },
        { 10f, (int)DrawLayer.Text, 3, 10f, (int)DrawLayer.Text, 4 },
    };

    [Theory]
    [MemberData(nameof(FirstBeforeSecond))]
    public void Farther_things_come_first_then_cards_under_particles_under_text_then_the_order_added(
        float firstDepth, int firstLayer, int firstOrder, float secondDepth, int secondLayer, int secondOrder)
    {
        var first = DrawList.SortKey(firstDepth, (DrawLayer)firstLayer, firstOrder);
        var second = DrawList.SortKey(secondDepth, (DrawLayer)secondLayer, secondOrder);

        Assert.True(first < second, $"{first:X16} should sort before {second:X16}");
    }
}
