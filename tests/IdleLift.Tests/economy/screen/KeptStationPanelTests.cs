using IdleLift.Economy;
using IdleLift.Tests.UiTests;

namespace IdleLift.Tests.Gym;

/// <summary>The station panel's and the tab bar's solid rows are kept while they hold still: whatever changes in them
/// is taken anew, and whatever changes elsewhere (the header's counter, a popup) is drawn over them every frame.</summary>
public class KeptStationPanelTests
{
    /// <summary>Each change, the panel whose rows it changes (none: it lies elsewhere), and the text that shows it.</summary>
    static readonly Dictionary<string, (Action<GymHost> apply, string? panel, Func<GymHost, string> shows)> Cases = new()
    {
        ["a level bought"] = (g => { g.Ui.energyCurrent = 1e6; g.Press(0, TrainingStation.Speed); }, "Stations",
            g => g.Text(g.Station(0).tracks[TrainingStation.Speed].textLevel)),
        ["money enough for a price"] = (g => g.Ui.energyCurrent = 1e6, "Stations",
            g => g.Text(g.Station(0).tracks[TrainingStation.Weight].textCost)),
        ["the leg tab opened, the strip sliding"] = (g => g.Ui.OnClickButtonLeg(), "Stations", g => g.Station(1).Facts.Title),
        ["the leg tab opened, the bar's choice moving"] = (g => g.Ui.OnClickButtonLeg(), "TabBar", g => g.Station(1).Facts.Caption),
        ["the coin counter rolling"] = (g => g.Ui.energyCurrent += 1, null, g => g.Text(g.Ui.textEnergyCurrent)),
        ["the settings popup opening over the panel"] = (g => g.Ui.OnClickButtonSetting(), null, _ => "SETTINGS"),
    };

    public static TheoryData<string> Changes => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_in_a_kept_panel_is_taken_anew_and_one_elsewhere_is_drawn_over_the_kept_rows(string change)
    {
        var (apply, panel, shows) = Cases[change];
        using var gym = new GymHost();
        var drawn = new KeepingUiRecorder();
        void Draw()
        {
            gym.Host.Frame();
            drawn.Clear();
            gym.Host.Engine.Draw(drawn);
        }
        for (int i = 0; i < 3; i++) Draw();
        Assert.True(drawn.PutOf("Stations") && drawn.PutOf("TabBar"), change);

        apply(gym);
        int taken = 0;
        bool shown = false;
        var texts = new List<string>();
        // A second: the strip's slide, the counter's roll and the popup's opening all end within it.
        for (int i = 0; i < 60; i++)
        {
            Draw();
            if (panel == null) Assert.True(drawn.PutOf("Stations") && drawn.PutOf("TabBar"), $"{change}: frame {i} drew a panel in place");
            else if (drawn.Recorded(panel) > 0)
            {
                taken++;
                texts = [.. drawn.KeptTexts];
            }
            shown |= drawn.Sent(shows(gym));
        }
        Assert.True(drawn.PutOf("Stations") && drawn.PutOf("TabBar"), change);
        if (panel != null)
        {
            Assert.True(taken > 0, change);
            // What was taken last is the panel as it now is.
            Assert.Contains(shows(gym), texts);
        }
        else Assert.True(shown, $"{change}: '{shows(gym)}' was never drawn");
    }
}
