using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Remote;

/// <summary>The tracking-consent question in the gym: after the configured delay it stops the game under it, and
/// ALLOW lets the game go on, saved, so it is not asked again.</summary>
public class ConsentPopupTests
{
    const string Popup = "ConsentCanvas/PopupATT";

    [Fact]
    public void The_question_comes_after_its_delay_stops_the_game_and_allow_is_kept()
    {
        using var gym = new GymHost(consent: true);
        var common = ZOK_CommonScripts.Instance!;
        var popup = gym.Host.Find(Popup);
        Assert.Same(popup, common.popupATT);
        Assert.False(popup.activeSelf);

        // The delay comes from the remote configuration, which reads its values 10 s after it starts.
        Assert.True(gym.Host.RunUntil(() => popup.activeSelf, 120));
        double asked = gym.Host.Engine.Time.realtimeSinceStartup;
        Assert.True(asked >= ZOK_RemoteConfig.Instance!.timeShowPopupATT, $"asked at {asked} s");
        Assert.Equal(0, Time.timeScale);
        double money = gym.Ui.energyCurrent;
        gym.Host.Advance(5);
        Assert.Equal(money, gym.Ui.energyCurrent); // nothing is paid while the game stands still

        gym.Host.Click(Popup + "/Card/OK");
        Assert.False(popup.activeSelf);
        Assert.Equal(1, Time.timeScale);
        Assert.Equal(1, GameSave.ShowPopupATTPref);

        gym.Restart();
        var again = gym.Host.Find(Popup);
        gym.Host.Advance(200);
        Assert.False(again.activeSelf);
        Assert.Equal(1, Time.timeScale);
    }
}
