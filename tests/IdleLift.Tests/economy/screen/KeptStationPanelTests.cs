using IdleLift.Economy;
using IdleLift.Tests.UiTests;

namespace IdleLift.Tests.Gym;

/// <summary>The station panel's, the tab bar's and the header's rows are kept while they hold still: whatever changes in
/// them is taken anew, and whatever changes elsewhere (a popup, the stamina bar) is drawn over them every frame.</summary>
public class KeptStationPanelTests
{
    /// <summary>One frame of the gym, its draw calls caught afresh.</summary>
    static void Frame(GymHost gym, KeepingUiRecorder drawn)
    {
        gym.Host.Frame();
        drawn.Clear();
        gym.Host.Engine.Draw(drawn);
    }

    /// <summary>Each change, the panel whose rows it changes (none: it lies elsewhere), and the text that shows it.</summary>
    static readonly Dictionary<string, (Action<GymHost> apply, string? panel, Func<GymHost, string> shows)> Cases = new()
    {
        ["a level bought"] = (g => { g.Ui.energyCurrent = 1e6; g.Press(0, TrainingStation.Speed); }, "Stations",
            g => g.Text(g.Station(0).tracks[TrainingStation.Speed].textLevel)),
        ["money enough for a price"] = (g => g.Ui.energyCurrent = 1e6, "Stations",
            g => g.Text(g.Station(0).tracks[TrainingStation.Weight].textCost)),
        ["the leg tab opened, the strip sliding"] = (g => g.Ui.OnClickButtonLeg(), "Stations", g => g.Station(1).Facts.Title),
        ["the leg tab opened, the bar's choice moving"] = (g => g.Ui.OnClickButtonLeg(), "TabBar", g => g.Station(1).Facts.Caption),
        ["the coin counter rolling"] = (g => g.Ui.energyCurrent += 1, "Header", g => g.Text(g.Ui.textEnergyCurrent)),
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
        void Draw() => Frame(gym, drawn);
        for (int i = 0; i < 3; i++) Draw();
        Assert.True(drawn.PutOf("Stations") && drawn.PutOf("TabBar") && drawn.PutOf("Header"), change);

        apply(gym);
        int taken = 0;
        bool shown = false;
        var texts = new List<string>();
        // A second: the strip's slide, the counter's roll and the popup's opening all end within it.
        for (int i = 0; i < 60; i++)
        {
            Draw();
            if (panel == null) Assert.True(drawn.PutOf("Stations") && drawn.PutOf("TabBar") && drawn.PutOf("Header"), $"{change}: frame {i} drew a panel in place");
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

    /// <summary>Each change to the header, and the text that shows it (none: a bar, seen only as a new taking).</summary>
    static readonly Dictionary<string, (Action<GymHost> apply, Func<GymHost, string>? shows)> HeaderCases = new()
    {
        ["the coin counter rolling"] = (g => g.Ui.energyCurrent += 1e5, g => g.Text(g.Ui.textEnergyCurrent)),
        ["the level bar filling"] = (g => g.Ui.expCurrent = g.Ui.expMax / 2, null),
        ["a diamond won"] = (g => g.Ui.AddDiamond(7), g => g.Text(g.Ui.textTotalDiamond)),
    };

    public static TheoryData<string> HeaderChanges => new(HeaderCases.Keys);

    [Theory]
    [MemberData(nameof(HeaderChanges))]
    public void A_change_in_the_header_is_drawn_in_place_the_frame_it_happens_and_taken_anew(string change)
    {
        var (apply, shows) = HeaderCases[change];
        using var gym = new GymHost();
        var drawn = new KeepingUiRecorder();
        void Draw() => Frame(gym, drawn);
        for (int i = 0; i < 3; i++) Draw();
        Assert.True(drawn.PutOf("Header"), change);

        apply(gym);
        Draw();
        // At once: never the header as it was.
        Assert.False(drawn.PutOf("Header"), change);
        int taken = 0;
        var texts = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            Draw();
            if (drawn.Recorded("Header") > 0)
            {
                taken++;
                // The header's own taking: the panels below it are taken after it, in the same frame.
                int from = drawn.Frame.FindIndex(f => f.what == "record Header");
                int to = drawn.Frame.FindIndex(from, f => f.what == "kept");
                texts = drawn.Frame.GetRange(from, to - from).FindAll(f => f.what.StartsWith("text ")).ConvertAll(f => f.what[5..]);
            }
        }
        Assert.True(drawn.PutOf("Header"), change);
        Assert.True(taken > 0, change);
        if (shows != null) Assert.Contains(shows(gym), texts);
    }

    [Fact]
    public void The_stamina_bar_over_the_header_is_drawn_every_frame_over_the_kept_rows()
    {
        using var gym = new GymHost();
        var drawn = new KeepingUiRecorder();
        for (int i = 0; i < 3; i++)
        {
            gym.Host.Frame();
            drawn.Clear();
            gym.Host.Engine.Draw(drawn);
        }
        Assert.True(drawn.PutOf("Header"));
        int put = drawn.Frame.FindIndex(f => f.what == "put Header");
        Assert.True(drawn.Frame.FindIndex(f => f.what == "text FULL") > put);
    }
}
