/*
 * Plays the gym on a clock driven by the test and checks what its recorder keeps, what reaches the
 * history file and what the graph popup draws from it. The constructor points the gym at a
 * temporary folder and restarts it, so each test begins with a recorder that writes there. Tests
 * of the file compare the recorder's live history with one loaded afresh from the folder. Tests of
 * the graph swap its source before opening it through the settings, so the shape of the data is
 * known. The last test stands apart from the gym and draws a polyline into a renderer that only
 * notes its strokes.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using IdleLift.Tests.Gym;
using IdleLift.Tests.Store;

namespace IdleLift.Tests.Economy;

/// <summary>The progress history in the real gym, kept in the data folder, and its graph over the settings.</summary>
public class ProgressGraphTests : IDisposable
{
    readonly StoreFolder folder = new();
    readonly GymHost gym = new();

    public ProgressGraphTests()
    {
        // The folder must be set before the restart, because the recorder looks for it only when
        // it wakes.
        gym.Host.Services.DataFolder = folder.Path;
        gym.Restart(); // the gym's recorder takes the folder as it wakes
        gym.Host.Step = GameTime.MaxDelta; // minutes of play
    }

    public void Dispose()
    {
        // The gym goes before the folder, so no running game is left holding a folder that has
        // been removed.
        gym.Dispose();
        folder.Dispose();
    }

    string HistoryFile => folder.File(ProgressHistory.FileName);
    /// <summary>
    /// Looked up at each use and not stored, since a restart wakes the recorder again and a stored
    /// history could be that of the earlier run.
    /// </summary>
    static ProgressHistory History => ProgressRecorder.Instance!.History;
    PopupProgress Graph => PopupProgress.Instance!;

    /// <summary>What a start now would read from the folder.</summary>
    ProgressHistory Saved() => ProgressHistory.Load(folder.Path, ProgressHistory.Seconds(gym.Host.Clock.Now));

    [Fact]
    public void The_gym_samples_a_minute_writes_the_file_every_few_minutes_and_the_next_start_reads_it()
    {
        // Nothing is bought in this test, so money only grows from 1234, and a sample must lie
        // between that and the amount held now.
        gym.Ui.energyCurrent = 1234;
        // The 30 seconds past the write interval make sure that one periodic write has happened
        // before the file is looked at.
        gym.Host.Advance(ProgressRecorder.WriteEvery + 30);
        int taken = History.Samples.Count;
        Assert.InRange(taken, 3, 5);
        Assert.InRange(History.Samples[^1].money, 1234, gym.Ui.energyCurrent);
        // A sample falls on the first frame after a full minute and is stamped in whole seconds,
        // so a spacing may run a little over 60 but never under.
        for (int i = 1; i < taken; i++) Assert.InRange(History.Samples[i].at - History.Samples[i - 1].at, 60, 62);

        // A kill now loses at most what came after the last write.
        Assert.InRange(Saved().Samples.Count, taken - 1, taken);

        gym.Restart(); // the quit path writes the rest
        Assert.Equal(taken, Saved().Samples.Count);
        gym.Host.Frame();
        // At least as many samples as before shows that the new recorder loaded the file and did
        // not begin an empty history.
        Assert.True(ProgressRecorder.Instance!.History.Samples.Count >= taken);
    }

    [Fact]
    public void A_station_unlock_is_marked_with_its_name_and_written_at_once()
    {
        // Enough money that every press in the loop can pay for its level, up to the one that
        // unlocks the next station.
        gym.Ui.energyCurrent = 1e9;
        for (int i = 0; i < gym.Data.config.levelUnlock; i++) gym.Press(0, 0);
        Assert.Equal(1, gym.Data.numPartUnlock);

        Assert.Equal(["Leg"], History.Marks.Select(m => m.station));
        // No time is advanced between the unlock and this read, so the mark cannot have come from
        // the periodic write.
        Assert.Equal(["Leg"], Saved().Marks.Select(m => m.station));
    }

    [Fact]
    public void A_damaged_history_file_is_set_aside_and_the_gym_plays_on_with_a_new_one()
    {
        // The text stops in the middle of a number, as a write cut short would leave it.
        File.WriteAllText(HistoryFile, "{\"version\":1,\"samples\":[[17");
        gym.Host.Kill(); // no quit path: nothing writes over the damage before the next start reads it
        gym.Host.Advance(2);

        Assert.True(File.Exists(HistoryFile + ProgressHistory.BadSuffix));
        Assert.True(gym.Host.Log.Contains("is damaged", LogLevel.Warning));
        // Two seconds is far less than a minute, so a history begun anew holds just its first
        // sample.
        Assert.Single(History.Samples);
        gym.Restart();
        // The quit path has written the new history under the usual name, and it reads back
        // without the damage.
        Assert.Single(Saved().Samples);
    }

    /// <summary>
    /// Goes the player's way, through the settings button and then its Progress button, with a wait
    /// after each click for the popup to come up.
    /// </summary>
    void OpenGraph()
    {
        gym.Host.Click("Canvas/Setting");
        gym.Host.Advance(0.3f);
        gym.Host.Click("SettingsCanvas/PopupSetting/Card/Progress");
        gym.Host.Advance(0.3f);
    }

    /// <summary>A day of play a minute apart, closed for five hours in the middle, with two unlocks.</summary>
    static ProgressHistory DayWithGap(long now)
    {
        // Money climbs from 10 a day ago to 10 + 86400 * 50 = 4,320,010 now, while income stays at
        // 3, so the two lines lie decades apart. The marks rely on the 60-second steps landing
        // exactly on the ages 20 hours and 30 minutes.
        var h = new ProgressHistory();
        for (long t = now - ProgressHistory.Day; t <= now; t += 60)
        {
            long age = now - t;
            // Skips ages from 6 hours up to, but not including, 11 hours, so the samples either
            // side are 11 hours and 5 hours 59 minutes old.
            if (age >= 6 * ProgressHistory.Hour && age < 11 * ProgressHistory.Hour) continue;
            h.Record(t, 10 + (ProgressHistory.Day - age) * 50.0, 3);
            if (age == 20 * ProgressHistory.Hour) h.Mark(t, "Leg");
            if (age == 30 * 60) h.Mark(t, "Body");
        }
        return h;
    }

    [Fact]
    public void Progress_opens_the_graph_over_the_settings_and_its_cross_goes_back_to_them()
    {
        // Set before the popup opens, so the sample the gym itself has taken cannot make the graph
        // non-empty.
        Graph.source = () => new ProgressHistory();
        OpenGraph();

        Assert.True(Graph.gameObject.activeSelf);
        Assert.Same(Graph.GetComponent<PopupLayer>(), PopupLayer.Top);
        Assert.True(Graph.empty!.gameObject.activeSelf);
        Assert.Equal("No history yet", Graph.empty.text);
        Assert.Equal(0, Graph.moneyLine!.Points.Length);
        Assert.All(Graph.valueLabels, l => Assert.False(l.gameObject.activeSelf));

        gym.Host.Click("ProgressCanvas/PopupProgress/Card/Close");
        gym.Host.Advance(0.3f);
        Assert.False(Graph.gameObject.activeSelf);
        Assert.True(gym.Ui.popupSetting!.gameObject.activeSelf);
        Assert.Same(gym.Ui.popupSetting.GetComponent<PopupLayer>(), PopupLayer.Top);
    }

    [Fact]
    public void The_day_tab_draws_both_lines_with_the_gap_the_unlocks_and_a_money_scale()
    {
        long now = ProgressHistory.Seconds(gym.Host.Clock.Now);
        var history = DayWithGap(now);
        Graph.source = () => history;
        OpenGraph();
        Assert.Equal(0, Graph.Window);
        // The popup starts on window 0, the hour, which reaches the unlock of 30 minutes ago but
        // not the one of 20 hours ago.
        Assert.Equal(["Body"], ActiveNames());

        gym.Host.Click("ProgressCanvas/PopupProgress/Card/Day");
        Assert.Equal(1, Graph.Window);
        Assert.False(Graph.empty!.gameObject.activeSelf);
        var money = Graph.moneyLine!.Points;
        // Both lines have a point for each sample and each break, so one index means the same
        // moment in either.
        Assert.Equal(Graph.incomeLine!.Points.Length, money.Length);
        // Only the five-hour closure may break the line. Older samples thinned to one in ten
        // minutes must still be joined.
        Assert.Equal(1, Count(money, Polyline.IsBreak));
        Assert.All(money.ToArray(), p => Assert.True(Polyline.IsBreak(p) || p.Y is >= 0 and <= 1));
        // The names come newest first, although Leg was marked before Body.
        Assert.Equal(["Body", "Leg"], ActiveNames());
        Assert.Equal(["1d ago", "12h ago", "now"], Graph.timeLabels.Select(l => l.text));
        // Whole decades labelled as every amount on screen is, from the income's 1 up past the money's millions.
        var values = Graph.valueLabels.Where(l => l.gameObject.activeSelf).Select(l => l.text).ToList();
        // The income of 3 puts the foot of the scale at 1, and the money of about 4.3 million puts
        // its top at 10 million, so 1M is a decade inside it.
        Assert.Equal("1", values[0]);
        Assert.Contains("1M", values);
    }

    List<string> ActiveNames() => Graph.markNames.Where(n => n.gameObject.activeSelf).Select(n => n.text).ToList();

    /// <summary>
    /// A plain loop, because a span is not an IEnumerable and LINQ cannot count over it.
    /// </summary>
    static int Count(ReadOnlySpan<Vector2> points, Func<Vector2, bool> which)
    {
        int n = 0;
        foreach (var p in points) if (which(p)) n++;
        return n;
    }

    /// <summary>
    /// Keeps the geometry of each stroke and drops thickness and colour, which the test does not
    /// compare.
    /// </summary>
    sealed class Strokes : RendererStub
    {
        public readonly List<(Vector2 a, Vector2 b)> lines = new();
        public readonly List<(Vector2 at, float radius)> dots = new();
        public override void Line(Vector2 a, Vector2 b, float thickness, Color color) => lines.Add((a, b));
        public override void FillCircle(Vector2 center, float radius, Color color) => dots.Add((center, radius));
    }

    [Fact]
    public void A_polyline_joins_its_points_never_across_a_break_and_shows_a_lone_point_as_a_dot()
    {
        using var scope = new EngineScope();
        var line = new GameObject("Line").AddComponent<Polyline>();
        // Points are fractions of this 100 by 50 box at the origin, so (0.5, 1) is drawn at (50,
        // 50) and (1, 0.5) at (100, 25).
        line.transform.Place(Anchor.BottomLeft, Vector2.Zero, new Vector2(100, 50), Anchor.BottomLeft);
        line.thickness = 4;
        line.SetPoints([new(0, 0), new(0.5f, 1), Polyline.Break, new(1, 0.5f)]);

        var r = new Strokes();
        line.DrawUi(r);
        Assert.Equal([(new Vector2(0, 0), new Vector2(50, 50))], r.lines);
        Assert.Contains((new Vector2(100, 25), 4f), r.dots); // the lone sample after the gap
        // Only dots of radius 4 are ruled out elsewhere, so dots of another size on the joined
        // line would still pass.
        Assert.DoesNotContain(r.dots, d => d.radius == 4 && d.at != new Vector2(100, 25));
    }
}
