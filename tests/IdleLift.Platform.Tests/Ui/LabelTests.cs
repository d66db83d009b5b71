/*
 * Checks how a label breaks, shrinks, aligns and colours its text, and when it does that work
 * again. The constructor makes one empty label of 1000 × 500 at size 50 with shrinking off, so
 * that widths follow from the glyph count alone. Line counts, texts and widths are worked out when
 * read, so tests of the layout need no drawing. Tests of position, colour and outline go through
 * Draw, which returns the text calls of a single pass.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class LabelTests : IDisposable
{
    // The headless measurer makes every glyph 0.56 × the size wide: at size 50, 28 units.
    const float Size = 50, Glyph = 28;
    readonly HeadlessHost host;
    readonly Label label;
    readonly RecordingRenderer renderer = new();

    public LabelTests()
    {
        Label made = null!;
        host = UiScene.Host(_ =>
        {
            var canvas = Ui.Canvas("Canvas").transform;
            made = Ui.Text(canvas, "Label", "", Size, Color.White, Anchor.Center, Vector2.Zero, new(1000, 500));
            made.shrinkToFit = false;
        });
        label = made;
    }

    public void Dispose() => host.Dispose();

    List<RecordingRenderer.TextCall> Draw()
    {
        // The renderer's own list is returned and is emptied by the next call, so read the calls
        // before drawing again.
        renderer.Clear();
        host.Engine.Draw(renderer);
        return renderer.Texts;
    }

    [Fact]
    public void Lines_are_laid_out_again_only_when_text_size_or_rect_change()
    {
        // Lets host.Frames draw as well, so that a needless layout during drawing would raise the
        // count.
        host.DrawFrames = true;
        label.text = "Bench press";
        host.Frames(5);
        int once = label.layoutCount;

        // Setting equal values and moving the label must cost nothing: lines depend on the rect's
        // size, not on its place.
        label.text = "Bench press";
        label.fontSize = Size;
        label.transform.localPosition += new Vector3(10, 0, 0);
        host.Frames(5);
        Assert.Equal(once, label.layoutCount);

        label.text = "Squat";
        host.Frames(3);
        Assert.Equal(once + 1, label.layoutCount);

        label.transform.size = new Vector2(800, 500);
        host.Frames(3);
        Assert.Equal(once + 2, label.layoutCount);

        label.fontSize = 40;
        host.Frames(3);
        Assert.Equal(once + 3, label.layoutCount);
    }

    /// <summary>
    /// The full text is 19 glyphs, 532 units. Three words take 14 glyphs or 392 and fit in 400, two
    /// take 9 or 252 and fit in 260, and a single word of 112 is already wider than 100.
    /// </summary>
    [Theory]
    [InlineData(1000, "aaaa bbbb cccc dddd")]
    [InlineData(400, "aaaa bbbb cccc|dddd")]
    [InlineData(260, "aaaa bbbb|cccc dddd")]
    [InlineData(100, "aaaa|bbbb|cccc|dddd")]   // a word wider than the rect gets a line of its own
    public void Wrapping_breaks_between_words_within_the_width(float width, string expected)
    {
        label.wrap = true;
        label.text = "aaaa bbbb cccc dddd";
        label.transform.size = new Vector2(width, 500);

        var lines = Enumerable.Range(0, label.LineCount).Select(label.LineText).ToList();
        Assert.Equal(expected, string.Join("|", lines));
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].Contains(' ')) Assert.True(label.LineWidth(i) <= width);
    }

    [Fact]
    public void Newlines_break_lines_with_or_without_wrapping()
    {
        label.text = "Level\n12";
        Assert.Equal(2, label.LineCount);
        label.wrap = true;
        Assert.Equal(2, label.LineCount);
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_whole()
    {
        label.transform.size = new Vector2(100, 500);
        label.text = "aaaa bbbb cccc dddd";
        Assert.Equal(1, label.LineCount);
    }

    /// <summary>
    /// Ten words are 49 glyphs with their spaces, 1372 units at full size, so one line in 700
    /// shrinks to about 25.5. Wrapped, five words make 24 glyphs or 672, giving two lines at full
    /// size. The -1 marks a case with no exact size to expect.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1000, Size)]                      // fits: full size
    [InlineData(false, 10, 700, 700 / (49 * 0.56f))]        // one line squeezed to the width
    [InlineData(true, 10, 700, Size)]                       // wraps onto two lines that fit
    [InlineData(true, 30, 700, -1)]                         // too many lines: shrinks until they fit the height
    public void Shrink_to_fit_scales_down_until_the_text_fits(bool wrap, int words, float width, float expectedSize)
    {
        label.transform.size = new Vector2(width, 120);
        label.wrap = wrap;
        label.shrinkToFit = true;
        label.text = string.Join(" ", Enumerable.Repeat("xxxx", words));

        // Where no exact size is given, it must lie from a quarter of full size, 12.5, up to 49,
        // so some shrinking has to happen.
        if (expectedSize > 0) Assert.Equal(expectedSize, label.FittedSize, 2);
        else Assert.InRange(label.FittedSize, Size * 0.25f, Size - 1);
        // The small allowance here and below takes up float rounding when the text fits exactly.
        Assert.True(label.TextHeight <= 120.01f);
        for (int i = 0; i < label.LineCount; i++) Assert.True(label.LineWidth(i) <= width + 0.01f);
    }

    /// <summary>
    /// "Gold" is 4 × 28 = 112 wide and one line is 50 high. Centred, it starts at (1000 - 112) / 2
    /// = 444. The y given is the line's top edge measured upwards, so it is 500 at the top, 250 +
    /// 25 = 275 in the middle and 50 at the bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, TextVAlign.Top, 0, 500)]
    [InlineData(TextAlign.Center, TextVAlign.Middle, (1000 - 4 * Glyph) / 2, 250 + Size / 2)]
    [InlineData(TextAlign.Right, TextVAlign.Bottom, 1000 - 4 * Glyph, Size)]
    public void Alignment_places_the_line_in_the_rect(TextAlign h, TextVAlign v, float x, float top)
    {
        label.text = "Gold";
        label.alignment = h;
        label.verticalAlignment = v;
        var rect = label.transform.WorldRect;

        var call = Assert.Single(Draw());
        Assert.Equal(rect.x + x, call.topLeft.X, 2);
        Assert.Equal(rect.y + top, call.topLeft.Y, 2);
    }

    [Fact]
    public void Colour_tags_draw_coloured_runs_in_place()
    {
        label.alignment = TextAlign.Left;
        label.text = "Earn <color=#FF0000>5</color> coins";

        var calls = Draw();
        Assert.Equal("Earn 5 coins", label.LineText(0));
        Assert.Equal(new[] { "Earn ", "5", " coins" }, calls.Select(c => c.text));
        Assert.Equal(new Color(1, 0, 0), calls[1].color);
        Assert.Equal(Color.White, calls[2].color);
        // Runs are placed by the visible glyphs before them, 5 and then 6; the tags take up no
        // width.
        Assert.Equal(5 * Glyph, calls[1].topLeft.X - calls[0].topLeft.X, 2);
        Assert.Equal(6 * Glyph, calls[2].topLeft.X - calls[0].topLeft.X, 2);
    }

    /// <summary>
    /// Only the opening tag that fails to parse stays in the text; its closing tag is still
    /// removed. A valid tag that is never closed counts as parsed and disappears.
    /// </summary>
    [Theory]
    [InlineData("<color=#XYZ>hi</color>", "<color=#XYZ>hi")]
    [InlineData("a <b> c", "a <b> c")]
    [InlineData("<color=#00FF00>open", "open")]
    public void Tags_that_do_not_parse_stay_as_written(string text, string shown)
    {
        label.text = text;
        Assert.Equal(shown, label.LineText(0));
    }

    [Fact]
    public void An_outline_on_the_object_edges_the_text_and_fades_with_it()
    {
        var outline = label.gameObject.AddComponent<Outline>();
        outline.effectColor = Color.Black;
        outline.effectDistance = 5;
        label.text = "Max";
        label.color = Color.White.WithAlpha(0.5f);

        var call = Assert.Single(Draw());
        Assert.Equal(5, call.outlineWidth);
        // The outline was set opaque, so its 0.5 comes from the text's own alpha.
        Assert.Equal(Color.Black.WithAlpha(0.5f), call.outline);
    }

    [Fact]
    public void A_copy_lays_out_its_own_text()
    {
        label.text = "Template";
        // Forces a layout before copying, so that the copy starts from a label that already holds
        // lines. If the two shared them, the copy's new text would show up in the template below.
        _ = label.LineCount;
        var copy = Component.Instantiate(label, label.transform.Parent);
        copy.text = "Copy\ntwo lines";

        Assert.Equal(2, copy.LineCount);
        Assert.Equal((1, "Template"), (label.LineCount, label.LineText(0)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_bad_font_size_is_ignored_with_a_warning(float size)
    {
        label.fontSize = size;
        // The size from the constructor stays in force, so a bad value cannot reach the layout.
        Assert.Equal(Size, label.fontSize);
        Assert.True(host.Log.Contains("font size", LogLevel.Warning));
    }
}
