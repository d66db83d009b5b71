/*
 * Exercises a press effect that shares a widget with an ordinary button, by feeding pointer input
 * to a headless stage and reading the button's local scale. The constructor puts both components
 * on one "Buy" widget and hooks a counter to each, so a test can check the animation and the click
 * delivery separately. Held and released presses show in the scale once frames have been stepped,
 * which is why the tests step the stage between input and assertion. xUnit builds a new instance
 * per test case, so counters and scale start fresh, and Dispose releases the stage.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.ShellTests;

/// <summary>The press-scale button: grows while held, shrinks back from wherever it got to, beside the engine's Button.</summary>
public class ButtonControllerTests : IDisposable
{
    readonly ShellStage stage = new();
    readonly Button button;
    readonly ButtonController press;
    /// <summary>
    /// The first is raised by the Button's listener and the second by the controller's OnClick, so
    /// one component swallowing the other's event shows as unequal counts.
    /// </summary>
    int clicks, callbacks;

    public ButtonControllerTests()
    {
        var image = stage.Widget("Buy");
        button = stage.Add(image, new Button());
        button.AddListener(() => clicks++);
        press = stage.Add(image, new ButtonController());
        press.OnClick(() => callbacks++);
    }

    public void Dispose() => stage.Dispose();

    Vector2 Centre => button.transform.WorldRect.center;
    float Scale => button.transform.localScale.X;

    [Fact]
    public void A_hold_grows_to_a_quarter_more_in_a_tenth_of_a_second_and_a_release_brings_it_back()
    {
        stage.Host.PointerDown(Centre);
        stage.Frame();
        // One of the six frames in 0.1 s has passed: 1 + 0.25 / 6 is about 1.042.
        Assert.InRange(Scale, 1.01f, 1.1f);
        stage.Seconds(0.1f);
        Assert.Equal(1.25f, Scale, 4);
        Assert.Equal(new Vector3(1.25f, 1.25f, 1.25f), button.transform.localScale);

        stage.Host.PointerUp();
        stage.Frame();
        Assert.InRange(Scale, 1.15f, 1.25f);
        stage.Seconds(0.1f);
        Assert.Equal(1f, Scale, 4);
        Assert.Equal(1, clicks);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_release_inside_the_grow_cancels_it_and_shrinks_from_where_it_was()
    {
        stage.Host.PointerDown(Centre);
        stage.Frames(3);
        float reached = Scale;
        Assert.InRange(reached, 1.1f, 1.15f); // three frames of a linear 0.1 s grow: half way

        stage.Host.PointerUp();
        stage.Frame();
        float first = Scale;
        Assert.True(first < reached, $"the release went on growing: {reached} then {first}");
        Assert.Equal(reached - (reached - 1) / 6, first, 3); // one frame of the 0.1 s way back from where it was
        // With the frame above these make six, the whole 0.1 s way back.
        stage.Frames(5);
        Assert.Equal(1f, Scale, 4);
        stage.Seconds(0.5f);
        Assert.Equal(1f, Scale, 4); // the cancelled grow never comes back
    }

    [Fact]
    public void The_press_effect_does_not_steal_the_buttons_click_and_a_release_off_the_button_clicks_neither()
    {
        stage.Host.Click(button.transform.Path);
        Assert.Equal((1, 1), (clicks, callbacks));

        stage.Host.PointerDown(Centre);
        stage.Frame();
        // Moving 600 units down or up the canvas takes the pointer off the button before the
        // release, so neither counter may pass the 1 left by the first click.
        stage.Host.PointerMove(Centre + new Vector2(0, 600));
        stage.Frame();
        stage.Host.PointerUp();
        stage.Seconds(0.2f);
        Assert.Equal((1, 1), (clicks, callbacks));
        Assert.Equal(1f, Scale, 4); // the release shrank it back all the same
    }

    [Fact]
    public void Only_a_callback_replaces_the_one_kept()
    {
        // Passing null must leave the constructor's callback in place, so the click still raises
        // the count to 1.
        press.OnClick(null);
        stage.Host.Click(button.transform.Path);
        Assert.Equal(1, callbacks);
    }

    [Theory]
    [InlineData(true, false, "self")]
    [InlineData(true, true, "self")]   // scaling itself wins
    [InlineData(false, true, "child")]
    [InlineData(false, false, "none")]
    public void The_press_scales_the_button_its_child_or_nothing(bool self, bool child, string grows)
    {
        var icon = stage.Add(Ui.Panel(button.transform, "Icon", Anchor.Center, Vector2.Zero, new(80, 80), Color.White), new UIAnimations());
        press.scaleWhenClick = self;
        press.scaleChildWhenClick = child;
        press.childToScale = icon;

        stage.Host.PointerDown(Centre);
        stage.Seconds(0.2f);

        // Local scales are compared, so an icon merely carried along by its growing parent still
        // reads 1.
        Assert.Equal(grows == "self" ? 1.25f : 1, Scale, 4);
        Assert.Equal(grows == "child" ? 1.25f : 1, icon.transform.localScale.X, 4);
    }

    [Fact]
    public void The_rest_and_offset_set_the_pressed_size()
    {
        press.scaleTo = new Vector3(2, 2, 1);
        press.scaleOffset = 0.5f;
        stage.Host.PointerDown(Centre);
        stage.Seconds(0.2f);
        // The pressed size is the rest divided by the offset on each axis: 2 / 0.5 = 4 and 1 / 0.5
        // = 2.
        Assert.Equal(new Vector3(4, 4, 2), button.transform.localScale);
        stage.Host.PointerUp();
        stage.Seconds(0.2f);
        Assert.Equal(new Vector3(2, 2, 1), button.transform.localScale);
    }

    [Fact]
    public void A_button_hidden_while_held_comes_back_at_rest()
    {
        stage.Host.PointerDown(Centre);
        stage.Seconds(0.05f);
        // Hidden half way through the grow and released while inactive, the button must not keep
        // the partial scale.
        button.gameObject.SetActive(false);
        stage.Host.PointerUp();
        stage.Seconds(0.2f);
        button.gameObject.SetActive(true);
        stage.Frame();
        Assert.Equal(1f, Scale, 4);
    }
}
