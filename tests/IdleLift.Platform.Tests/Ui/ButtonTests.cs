/*
 * Drives buttons through a headless host with simulated pointer input, and checks clicks, tints,
 * copying and changes to the listeners. The constructor builds a canvas with two separate buttons,
 * A and B, and a stacked pair, Under and Over, whose listeners count into one dictionary. Tests
 * tap or drag by canvas path, then compare those counts and the images' DrawColor. xUnit makes a
 * new instance for each test, so the scene and the counts start afresh every time.
 */
using System.Numerics;
using IdleLift.Platform;
using static IdleLift.Tests.UiTests.UiScene;

namespace IdleLift.Tests.UiTests;

public class ButtonTests : IDisposable
{
    static readonly Color Orange = new(1, 0.5f, 0);
    readonly HeadlessHost host;
    readonly Dictionary<string, int> clicks = new() { ["A"] = 0, ["B"] = 0, ["Under"] = 0, ["Over"] = 0 };

    public ButtonTests()
    {
        host = Host(_ =>
        {
            var canvas = Ui.Canvas("Canvas").transform;
            Ui.Button(canvas, "A", "A", Anchor.Center, new(-300, 0), new(300, 150), Orange, () => clicks["A"]++);
            Ui.Button(canvas, "B", "B", Anchor.Center, new(300, 0), new(300, 150), Orange, () => clicks["B"]++);
            Ui.Button(canvas, "Under", "", Anchor.Center, new(0, 600), new(400, 400), Orange, () => clicks["Under"]++);
            // Shares its centre with Under and lies wholly inside it, so a tap there falls within
            // both. It is made second so that it is the one on top.
            Ui.Button(canvas, "Over", "", Anchor.Center, new(0, 600), new(200, 200), Orange, () => clicks["Over"]++);
        });
    }

    public void Dispose() => host.Dispose();

    Button Get(string name) => host.Find<Button>("Canvas/" + name);

    [Fact]
    public void A_tap_clicks_once()
    {
        host.Click("Canvas/A");
        Assert.Equal(1, clicks["A"]);
        Assert.Equal(0, clicks["B"]);
    }

    [Theory]
    [InlineData("A", "A", 1, 0)]
    [InlineData("A", "B", 0, 0)]
    [InlineData("B", "A", 0, 0)]
    [InlineData("A", null, 0, 0)]
    [InlineData(null, "A", 0, 0)]
    public void A_click_needs_press_and_release_on_the_same_button(string? from, string? to, int a, int b)
    {
        var empty = At(0, -1000);
        host.PointerDown(from == null ? empty : host.CenterOf("Canvas/" + from));
        // A frame after each pointer change lets the press, the move and the release be handled
        // one by one.
        host.Frame();
        host.PointerMove(to == null ? empty : host.CenterOf("Canvas/" + to));
        host.Frame();
        host.PointerUp();
        host.Frame();

        Assert.Equal(a, clicks["A"]);
        Assert.Equal(b, clicks["B"]);
    }

    [Fact]
    public void The_target_graphic_shows_the_pressed_state_while_held()
    {
        var button = Get("A");
        var image = host.Find<Image>("Canvas/A");
        Assert.Same(image, button.targetGraphic);

        host.PointerDown(host.CenterOf("Canvas/A"));
        host.Frame();
        Assert.True(button.IsPressed);
        // The tint multiplies the image's own colour, so letting go brings back plain orange.
        Assert.Equal(Orange * button.pressedColor, image.DrawColor);

        host.PointerUp();
        host.Frame();
        Assert.False(button.IsPressed);
        Assert.Equal(Orange, image.DrawColor);
    }

    [Fact]
    public void A_button_that_is_not_interactable_looks_grey_ignores_taps_and_blocks_what_is_under_it()
    {
        var over = Get("Over");
        over.interactable = false;
        var renderer = new RecordingRenderer();
        host.Engine.Draw(renderer);

        // Over and Under differ in size, so matching on the rectangle picks out Over's fill alone.
        var drawn = renderer.Rects.Single(r => r.rect == host.Find("Canvas/Over").transform.WorldRect).color;
        Assert.Equal(Orange * over.disabledColor, drawn);

        host.Click("Canvas/Over");
        Assert.Equal(0, clicks["Over"]);
        // The tap must stop at the greyed button; if it fell through, this count would be 1.
        Assert.Equal(0, clicks["Under"]);
        Assert.False(over.IsPressed);

        over.interactable = true;
        // Read without a frame in between, so DrawColor must follow the interactable flag at once.
        Assert.Equal(Orange, host.Find<Image>("Canvas/Over").DrawColor);
        host.Click("Canvas/Over");
        Assert.Equal(1, clicks["Over"]);
    }

    [Fact]
    public void A_disabled_button_component_neither_clicks_nor_tints()
    {
        var a = Get("A");
        a.enabled = false;
        host.Click("Canvas/A");
        Assert.Equal(0, clicks["A"]);
        // Unlike interactable = false, disabling the component leaves the image in its plain
        // colour, with no disabledColor applied.
        Assert.Equal(Orange, host.Find<Image>("Canvas/A").DrawColor);
    }

    [Fact]
    public void A_copy_made_by_instantiate_keeps_its_own_listeners()
    {
        var template = Get("A");
        var copy = Component.Instantiate(template, host.Find("Canvas").transform);
        // The buttons are 150 high, so moving the copy 400 down keeps a tap on one from reaching
        // the other.
        copy.transform.localPosition += new Vector3(0, -400, 0);
        int copyOnly = 0;
        copy.AddListener(() => copyOnly++);
        copy.gameObject.name = "Copy";

        // The copy must point at its own image; sharing the template's would tint the wrong
        // button.
        Assert.Same(copy.GetComponent<Image>(), copy.targetGraphic);
        host.Click("Canvas/Copy");
        // The copied listener still counts under "A", so a tap on the copy raises both numbers.
        Assert.Equal((1, 1), (clicks["A"], copyOnly));

        host.Click("Canvas/A");
        Assert.Equal((2, 1), (clicks["A"], copyOnly));

        template.RemoveAllListeners();
        host.Click("Canvas/Copy");
        // Clearing the template's listeners leaves the copy's list whole, so both numbers rise
        // again.
        Assert.Equal((3, 2), (clicks["A"], copyOnly));
    }

    [Fact]
    public void Listeners_may_change_the_listener_list_and_destroy_the_button_while_it_clicks()
    {
        var a = Get("A");
        int second = 0;
        // Declared first because the lambda refers to itself in order to remove itself.
        Action? once = null;
        once = () => { a.RemoveListener(once!); a.AddListener(() => second++); };
        a.AddListener(once);
        a.AddListener(() => Component.Destroy(a.gameObject));

        host.Click("Canvas/A");

        // A listener added during a click waits for the next one, so second stays 0. The
        // destroying listener still ran, although the one before it had just removed itself from
        // the list.
        Assert.Equal((1, 0), (clicks["A"], second));
        Assert.True(a.IsDestroyed);
        // Input must keep working for other buttons after one is destroyed in the middle of its
        // click.
        host.Click("Canvas/B");
        Assert.Equal(1, clicks["B"]);
    }
}
