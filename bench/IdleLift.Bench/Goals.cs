using System.Globalization;

namespace IdleLift.Bench;

/// <summary>
/// The figures the game's frame is held to, gathered as the benches print them and repeated at the end of the run
/// with the goal beside each, so one run says which goals are met and which are still short. A figure a bench could
/// not measure is said so, never left out or printed as a number.
/// </summary>
static class Goals
{
    readonly record struct Goal(string name, string unit, double limit, string what);

    static readonly Goal[] All =
    [
        new("gym_render_ratio", "x", 2.5, "gym frame over an empty 4x-multisampled window's, wall time"),
        new("gym_cpu_ratio", "x", 1.6, "the same as processor time per frame, all threads"),
        new("gym_idle_cpu_cores", "cores", 1.2, "the gym left alone, no popup"),
        new("peak_rss_over_empty_mb", "MB", 25, "peak memory over the empty program's"),
        new("startup_ms", "ms", 500, "process start to the gym's first frame"),
    ];

    static readonly Dictionary<string, double> measured = new(StringComparer.Ordinal);

    /// <summary>A printed figure ("name: value unit ..."), kept, with its goal put beside it when it has one.</summary>
    public static string Line(string line)
    {
        int colon = line.IndexOf(':');
        if (colon <= 0) return line;
        string name = line[..colon].Trim();
        var rest = line[(colon + 1)..].Trim().Split(' ', 2);
        if (!double.TryParse(rest[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) return line;
        measured[name] = v;
        int i = Array.FindIndex(All, g => g.name == name);
        return i < 0 ? line : string.Create(CultureInfo.InvariantCulture, $"{line} (goal <= {All[i].limit:0.##})");
    }

    public static bool TryGet(string name, out double value) => measured.TryGetValue(name, out value);

    /// <summary>Prints every goal with its figure, or why it has none.</summary>
    public static void Report()
    {
        Console.WriteLine("goals:");
        foreach (var g in All)
        {
            string figure = measured.TryGetValue(g.name, out double v)
                ? string.Create(CultureInfo.InvariantCulture, $"{v:0.##} {g.unit} (goal <= {g.limit:0.##}) {(v <= g.limit ? "met" : "short")}")
                : string.Create(CultureInfo.InvariantCulture, $"not measured (goal <= {g.limit:0.##} {g.unit}; see the line above)");
            Console.WriteLine($"  {g.name}: {figure}  [{g.what}]");
        }
    }
}
