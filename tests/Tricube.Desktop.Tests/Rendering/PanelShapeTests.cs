using System.Numerics;
using Tricube.Desktop.Rendering;

namespace Tricube.Desktop.Tests.Rendering;

public class PanelShapeTests
{
    /// <summary>
    /// The fill is drawn as upright slabs from each point of the top half to its mirror in the bottom half, so the
    /// mirror must sit straight below it; and the border's inner contour keeps the border's width inside the outer one.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 0.4f, 0.05f)]
    [InlineData(1f, 1f, 1f, 0.1f)]
    [InlineData(2f, 0.5f, 0f, 0f)]
    [InlineData(2f, 0.5f, 0.1f, 0.3f)]
    public void Each_top_point_has_its_mirror_below_it_and_the_inner_contour_keeps_the_border_inside(float halfWidth, float halfHeight, float radius, float border)
    {
        var shape = PanelShape.Build(new Vector2(halfWidth, halfHeight), radius, border);

        for (var top = 0; top < PanelShape.Points / 2; top++)
        {
            var bottom = PanelShape.Points - 1 - top;
            foreach (var contour in new[] { shape.Outer, shape.Inner })
            {
                Assert.Equal(contour[top].X, contour[bottom].X, 4);
                Assert.Equal(contour[top].Y, -contour[bottom].Y, 4);
                Assert.True(contour[top].Y >= -1e-4f);
            }
        }

        for (var i = 0; i < PanelShape.Points; i++)
        {
            Assert.Equal(1f, shape.Outward[i].Length(), 4);
            Assert.InRange(MathF.Abs(shape.Inner[i].X), 0f, halfWidth - border + 1e-4f);
            Assert.InRange(MathF.Abs(shape.Inner[i].Y), 0f, halfHeight - border + 1e-4f);
        }
    }

    [Fact]
    public void A_card_of_the_same_size_reuses_its_shape_and_a_new_size_builds_another()
    {
        var shapes = new PanelShapes();

        var first = shapes.For(new Vector2(3f, 1f), 0.4f, 0.05f);

        Assert.Same(first, shapes.For(new Vector2(3f, 1f), 0.4f, 0.05f));
        Assert.NotSame(first, shapes.For(new Vector2(3f, 1.1f), 0.4f, 0.05f));
    }
}
