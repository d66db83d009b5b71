/*
 * Drives one 1000-unit-wide slider by pointer and by code, and checks its value, its fill and
 * handle, and what its listener hears. The constructor subscribes a list that collects the
 * notified values and stores the slider's world rectangle, from which Along turns a fraction of
 * the width into a pointer position. A pointer move of 100 units is therefore a tenth of the
 * range.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class SliderTests : IDisposable
{
    readonly HeadlessHost host;
    readonly Slider slider;
    readonly List<float> changes = new();
    readonly RectF rect;

    public SliderTests()
    {
        Slider made = null!;
        host = UiScene.Host(_ =>
        {
            var canvas = Ui.Canvas("Canvas").transform;
            made = Ui.Slider(canvas, "Volume", Anchor.Center, Vector2.Zero, new(1000, 40), Color.Black, Color.White, Color.White);
        });
        slider = made;
        slider.AddListener(changes.Add);
        rect = slider.transform.WorldRect;
    }

    public void Dispose() => host.Dispose();

    Vector2 Along(float t) => new(rect.x + rect.width * t, rect.center.Y);

    [Fact]
    public void A_press_sets_the_value_and_moves_fill_and_handle()
    {
        slider.minValue = 0;
        slider.maxValue = 10;
        host.Tap(Along(0.3f));

        Assert.Equal(3, slider.value, 3);
        Assert.Equal(0.3f, slider.fill!.fillAmount, 3);
        Assert.Equal(Along(0.3f).X, slider.handle!.position.X, 2);
        // One entry means the press notifies once and the release adds nothing; rounding hides
        // float error in the pointer position.
        Assert.Equal(new[] { 3f }, changes.Select(c => MathF.Round(c, 3)));
    }

    [Fact]
    public void Dragging_follows_the_pointer_and_stops_at_the_ends()
    {
        // The press sets 0.5 and 400 of 1000 units add 0.4, giving 0.9. The second drag would
        // reach -0.4 and is held at 0.
        host.Drag(Along(0.5f), new(400, 0));
        Assert.Equal(0.9f, slider.value, 3);

        host.Drag(Along(0.5f), new(-900, 0));
        Assert.Equal(0, slider.value);
        Assert.Equal(rect.x, slider.handle!.position.X, 2);
    }

    [Fact]
    public void A_drag_from_the_handle_moves_the_slider()
    {
        slider.value = 0.2f;
        // Setting the start value has already notified, so the list is emptied to leave only what
        // the drag reports.
        changes.Clear();
        host.Drag(slider.handle!.position.AsVector2(), new(100, 0));
        Assert.Equal(0.3f, slider.value, 3);
        Assert.NotEmpty(changes);
    }

    [Theory]
    [InlineData(0, 4, 2.6f, 3f)]
    [InlineData(0, 4, 9f, 4f)]
    [InlineData(1, 5, -3f, 1f)]
    public void Whole_numbers_round_and_clamp(float min, float max, float set, float expected)
    {
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = true;
        slider.value = set;
        Assert.Equal(expected, slider.value);
    }

    [Fact]
    public void Listeners_hear_only_real_changes()
    {
        slider.value = 0.5f;
        slider.value = 0.5f;
        // Only the first assignment is heard: the repeat changes nothing, this call stores 0.7
        // silently, and NaN is refused with a warning, leaving 0.7 in place.
        slider.SetValueWithoutNotify(0.7f);
        slider.value = float.NaN;

        Assert.Equal(new[] { 0.5f }, changes);
        Assert.Equal(0.7f, slider.value);
        Assert.True(host.Log.Contains("NaN", LogLevel.Warning));
    }
}

static class VectorExtensions
{
    /// <summary>
    /// Drops Z, because world positions are Vector3 while the host's pointer calls take canvas
    /// points as Vector2.
    /// </summary>
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
