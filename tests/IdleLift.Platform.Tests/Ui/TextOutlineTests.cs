using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class TextOutlineTests
{
    [Theory]
    [InlineData(4f)]
    [InlineData(10f)]
    public void Four_diagonal_copies_surround_the_text_evenly(float width)
    {
        Assert.Equal(4, TextOutline.Copies);
        var sum = Vector2.Zero;
        for (int i = 0; i < TextOutline.Copies; i++)
        {
            var o = TextOutline.Offset(i, width);
            sum += o;
            // Diagonal: as far out along x as along y, so every side of a glyph gets two copies.
            Assert.Equal(MathF.Abs(o.X), MathF.Abs(o.Y), 4);
            // Far enough along each axis that straight strokes keep their edge, not so far the corners bulge past it.
            Assert.InRange(MathF.Abs(o.X), 0.8f * width, width);
            for (int j = 0; j < i; j++) Assert.NotEqual(TextOutline.Offset(j, width), o);
        }
        // One copy in each quadrant: the edge is centred on the text.
        Assert.Equal(Vector2.Zero, sum);
    }

    [Fact]
    public void A_zero_width_edge_stays_on_the_text()
    {
        for (int i = 0; i < TextOutline.Copies; i++) Assert.Equal(Vector2.Zero, TextOutline.Offset(i, 0));
    }
}
