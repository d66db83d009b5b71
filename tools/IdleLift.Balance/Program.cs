/*
 * Plays one headless run of the greedy player and turns it into files and an exit code. Options
 * are parsed first, so a wrong one ends the program before anything is played. BalanceRun.Play
 * then yields a Timeline, which the report, the plot, the CSV, the optional ladder and the final
 * band check all read. The report files are written before the ladder and the bands are looked at,
 * so they exist even when the exit code is not 0.
 */
using System.Diagnostics;
using System.Globalization;
using IdleLift.Balance;
using IdleLift.Platform;

// The balance simulator: plays the real gym headless as a greedy player and reports how the balance holds up.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
const string Usage = """
    usage: dotnet run --project tools/IdleLift.Balance -c Release -- [options]
      --hours H     play H hours (default 48)
      --days D      play D days
      --out DIR     write balance.png, samples.csv and timeline.txt into DIR (default: the current folder)
      --config DIR  try the balancing files in DIR instead of the shipped ones
      --step S      seconds per frame, up to 0.1 (default 1/60: the game's own 60 fps)
      --write-ladder FILE  author the fight ladder from this run (each opponent from the player's stats when
                    it comes up) and write it to FILE; the run must last until the last opponent comes up (52 h)
      --help        this text
    Exit code: 0 when every band the run can judge holds, 1 when one is broken, 2 for a wrong option.
    """;

double seconds = 48 * Bands.Hour;
string output = ".";
string? config = null, ladderFile = null;
float step = HeadlessHost.FrameSeconds;
// Options apply from left to right and a later one overwrites an earlier one: "--hours 5 --days 2"
// plays two days.
for (int i = 0; i < args.Length; i++)
{
    string a = args[i];
    if (a is "--help" or "-h") { Console.WriteLine(Usage); return 0; }
    // The name is checked before the value, so a misspelt last option is reported as unknown and
    // not as lacking a value.
    if (a is not ("--hours" or "--days" or "--out" or "--config" or "--step" or "--write-ladder")) return Fail($"unknown option '{a}'");
    if (i + 1 >= args.Length) return Fail($"'{a}' needs a value");
    string v = args[++i];
    switch (a)
    {
        // Number gives null for unreadable text, and null fails "> 0" too, so one test rejects
        // both and Value can be read after it.
        case "--hours": if (Number(v) is not > 0) return Fail($"--hours takes a positive number of hours, not '{v}'"); seconds = Number(v)!.Value * Bands.Hour; break;
        case "--days": if (Number(v) is not > 0) return Fail($"--days takes a positive number of days, not '{v}'"); seconds = Number(v)!.Value * Bands.Day; break;
        case "--out": output = v; break;
        case "--write-ladder": ladderFile = v; break;
        case "--config": if (!Directory.Exists(v)) return Fail($"no balancing folder at '{v}'"); config = Path.GetFullPath(v); break;
        case "--step":
            if (Number(v) is not (> 0 and <= GameTime.MaxDelta)) return Fail($"--step takes seconds above 0 and at most {GameTime.MaxDelta}, not '{v}'");
            step = (float)Number(v)!.Value;
            break;
        default: return Fail($"unknown option '{a}'");
    }
}

string what = $"{Report.Duration(seconds)} of a greedy player on the {(config == null ? "shipped balancing" : "balancing in " + config)}";
Console.WriteLine($"Playing {what} ...");
var clock = Stopwatch.StartNew();
var timeline = BalanceRun.Play(new BalanceOptions { Seconds = seconds, ConfigFolder = config, Step = step });
// The elapsed time is read while the arguments are built, so it covers the play but not the
// writing of the report.
string text = Report.Write(timeline, timeline.Config, $"IdleLift balance: {what} (played in {clock.Elapsed.TotalSeconds:0.0} s)");
Console.WriteLine(text);

Directory.CreateDirectory(output);
string png = Path.Combine(output, "balance.png");
BalancePlot.Save(timeline, png, $"IdleLift balance: a greedy player, {Report.Duration(timeline.Seconds)}" + (config == null ? "" : " (" + Path.GetFileName(config) + ")"));
File.WriteAllText(Path.Combine(output, "timeline.txt"), text);
using (var csv = new StreamWriter(Path.Combine(output, "samples.csv")))
{
    // The column order here must match the order of the fields in the rows below.
    csv.WriteLine("seconds,money,income_per_minute,next_price,purchases,stations,level");
    foreach (var s in timeline.Samples)
        csv.WriteLine(FormattableString.Invariant($"{s.Seconds:0.##},{s.Money:R},{s.IncomePerMinute:R},{s.NextPrice:R},{s.Purchases},{s.Unlocked},{s.Level}"));
}
Console.WriteLine($"Wrote {png}, samples.csv and timeline.txt");
if (ladderFile != null)
{
    var (shipped, rows) = Ladder.Shipped();
    if (Ladder.Author(timeline, shipped, rows) is not { } authored)
    {
        // This exit skips the band check, so 2 is returned here even if a band is broken.
        Console.Error.WriteLine($"The run saw {timeline.Fights.Count} of the {shipped.Count} fights: play longer (--hours 52) to author the ladder");
        return 2;
    }
    File.WriteAllText(ladderFile, Ladder.Json(authored));
    Console.WriteLine($"Wrote the ladder of {authored.Count} opponents to {ladderFile}");
}
// Holds is null for a band the run cannot judge; comparing with false lets that pass.
foreach (var band in Bands.Check(timeline, timeline.Config))
    if (band.Holds == false) return 1;
return 0;

// "1e3" reads as 1000, while "1,5", "NaN" and "Infinity" all give null.
static double? Number(string text) =>
    double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : null;

static int Fail(string why)
{
    Console.Error.WriteLine(why);
    Console.Error.WriteLine(Usage);
    return 2;
}
