/*
 * Checks the consent popup's delay and pause, and the switch that turns ads off, on a RemoteGame
 * built without a URL. The popup test runs in order: wait for the configured delay, cross it, stay
 * paused, then allow.
 */
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;

namespace IdleLift.Tests.Remote;

/// <summary>The consent popup's timing from the configured delay, the pause it puts on the game, and the play-time
/// counter that the pause stops.</summary>
public class CommonScriptsTests
{
    [Fact]
    public void The_consent_popup_shows_after_the_configured_delay_and_pauses_play_time_until_allowed()
    {
        using var game = new RemoteGame(url: null);
        Assert.True(game.Until(() => game.Remote.timeShowPopupATT > 0), "the registered default delay was never read");
        float delay = game.Remote.timeShowPopupATT;
        var common = ZOK_CommonScripts.Instance!;
        common.popupATT = new GameObject(game.Host.Engine, "PopupATT");
        common.popupATT.SetActive(false);
        float played = GameSave.timePlayer;

        common.ZOK_CallCheckDataRemoteConfig();
        // Stopping 1 s short and then going 2 s on puts the popup's moment between the two checks.
        game.Host.Advance(delay - 1);
        Assert.False(common.popupATT.activeSelf);
        game.Host.Advance(2);
        Assert.True(common.popupATT.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        float atPause = GameSave.timePlayer;
        // Play time grows in steps of 5 s, so only a range can be given: a delay of 60 would allow
        // 5 * 11 = 55 to 5 * 13 = 65.
        Assert.InRange(atPause - played, 5 * MathF.Floor((delay - 1) / 5), 5 * MathF.Ceiling((delay + 2) / 5));
        game.Host.Advance(30);
        Assert.Equal(atPause, GameSave.timePlayer);

        common.ZOK_ButtonAllowATT();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, GameSave.ShowPopupATTPref);
        Assert.False(common.popupATT.activeSelf);
        // Just over 5 s leaves time for one step of the counter.
        game.Host.Advance(5.1f);
        Assert.Equal(atPause + 5, GameSave.timePlayer);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Every_video_counts_as_ready_when_ads_are_switched_off(bool noAllAds, bool ready)
    {
        using var game = new RemoteGame(url: null);
        game.Host.Frame();
        ZOK_CommonScripts.Instance!.noAllAds = noAllAds;
        Assert.Equal(ready, ZOK_CommonScripts.CheckAdsRewardReady());
    }
}
