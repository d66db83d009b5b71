/*
 * Builds a small canvas with two Probe components, one on the canvas root and one on a card, then
 * drives a simulated pointer over it and compares the order of events each probe wrote down. Card
 * spans 300 units each way from the centre with a smaller Icon inside it, and Plain sits apart at
 * y 800. xUnit makes a new instance for each test case, so event logs and hidden or destroyed
 * objects do not carry over.
 */
using System.Numerics;
using IdleLift.Platform;
using static IdleLift.Tests.UiTests.UiScene;

namespace IdleLift.Tests.UiTests;

public class PointerDeliveryTests : IDisposable
{
    readonly HeadlessHost host;
    Probe root = null!, card = null!;

    public PointerDeliveryTests()
    {
        host = Host(_ =>
        {
            var canvas = Ui.Canvas("Canvas");
            // The canvas root has a handler but no graphic: only presses on its children reach it.
            root = canvas.gameObject.AddComponent<Probe>();
            var panel = Ui.Panel(canvas.transform, "Card", Anchor.Center, Vector2.Zero, new(600, 600), Color.White);
            card = panel.gameObject.AddComponent<Probe>();
            Ui.Panel(panel.transform, "Icon", Anchor.Center, Vector2.Zero, new(100, 100), Color.White);
            Ui.Panel(canvas.transform, "Plain", Anchor.Center, new(0, 800), new(300, 300), Color.White);
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void With_nothing_under_the_pointer_no_ui_receives_the_press()
    {
        // Card ends at y -300 and Plain lies around y 800, so both the tap and the whole drag
        // along y -900 cross no graphic.
        host.Tap(At(0, -900));
        host.Drag(At(0, -900), new(300, 0));

        Assert.Empty(root.events);
        Assert.Empty(card.events);
        Assert.False(host.Engine.Ui.IsPointerOverUi());
    }

    [Theory]
    [InlineData("Canvas/Card/Icon", "card")]  // a child with no handler passes the press up
    [InlineData("Canvas/Card", "card")]
    [InlineData("Canvas/Plain", "root")]      // the nearest handler may be far up the tree
    public void The_nearest_handler_gets_down_up_and_click(string path, string who)
    {
        host.Click(path);

        var (got, other) = who == "card" ? (card, root) : (root, card);
        Assert.Equal("down,up,click", got.Log);
        Assert.Empty(other.events);
    }

    [Fact]
    public void Releasing_off_the_element_sends_up_but_no_click()
    {
        host.PointerDown(host.CenterOf("Canvas/Card"));
        host.Frame();
        // The frames between the steps let the press, the move and the release be handled
        // separately; the move off the card is reported as a drag before the release.
        host.PointerMove(At(0, -900));
        host.Frame();
        host.PointerUp();
        host.Frame();

        Assert.Equal("down,drag,enddrag,up", card.Log);
    }

    [Fact]
    public void A_drag_goes_to_the_press_target_until_release_and_cancels_the_click()
    {
        // The pointer ends 250 left of the centre, still inside the card's half-width of 300, so
        // it is the drag that cancels the click and not leaving the card.
        host.Drag("Canvas/Card/Icon", new(-250, 0));

        Assert.Equal("down,drag,enddrag,up", card.Log);
        Assert.Equal(-250, card.dragged.X, 3);
    }

    [Fact]
    public void A_wobble_under_the_drag_threshold_is_still_a_tap()
    {
        host.Drag("Canvas/Card", new(UiSystem.DragThreshold / 2, 0));
        Assert.Equal("down,up,click", card.Log);
    }

    [Theory]
    [InlineData("down", "hide", "down")]
    [InlineData("down", "destroy", "down")]
    [InlineData("up", "hide", "down,up")]
    [InlineData("up", "destroy", "down,up")]
    public void A_handler_that_removes_its_object_stops_delivery_to_it(string when, string how, string expected)
    {
        // The probe notes an event before it calls onEvent, so the event that removes the card is
        // still in its log. Removing it on "up" gives "down,up" with no click.
        card.onEvent = e =>
        {
            if (e != when) return;
            if (how == "hide") card.gameObject.SetActive(false);
            else Component.Destroy(card.gameObject);
        };

        host.Click("Canvas/Card");

        Assert.Equal(expected, card.Log);
        // Events the card can no longer take must not pass up to the root, and the click on Plain
        // shows that the next press is delivered normally.
        Assert.Empty(root.events);
        host.Click("Canvas/Plain");
        Assert.Equal("down,up,click", root.Log);
    }

    [Fact]
    public void A_handler_that_opens_something_on_top_blocks_the_click_beneath()
    {
        card.onEvent = e =>
        {
            // Cover is added last and spans 800 units, so it lies over the release point by the
            // time the click is decided, after "up" has been delivered.
            if (e == "up") Ui.Panel(host.Find("Canvas").transform, "Cover", Anchor.Center, Vector2.Zero, new(800, 800), Color.White);
        };

        host.Click("Canvas/Card");

        Assert.Equal("down,up", card.Log);
    }

    [Fact]
    public void Press_and_release_in_one_frame_is_a_click()
    {
        // Both calls come before the only Frame, so that frame must deliver the press and the
        // release in order and lose neither.
        host.PointerDown(host.CenterOf("Canvas/Card"));
        host.PointerUp();
        host.Frame();

        Assert.Equal("down,up,click", card.Log);
    }
}
