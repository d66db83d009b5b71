using IdleLift.Economy;
using ScottPlot;
using ScottPlot.TickGenerators;

namespace IdleLift.Balance;

/// <summary>
/// The run as a picture: money, income per minute, the price of the next purchase and the fight power (the
/// player's, the ladder's band about it and each opponent's when it comes up) over time, both axes
/// logarithmic (the early minutes and the second day side by side), with a line at each station unlock.
/// ScottPlot has no log axis of its own: the values are plotted as powers of ten and the ticks say what they mean.
/// </summary>
public static class BalancePlot
{
    const double FirstSeconds = 30;

    public static void Save(Timeline t, string path, string title, int width = 1600, int height = 900)
    {
        var plot = new Plot();
        var time = new List<double>();
        var money = new List<double>();
        var income = new List<double>();
        var price = new List<double>();
        foreach (var s in t.Samples)
        {
            if (s.Seconds < FirstSeconds) continue;
            time.Add(Math.Log10(s.Seconds / 60));
            money.Add(Log(s.Money));
            income.Add(Log(s.IncomePerMinute));
            price.Add(double.IsFinite(s.NextPrice) ? Log(s.NextPrice) : double.NaN);
        }

        Line(plot.Add.ScatterLine(time, price), "price of the next purchase", Colors.Crimson, 2.5f);
        FightBand(plot, t);
        Line(plot.Add.ScatterLine(time, income), "income per minute", Colors.SeaGreen, 2.5f);
        Line(plot.Add.ScatterLine(time, money), "money", Colors.SteelBlue, 1.5f);

        double top = 0;
        foreach (var series in new[] { money, income, price })
            foreach (var v in series) if (double.IsFinite(v)) top = Math.Max(top, v);
        double yTop = Math.Ceiling(top) + 1;
        for (int s = 1; s < Timeline.Stations; s++)
            if (t.Unlocked[s] is { } at && at >= FirstSeconds)
                Mark(plot, Math.Log10(at / 60), yTop - 0.2, Timeline.StationNames[s] + " unlocked", Colors.DimGray);
        if (t.FirstMax is { } max && max.Seconds >= FirstSeconds)
            Mark(plot, Math.Log10(max.Seconds / 60), yTop - 0.2,
                $"first MAX ({Timeline.StationNames[max.Station]} {Timeline.TrackNames[max.Track]})", Colors.DarkOrange);

        plot.Axes.Bottom.TickGenerator = TimeTicks(t.Seconds);
        plot.Axes.Left.TickGenerator = MoneyTicks(yTop);
        plot.Axes.SetLimits(Math.Log10(FirstSeconds / 60), Math.Log10(Math.Max(t.Seconds, 120) / 60), 0, yTop);

        plot.Title(title);
        plot.XLabel("time played (log scale)");
        plot.YLabel("money, fight power (log scale)");
        plot.Legend.Alignment = Alignment.UpperLeft;
        plot.ShowLegend();
        plot.SavePng(path, width, height);
    }

    /// <summary>The player's fight power, the band the ladder keeps about it, and each opponent's power when it comes up.</summary>
    static void FightBand(Plot plot, Timeline t)
    {
        var (ladder, rows) = Ladder.Shipped();
        var time = new List<double>();
        var power = new List<double>();
        var low = new List<double>();
        var high = new List<double>();
        foreach (var s in t.Samples)
        {
            if (s.Seconds < FirstSeconds) continue;
            double p = Ladder.Player(s.Level, rows).Power;
            time.Add(Math.Log10(s.Seconds / 60));
            power.Add(Log(p));
            low.Add(Log(p * Ladder.BandLow));
            high.Add(Log(p * Ladder.BandHigh));
        }
        Line(plot.Add.ScatterLine(time, power), "the player's fight power", Colors.Purple, 2f);
        foreach (var (edge, label) in new[] { (low, $"{Ladder.BandLow:0%} of it"), (high, $"{Ladder.BandHigh:0%} of it") })
        {
            var line = plot.Add.ScatterLine(time, edge);
            Line(line, label, Colors.Purple.WithAlpha(0.5), 1f);
            line.LinePattern = LinePattern.Dotted;
        }
        var fightTime = new List<double>();
        var oppPower = new List<double>();
        foreach (var f in t.Fights)
        {
            if (f.Seconds < FirstSeconds || ladder.Count == 0) continue;
            fightTime.Add(Math.Log10(f.Seconds / 60));
            oppPower.Add(Log(ladder[Math.Min(f.Opponent, ladder.Count - 1)].oppPower));
        }
        var marks = plot.Add.ScatterPoints(fightTime, oppPower);
        marks.LegendText = "an opponent's power when it comes up";
        marks.Color = Colors.DarkOrange;
        marks.MarkerSize = 6;
    }

    static double Log(double v) => Math.Log10(Math.Max(v, 1));

    static void Line(ScottPlot.Plottables.Scatter s, string label, Color color, float width)
    {
        s.LegendText = label;
        s.Color = color;
        s.LineWidth = width;
        s.MarkerSize = 0;
    }

    /// <summary>A dashed line at <paramref name="x"/>, its label written up along it inside the plot, clear of the title
    /// and of its neighbours.</summary>
    static void Mark(Plot plot, double x, double yTop, string label, Color color)
    {
        plot.Add.VerticalLine(x, 1, color, LinePattern.Dashed);
        var text = plot.Add.Text(label, x, yTop);
        text.LabelRotation = -90;
        text.LabelAlignment = Alignment.LowerRight;
        text.LabelFontSize = 13;
        text.LabelFontColor = color;
        text.LabelBackgroundColor = Colors.White.WithAlpha(0.8);
    }

    static NumericManual TimeTicks(double seconds)
    {
        var ticks = new NumericManual();
        (double minutes, string label)[] marks =
        [
            (1, "1 min"), (3, "3 min"), (10, "10 min"), (30, "30 min"), (60, "1 h"), (180, "3 h"), (360, "6 h"),
            (720, "12 h"), (1440, "1 d"), (2880, "2 d"), (4320, "3 d"), (10080, "7 d"), (43200, "30 d"),
        ];
        foreach (var (minutes, label) in marks)
            if (minutes * 60 <= seconds * 1.05) ticks.AddMajor(Math.Log10(minutes), label);
        for (int decade = -1; decade < 5; decade++)
            for (int k = 2; k < 10; k++) ticks.AddMinor(Math.Log10(k * Math.Pow(10, decade)));
        return ticks;
    }

    /// <summary>A major tick at every thousandfold, labelled as the game shows money (1K, 1M …), a minor one at every tenfold.</summary>
    static NumericManual MoneyTicks(double topPower)
    {
        var ticks = new NumericManual();
        for (int p = 0; p <= topPower + 1; p++)
        {
            if (p % 3 == 0) ticks.AddMajor(p, CurrencyManager.Convert(Math.Pow(10, p)));
            else ticks.AddMinor(p);
        }
        return ticks;
    }
}
