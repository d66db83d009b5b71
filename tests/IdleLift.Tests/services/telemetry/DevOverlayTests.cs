/*
 * Checks the developer overlay through real key presses and frames: F3 toggles it, and its text
 * gathers recent telemetry events, log lines and the ads state. The key is acted on during the
 * frame after the press.
 */
using IdleLift.Platform;
using IdleLift.Services;

namespace IdleLift.Tests.Telemetry;

public class DevOverlayTests
{
    [Fact]
    public void F3_shows_the_last_events_and_log_lines_and_hides_them_again()
    {
        using var game = new TelemetryGame();
        var overlay = DevOverlay.Create(game.Host.Engine);
        game.Host.Frame();
        Assert.False(overlay.Showing);

        OvManager.Instance!.Event_shop_show();
        Debug.Log("a line for the overlay");
        game.Host.Engine.Input.PressKey(Key.F3);
        game.Host.Frame();
        Assert.True(overlay.Showing);
        Assert.Contains("engine_analytics  shop_show", overlay.text!.text);
        Assert.Contains("a line for the overlay", overlay.text.text);
        Assert.Contains("ads: no network", overlay.text.text);

        // Text waits for the next refresh, a quarter of a second later.
        OvManager.Instance.Event_shop_close();
        game.Host.Frame();
        // A single frame is shorter than the refresh interval, so the text is still the old one;
        // the 0.3 s advance below passes it.
        Assert.DoesNotContain("shop_close", overlay.text.text);
        game.Host.Advance(0.3f);
        Assert.Contains("shop_close", overlay.text.text);

        game.Host.Engine.Input.PressKey(Key.F3);
        game.Host.Frame();
        Assert.False(overlay.Showing);
    }
}
