using IdleLift.Economy;
using IdleLift.Tests.UiTests;

namespace IdleLift.Tests.Gym;

/// <summary>The station panel's solid rows are kept while they hold still: whatever changes in them is kept again,
/// and whatever changes elsewhere (the header's counter, a popup) is drawn over them every frame.</summary>
public class KeptStationPanelTests
{
    /// <summary>Each change, whether it lies in the panel's kept rows, and the text that shows it.</summary>
    static readonly Dictionary<string, (Action<GymHost> apply, bool inPanel, Func<GymHost, string> shows)> Cases = new()
    {
        ["a level bought"] = (g => { g.Ui.energyCurrent = 1e6; g.Press(0, TrainingStation.Speed); }, true,
            g => g.Text(g.Station(0).tracks[TrainingStation.Speed].textLevel)),
        ["money enough for a price"] = (g => g.Ui.energyCurrent = 1e6, true,
            g => g.Text(g.Station(0).tracks[TrainingStation.Weight].textCost)),
        ["the leg tab opened, the strip sliding"] = (g => g.Ui.OnClickButtonLeg(), true, g => g.Station(1).Facts.Title),
        ["the coin counter rolling"] = (g => g.Ui.energyCurrent += 1, false, g => g.Text(g.Ui.textEnergyCurrent)),
        ["the settings popup opening over the panel"] = (g => g.Ui.OnClickButtonSetting(), false, _ => "SETTINGS"),
    };

    public static TheoryData<string> Changes => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_in_the_panel_is_kept_anew_and_one_elsewhere_is_drawn_over_the_kept_rows(string change)
    {
        var (apply, inPanel, shows) = Cases[change];
        using var gym = new GymHost();
        var drawn = new KeepingUiRecorder();
        void Draw()
        {
            gym.Host.Frame();
            drawn.Clear();
            gym.Host.Engine.Draw(drawn);
        }
        for (int i = 0; i < 3; i++) Draw();
        Assert.True(drawn.Put, change);

        apply(gym);
        int recorded = 0;
        bool shown = false;
        // A second: the strip's slide, the counter's roll and the popup's opening all end within it.
        for (int i = 0; i < 60; i++)
        {
            Draw();
            recorded += drawn.Recorded;
            if (!inPanel) Assert.True(drawn.Put, $"{change}: frame {i} drew the panel in place");
            shown |= drawn.Sent(shows(gym));
        }
        Assert.True(drawn.Put, change);
        if (inPanel)
        {
            Assert.True(recorded > 0, change);
            Assert.Contains(shows(gym), drawn.KeptTexts);
        }
        else
        {
            Assert.Equal(0, recorded);
            Assert.True(shown, $"{change}: '{shows(gym)}' was never drawn");
        }
    }
}
