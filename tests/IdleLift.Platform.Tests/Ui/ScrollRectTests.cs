/*
 * Puts a three-page pager with one button in a headless scene and checks how setting a position,
 * dragging and snapping move its content. The view is 600 wide and the content 1800, so the
 * content travels 1200 units and pages rest at normalized positions 0, 0.5 and 1. Drags move the
 * content at once; easing to a page needs host.Advance afterwards.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class ScrollRectTests : IDisposable
{
    const float View = 600, ContentWidth = 1800, Range = ContentWidth - View;
    readonly HeadlessHost host;
    readonly ScrollRect pager;
    int bought;

    public ScrollRectTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the scene builder fills this
        // local. The builder has run by the time Host returns.
        ScrollRect made = null!;
        host = UiScene.Host(_ =>
        {
            var canvas = Ui.Canvas("Canvas").transform;
            made = Ui.Scroll(canvas, "Pager", Anchor.Center, Vector2.Zero, new(View, 400), ContentWidth, pages: 3);
            Ui.Button(made.content!, "Buy", "Buy", Anchor.Left, new(300, 0), new(300, 150), Color.White, () => bought++);
        });
        pager = made;
    }

    public void Dispose() => host.Dispose();

    float ContentLeft => pager.content!.WorldRect.x;
    float ViewLeft => pager.transform.WorldRect.x;
    /// <summary>
    /// The button is 150 high and centred vertically, so it reaches 75 up from the middle and a
    /// point 150 up misses it.
    /// </summary>
    Vector2 Middle => pager.transform.WorldRect.center + new Vector2(0, 150);   // clear of the button

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void Normalized_position_runs_from_left_end_to_right_end(float set, float expected)
    {
        pager.normalizedPosition = set;
        Assert.Equal(expected, pager.normalizedPosition, 4);
        // Scrolling right moves the content left: at 0.25 its left edge is 300 units left of the
        // view's.
        Assert.Equal(ViewLeft - expected * Range, ContentLeft, 2);
    }

    [Fact]
    public void Content_no_wider_than_the_view_does_not_move()
    {
        pager.content!.size = new Vector2(500, 400);
        pager.normalizedPosition = 1;
        host.Drag(Middle, new(-300, 0));
        Assert.Equal(0, pager.normalizedPosition);
        Assert.Equal(ViewLeft, ContentLeft, 2);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer()
    {
        // Without pages nothing snaps on release, so the position stays where the drag left it:
        // 300 of 1200 is 0.25. The 900 drag back then stops at the left end.
        pager.pageCount = 0;
        host.Drag(Middle, new(-300, 0));
        Assert.Equal(300 / Range, pager.normalizedPosition, 3);

        host.Drag(Middle, new(900, 0));
        Assert.Equal(0, pager.normalizedPosition, 3);
    }

    [Theory]
    [InlineData(-200, 0)]
    [InlineData(-350, 1)]
    [InlineData(-1000, 2)]
    public void On_release_a_pager_eases_to_the_nearest_page(float drag, int page)
    {
        // Pages are 600 units apart, so the switch points are at 300 and 900: a drag of 200
        // returns to page 0, 350 goes on to page 1 and 1000 to page 2.
        host.Drag(Middle, new(drag, 0));
        Assert.True(pager.IsSnapping);

        host.Advance(0.1f);
        Assert.NotEqual(page / 2f, pager.normalizedPosition, 3);

        host.Advance(ScrollRect.SnapSeconds);
        Assert.False(pager.IsSnapping);
        Assert.Equal(page, pager.CurrentPage);
        Assert.Equal(page / 2f, pager.normalizedPosition, 4);
    }

    [Fact]
    public void Snapping_runs_while_game_time_is_stopped()
    {
        host.Engine.Time.timeScale = 0;
        pager.ScrollToPage(2);
        // The snap has to run on unscaled time, and 0.4 s must cover all of it; a longer
        // SnapSeconds would fail here.
        host.Advance(0.4f);
        Assert.Equal(1, pager.normalizedPosition, 4);
    }

    [Fact]
    public void A_swipe_that_starts_on_a_button_scrolls_without_clicking_it()
    {
        host.Drag("Buy", new(-400, 0));
        host.Advance(0.4f);
        Assert.Equal(0, bought);
        Assert.Equal(0.5f, pager.normalizedPosition, 4);   // settled on page 1 though the button got the release

        // On page 1 the button lies left of the view, so it has to be scrolled back before it can
        // be clicked.
        pager.normalizedPosition = 0;
        host.Click("Buy");
        Assert.Equal(1, bought);
    }

    [Fact]
    public void Children_are_drawn_clipped_to_the_view()
    {
        var renderer = new RecordingRenderer();
        host.Engine.Draw(renderer);
        // Single also demands that the frame pushes exactly one clip.
        Assert.Equal(pager.transform.WorldRect, Assert.Single(renderer.Clips));
    }
}
