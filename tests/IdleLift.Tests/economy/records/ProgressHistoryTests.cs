/*
 * Checks the history without a running game: how samples are taken and thinned, how marks expire,
 * how the file is saved, loaded and set aside, and how samples become points on a logarithmic
 * graph. Time is passed in as plain seconds, so a week of play is just a loop and no clock is
 * waited for. Each test fills a history through Record and Mark, then looks at its lists, at a
 * reloaded copy, or at the points the graph makes of it. The engine scope collects the log lines
 * that tests of bad input look for, and the temporary folder holds the file.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Tests.Store;

namespace IdleLift.Tests.Economy;

/// <summary>The rolling progress history: a sample a minute, thinned with age, kept in its own file that a damaged
/// copy or a clock moved back never breaks.</summary>
public class ProgressHistoryTests : IDisposable
{
    /// <summary>
    /// All times here are whole seconds. With H at 3600, Now below comes to 497222 * 3600 =
    /// 1,789,999,200, an exact multiple of an hour, which the remainder checks on slots depend on.
    /// </summary>
    const long M = ProgressHistory.Minute, H = ProgressHistory.Hour, D = ProgressHistory.Day, W = ProgressHistory.Week;
    /// <summary>A moment on a whole hour (UTC), so the ten-minute and hour slots line up with the age bands.</summary>
    const long Now = 1_790_000_000 / H * H;

    readonly EngineScope scope = new();
    readonly StoreFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        scope.Dispose();
    }

    string FilePath => folder.File(ProgressHistory.FileName);

    /// <summary>A sample every minute from <paramref name="from"/> to <paramref name="to"/>, money growing with time.</summary>
    static ProgressHistory EveryMinute(long from, long to, ProgressHistory? into = null)
    {
        // Adds to the history passed in, if there is one, so a test can lay two stretches of play
        // with a gap between them.
        var h = into ?? new ProgressHistory();
        // Both ends are included, and each Record must be accepted, so a range that starts on a
        // minute already recorded would fail here. Money is 1000 plus the seconds since the start,
        // so a sample can be known by its amount.
        for (long t = from; t <= to; t += M) Assert.True(h.Record(t, 1000 + (t - from), 5));
        return h;
    }

    /// <summary>
    /// Counts ages from youngest up to but not including oldest, so neighbouring bands share no
    /// sample.
    /// </summary>
    static int InBand(ProgressHistory h, long now, long youngest, long oldest) =>
        h.Samples.Count(s => now - s.at >= youngest && now - s.at < oldest);

    [Fact]
    public void A_sample_is_taken_once_a_minute_however_often_the_clock_is_looked_at()
    {
        var h = new ProgressHistory();
        // Looks at the clock 31 times over five minutes, both ends included, and only the six
        // looks on a full minute may leave a sample.
        for (long t = Now; t <= Now + 5 * M; t += 10) h.Record(t, 100, 2);
        Assert.Equal([Now, Now + M, Now + 2 * M, Now + 3 * M, Now + 4 * M, Now + 5 * M], h.Samples.Select(s => s.at));
    }

    [Fact]
    public void Thinning_keeps_every_minute_of_the_hour_one_per_ten_minutes_of_the_day_one_an_hour_of_the_week_and_the_newest_of_each()
    {
        // Eight days of play, every minute.
        var h = EveryMinute(Now - 8 * D, Now);

        // The day also keeps the sample exactly an hour old: the newer minutes of its ten-minute slot are still
        // in the hour, where every minute stays.
        Assert.Equal(60, InBand(h, Now, 0, H));
        // The 23 hours between one hour and one day hold 23 * 6 = 138 ten-minute slots, and the
        // sample exactly an hour old makes 139.
        Assert.Equal(139, InBand(h, Now, H, D));
        // Six days of 24 hourly slots make 144.
        Assert.Equal(144, InBand(h, Now, D, W));
        Assert.Equal(0, InBand(h, Now, W, long.MaxValue));
        Assert.Equal(Now, h.Samples[^1].at);
        // The amount proves that the newest sample is the last one recorded and not an older one
        // given a new time.
        Assert.Equal(1000 + 8 * D, h.Samples[^1].money);
        // What stands for a slot is its newest minute.
        Assert.All(h.Samples.Where(s => Now - s.at > H && Now - s.at < D), s => Assert.Equal(9 * M, s.at % (10 * M)));
        // In an hourly slot the newest minute is the 59th, so that remainder shows which sample
        // survived the thinning.
        Assert.All(h.Samples.Where(s => Now - s.at > D), s => Assert.Equal(59 * M, s.at % H));
        // Sorting by time must change nothing, which shows that thinning left the samples in
        // ascending order.
        Assert.Equal(h.Samples.OrderBy(s => s.at), h.Samples);
    }

    [Fact]
    public void The_newest_unlock_marks_are_kept_and_a_week_old_one_goes()
    {
        var h = new ProgressHistory();
        // Five marks more than the limit, a minute apart, so the oldest five, 0 to 4, must give
        // way.
        for (int i = 0; i < ProgressHistory.MaxMarks + 5; i++) h.Mark(Now - W + i * M, "Station " + i);
        Assert.Equal(ProgressHistory.MaxMarks, h.Marks.Count);
        Assert.Equal("Station " + (ProgressHistory.MaxMarks + 4), h.Marks[^1].station);
        Assert.Equal("Station 5", h.Marks[0].station);

        // Recording a sample also drops old marks. Station 10 is then exactly a week old and goes
        // too, while Station 11, a minute younger, stays.
        h.Record(Now + 10 * M, 1, 1); // ten minutes on, the first eleven marks are a week old or more
        Assert.Equal("Station 11", h.Marks[0].station);
    }

    /// <summary>The points' breaks: where the line stops because nothing was measured.</summary>
    static List<int> Breaks(ProgressHistory h, long now, long span)
    {
        // MostPoints must leave room for breaks as well as samples, since Points writes both into
        // these arrays and returns how many it used.
        var money = new Vector2[ProgressGraph.MostPoints(h)];
        var income = new Vector2[money.Length];
        int n = ProgressGraph.Points(h, now, span, ProgressGraph.Scale(h, now, span), money, income);
        var breaks = new List<int>();
        for (int i = 0; i < n; i++)
        {
            // Money and income must break at the same index, or the two lines would show different
            // gaps.
            Assert.Equal(Polyline.IsBreak(money[i]), Polyline.IsBreak(income[i]));
            if (Polyline.IsBreak(money[i])) breaks.Add(i);
            else Assert.InRange(money[i].X, 0, 1);
        }
        return breaks;
    }

    /// <summary>
    /// Closing five hours from 15 to 10 hours ago lies outside the hour window, so it gives 0, 1,
    /// 1. Closing three minutes within the last hour breaks the line in all three windows, because
    /// samples that recent are still a minute apart.
    /// </summary>
    public static TheoryData<string, long, long, int, int, int> Sessions => new()
    {
        // name, closed from (age), closed for, breaks in the hour, the day, the week
        { "played all week", 0, 0, 0, 0, 0 },
        { "closed three minutes", 20 * M, 3 * M, 1, 1, 1 },
        { "closed five hours", 10 * H, 5 * H, 0, 1, 1 },
        { "closed two days", 3 * D, 2 * D, 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void A_stretch_the_game_was_closed_is_a_gap_in_the_graph_and_thinned_play_is_not(string name, long closedAt, long closedFor, int hour, int day, int week)
    {
        var h = new ProgressHistory();
        // Without a closure the two stretches below would both contain Now, and the second Record
        // of it would be refused, so this case is filled in one go.
        if (closedFor == 0) EveryMinute(Now - 8 * D, Now, h);
        else
        {
            // The first stretch ends and the second begins on a recorded sample, so the distance
            // between those two is exactly closedFor.
            EveryMinute(Now - 8 * D, Now - closedAt - closedFor, h);
            EveryMinute(Now - closedAt, Now, h);
        }

        // Assert.True is used for its message, which names the session and the window when a count
        // is wrong.
        Assert.True(Breaks(h, Now, H).Count == hour, name + ": hour");
        Assert.True(Breaks(h, Now, D).Count == day, name + ": day");
        Assert.True(Breaks(h, Now, W).Count == week, name + ": week");
    }

    [Fact]
    public void The_gap_falls_between_the_last_sample_before_the_close_and_the_first_after()
    {
        var h = new ProgressHistory();
        h.Record(Now - 50 * M, 10, 1);
        h.Record(Now - 49 * M, 20, 1);
        h.Record(Now - 10 * M, 30, 1); // the game was closed for 39 minutes
        h.Record(Now - 9 * M, 40, 1);
        var money = new Vector2[ProgressGraph.MostPoints(h)];
        var income = new Vector2[money.Length];
        int n = ProgressGraph.Points(h, Now, H, ProgressGraph.Scale(h, Now, H), money, income);
        // Four samples and one break make five points, with the break at index 2 between the two
        // pairs.
        Assert.Equal(5, n);
        Assert.True(Polyline.IsBreak(money[2]));
        // The points beside the break keep the times of their own samples, so the gap is drawn as
        // wide as the closure was long.
        Assert.Equal(ProgressGraph.X(Now - 49 * M, Now, H), money[1].X);
        Assert.Equal(ProgressGraph.X(Now - 10 * M, Now, H), money[3].X);
    }

    [Fact]
    public void A_history_survives_a_save_and_a_reload()
    {
        // Two days of play put samples in the minute, ten-minute and hourly bands, so the reload
        // covers all three.
        var h = EveryMinute(Now - 2 * D, Now);
        // A very large amount and one with a fraction must come back exactly, since the lists are
        // compared for equality.
        h.Record(Now + M, 1.5e300, 123.25);
        h.Mark(Now - 3 * H, "Leg");
        h.Mark(Now + M, "Arm Plus");
        Assert.True(h.Save(folder.Path));
        // A finished save leaves no temporary file beside the real one.
        Assert.False(File.Exists(FilePath + ".tmp"));

        // Loaded a minute after the newest sample, so nothing counts as lying ahead of the clock
        // and the whole history must return.
        var back = ProgressHistory.Load(folder.Path, Now + 2 * M);
        Assert.Equal(h.Samples, back.Samples);
        Assert.Equal(h.Marks, back.Marks);
    }

    [Fact]
    public void No_file_yet_is_an_empty_history_and_no_warning()
    {
        var h = ProgressHistory.Load(folder.Path, Now);
        Assert.True(h.IsEmpty);
        // A first start is normal, so a missing file must not be reported the way a damaged one
        // is.
        Assert.DoesNotContain(scope.Log.Entries(), e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The cases fail at different depths: text that is not complete JSON, a root that is no
    /// object, an object without a version, a version that is another number or is text, and rows
    /// whose money or station has the wrong type. One bad row is enough to set the whole file
    /// aside.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"samples\":[[1790000000,12,")]
    [InlineData("")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"musicStatus\":1,\"soundStatus\":0}")]
    [InlineData("{\"version\":2,\"samples\":[]}")]
    [InlineData("{\"version\":\"1\",\"samples\":[]}")]
    [InlineData("{\"version\":1,\"samples\":[[1790000000,\"lots\",1]]}")]
    [InlineData("{\"version\":1,\"samples\":[],\"marks\":[[1790000000,7]]}")]
    public void A_damaged_or_foreign_file_is_set_aside_and_an_empty_history_begins(string text)
    {
        File.WriteAllText(FilePath, text);

        var h = ProgressHistory.Load(folder.Path, Now);

        Assert.True(h.IsEmpty);
        Assert.True(scope.Logged("is damaged", LogLevel.Warning));
        Assert.Equal(text, File.ReadAllText(FilePath + ProgressHistory.BadSuffix)); // kept whole, for a look later
        // The file was moved and not copied, which leaves the usual name free for the next save.
        Assert.False(File.Exists(FilePath));
        // The next write starts a clean file that reads back.
        h.Record(Now, 5, 1);
        Assert.True(h.Save(folder.Path));
        Assert.Single(ProgressHistory.Load(folder.Path, Now).Samples);
    }

    /// <summary>
    /// The padding is spaces, which JSON allows there, so size is the only ground for refusing this
    /// file. The log line differs from the one for damage, which tells the two paths apart.
    /// </summary>
    [Fact]
    public void A_file_far_larger_than_any_history_is_set_aside_unread()
    {
        // Well formed, but no week of play writes a megabyte.
        File.WriteAllText(FilePath, "{\"version\":1,\"samples\":[]" + new string(' ', ProgressHistory.MaxFileBytes) + "}");

        var h = ProgressHistory.Load(folder.Path, Now);

        Assert.True(h.IsEmpty);
        Assert.True(scope.Logged("far more than a week of history", LogLevel.Warning));
        Assert.True(File.Exists(FilePath + ProgressHistory.BadSuffix));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void A_clock_moved_back_drops_what_lies_after_now_and_the_history_runs_on_from_there()
    {
        var h = EveryMinute(Now - 3 * H, Now);
        // The two marks lie either side of the new clock, one hour back: Leg at 30 minutes is
        // after it and must go, Arm at two hours is before it and stays.
        h.Mark(Now - 30 * M, "Leg");
        h.Mark(Now - 2 * H, "Arm");
        h.Save(folder.Path);

        // The player sets the clock back an hour while the game is closed.
        long back = Now - H;
        var loaded = ProgressHistory.Load(folder.Path, back);
        Assert.True(scope.Logged("the clock is behind the history", LogLevel.Warning));
        Assert.All(loaded.Samples, s => Assert.True(s.at <= back));
        Assert.Equal(["Arm"], loaded.Marks.Select(m => m.station));
        // Were later samples still there, this one would not be the newest, and recording could
        // stall until the clock caught up with them.
        Assert.True(loaded.Record(back + M, 7, 1));
        Assert.Equal(back + M, loaded.Samples[^1].at);
        Assert.Empty(Breaks(loaded, back + M, H)); // no negative span, no line drawn backwards

        // And during play: a sample taken after the clock went back a day keeps only what is before it.
        Assert.True(h.Record(Now - D, 1, 1));
        // The samples began three hours before Now, so a clock a day back lies before all of them,
        // and only the one just taken is left. Both marks go for the same reason.
        Assert.Equal([Now - D], h.Samples.Where(s => s.at >= Now - D).Select(s => s.at));
        Assert.Empty(h.Marks);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-40.0)]
    public void An_amount_that_is_not_money_is_recorded_as_0_with_a_log_line(double amount)
    {
        var h = new ProgressHistory();
        // The same bad amount is given as money and as income, so both fields must be replaced,
        // while the sample itself is kept with its time.
        h.Record(Now, amount, amount);
        Assert.Equal(new HistorySample(Now, 0, 0), h.Samples[0]);
        Assert.True(scope.Logged("recording 0", LogLevel.Warning));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-5.0)]
    [InlineData(0.3)]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    public void Nothing_or_less_than_1_sits_on_the_bottom_of_the_log_scale(double amount)
    {
        var scale = LogScale.Holding(amount, 5e6);
        // The largest amount, 5 million, needs the decade up to 10^7. The smaller one cannot push
        // the bottom below 10^0, as a logarithm of nothing or less has no place on the scale.
        Assert.Equal(new LogScale(0, 7), scale);
        Assert.Equal(0f, scale.Map(amount));
    }

    /// <summary>
    /// 250 lies between 10^2 and 10^3, hence 2 and 3. For 0 and 1 the bottom and top would coincide
    /// at 10^0, so the top is raised to 1, which keeps the height from being zero.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, 0, 1)]
    [InlineData(1.0, 1.0, 0, 1)]
    [InlineData(250.0, 250.0, 2, 3)]
    [InlineData(12.0, 3.4e15, 1, 16)]
    [InlineData(0.0, 9.9e307, 0, 308)]
    public void The_log_scale_holds_every_amount_in_whole_decades_at_least_one_tall(double smallest, double largest, int low, int high)
    {
        var scale = LogScale.Holding(smallest, largest);
        Assert.Equal(new LogScale(low, high), scale);
        // The square root of the product is the geometric mean, which lies halfway between two
        // positive amounts on a log scale.
        foreach (var amount in new[] { smallest, largest, Math.Sqrt(smallest * largest) })
            Assert.InRange(scale.Map(amount), 0f, 1f);
        Assert.Equal(0f, scale.Map(Math.Pow(10, low)));
        // Compared to five decimals, because logarithms and powers round. The bottom must be
        // exactly 0.
        Assert.Equal(1f, scale.Map(Math.Pow(10, high)), 5);
    }

    [Fact]
    public void A_wallet_of_0_draws_on_the_bottom_line_not_off_the_graph()
    {
        var h = new ProgressHistory();
        h.Record(Now - 2 * M, 0, 0);
        h.Record(Now - M, 5000, 20);
        var money = new Vector2[ProgressGraph.MostPoints(h)];
        var income = new Vector2[money.Length];
        int n = ProgressGraph.Points(h, Now, H, ProgressGraph.Scale(h, Now, H), money, income);
        // The samples are a minute apart, which is ordinary play, so no break is put between them.
        Assert.Equal(2, n);
        Assert.Equal(new Vector2(ProgressGraph.X(Now - 2 * M, Now, H), 0), money[0]);
        Assert.Equal(0f, income[0].Y);
        // The lower limit just above 0 shows that a real amount rises off the line on which the
        // empty wallet sits.
        Assert.InRange(money[1].Y, 0.01f, 1f);
    }

    /// <summary>
    /// The fraction runs from the oldest edge at 0 to the present at 1, so 0.5 of an hour is 30
    /// minutes ago, and the unit follows the size of the answer.
    /// </summary>
    [Theory]
    [InlineData(ProgressHistory.Hour, 0f, "1h ago")]
    [InlineData(ProgressHistory.Hour, 0.5f, "30m ago")]
    [InlineData(ProgressHistory.Day, 0.5f, "12h ago")]
    [InlineData(ProgressHistory.Week, 0f, "7d ago")]
    [InlineData(ProgressHistory.Week, 1f, "now")]
    public void The_time_axis_reads_as_time_ago(long span, float fraction, string text) =>
        Assert.Equal(text, ProgressGraph.AgoText(span, fraction));
}
