using System.Globalization;
using System.Text;
using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>One moment of the player's progress: the money held and the income per second, at a wall-clock
/// moment in whole seconds since 1970 (UTC, so a daylight-saving change is no jump).</summary>
public readonly record struct HistorySample(long at, double money, double perSecond);

/// <summary>The moment a station opened, with its name as the player reads it.</summary>
public readonly record struct UnlockMark(long at, string station);

/// <summary>
/// The small rolling record the progress graph draws: a sample a minute while the gym runs, thinned as it ages
/// (every sample of the last hour, one per ten minutes of the last day, one an hour of the last week, nothing
/// older), so it never holds more than a few hundred points; and the last few dozen station unlocks.
/// Kept in its own file beside the progress, so a damaged history can never cost the player a level.
/// </summary>
public sealed class ProgressHistory
{
    public const string FileName = "history.json";
    /// <summary>Where a file the game cannot read is set aside, so nothing is lost and the next write is clean.</summary>
    public const string BadSuffix = ".bad";
    public const int FileVersion = 1;
    public const long Minute = 60, Hour = 3600, Day = 86400, Week = 7 * Day;
    public const int MaxMarks = 40;

    static readonly LogCategory Log = new("History");

    /// <summary>How many samples each age keeps: every sample younger than an hour, one in each ten-minute slot
    /// younger than a day, one in each hour slot younger than a week.</summary>
    static readonly (long age, long spacing)[] Bands = [(Hour, Minute), (Day, 10 * Minute), (Week, Hour)];

    readonly List<HistorySample> samples = new();
    readonly List<UnlockMark> marks = new();

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<HistorySample> Samples => samples;
    /// <summary>Oldest first.</summary>
    public IReadOnlyList<UnlockMark> Marks => marks;

    public bool IsEmpty => samples.Count == 0 && marks.Count == 0;

    public static long Seconds(DateTime moment) => new DateTimeOffset(moment.ToUniversalTime()).ToUnixTimeSeconds();

    /// <summary>The slot width the samples of <paramref name="age"/> seconds are kept at; 0 past the last band.</summary>
    public static long Spacing(long age)
    {
        foreach (var (upTo, spacing) in Bands)
            if (age < upTo) return spacing;
        return 0;
    }

    /// <summary>Takes a sample at <paramref name="at"/> unless the last one is less than a minute old; false when
    /// none was taken.</summary>
    public bool Record(long at, double money, double perSecond)
    {
        DropLaterThan(at);
        if (samples.Count > 0 && at - samples[^1].at < Minute) return false;
        samples.Add(new HistorySample(at, Sane(money, "money"), Sane(perSecond, "income per second")));
        Thin(at);
        return true;
    }

    public void Mark(long at, string station)
    {
        DropLaterThan(at);
        marks.Add(new UnlockMark(at, station));
        if (marks.Count > MaxMarks) marks.RemoveRange(0, marks.Count - MaxMarks);
    }

    static double Sane(double amount, string what)
    {
        if (double.IsFinite(amount) && amount >= 0) return amount;
        Debug.LogWarning(Log, $"the {what} to record is {amount.ToString(CultureInfo.InvariantCulture)}; recording 0");
        return 0;
    }

    /// <summary>A clock moved back leaves samples "in the future": they are dropped, so the record runs forward
    /// from now and no span in it is negative.</summary>
    void DropLaterThan(long now)
    {
        // Both lists are oldest first: what is later than now is at their ends.
        int later = 0;
        while (samples.Count > 0 && samples[^1].at > now) { samples.RemoveAt(samples.Count - 1); later++; }
        while (marks.Count > 0 && marks[^1].at > now) { marks.RemoveAt(marks.Count - 1); later++; }
        if (later > 0) Debug.LogWarning(Log, $"the clock is behind the history: dropped {later} entries later than now");
    }

    /// <summary>Keeps the newest sample of each slot of its age band, and drops what is older than a week.</summary>
    void Thin(long now)
    {
        int kept = 0;
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            long spacing = Spacing(now - s.at);
            if (spacing == 0) continue;
            if (i + 1 < samples.Count)
            {
                var next = samples[i + 1];
                if (Spacing(now - next.at) == spacing && FloorDiv(next.at, spacing) == FloorDiv(s.at, spacing)) continue;
            }
            samples[kept++] = s;
        }
        samples.RemoveRange(kept, samples.Count - kept);
        int old = 0;
        while (old < marks.Count && now - marks[old].at >= Week) old++;
        marks.RemoveRange(0, old);
    }

    static long FloorDiv(long a, long b) => a >= 0 ? a / b : -((-a + b - 1) / b);

    // ---------------------------------------------------------------- the file

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FileVersion);
            w.WriteStartArray("samples");
            foreach (var s in samples)
            {
                w.WriteStartArray();
                w.WriteNumberValue(s.at);
                w.WriteNumberValue(s.money);
                w.WriteNumberValue(s.perSecond);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteStartArray("marks");
            foreach (var m in marks)
            {
                w.WriteStartArray();
                w.WriteNumberValue(m.at);
                w.WriteStringValue(m.station);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads a history file's text; null, with the reason, when it is not a history this game wrote.</summary>
    public static ProgressHistory? FromJson(string text, out string? problem)
    {
        problem = null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            {
                problem = "it is not a progress history";
                return null;
            }
            if (!version.TryGetInt32(out int v) || v != FileVersion)
            {
                problem = $"its format {version.GetRawText()} is not {FileVersion}";
                return null;
            }
            var history = new ProgressHistory();
            if (root.TryGetProperty("samples", out var list) && list.ValueKind == JsonValueKind.Array)
                foreach (var e in list.EnumerateArray())
                {
                    if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3
                        || !e[0].TryGetInt64(out long at) || !e[1].TryGetDouble(out double money) || !e[2].TryGetDouble(out double rate))
                        throw new FormatException("a sample is not [moment, money, income]");
                    history.samples.Add(new HistorySample(at, Math.Max(0, money), Math.Max(0, rate)));
                }
            if (root.TryGetProperty("marks", out list) && list.ValueKind == JsonValueKind.Array)
                foreach (var e in list.EnumerateArray())
                {
                    if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2 || !e[0].TryGetInt64(out long at)
                        || e[1].ValueKind != JsonValueKind.String)
                        throw new FormatException("an unlock is not [moment, station]");
                    history.marks.Add(new UnlockMark(at, e[1].GetString()!));
                }
            // A file edited by hand may be out of order; the record is kept oldest first.
            history.samples.Sort((a, b) => a.at.CompareTo(b.at));
            history.marks.Sort((a, b) => a.at.CompareTo(b.at));
            return history;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// The history kept in <paramref name="folder"/>, brought up to <paramref name="now"/>: empty when there is none
    /// yet; a file that cannot be read is logged, set aside as <c>history.json.bad</c> and an empty history begins.
    /// </summary>
    /// <summary>A full week is some 20 KB; a file past this was never written by the game.</summary>
    public const int MaxFileBytes = 1 << 20;

    public static ProgressHistory Load(string folder, long now)
    {
        string path = Path.Combine(folder, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return new ProgressHistory();
            long bytes = new FileInfo(path).Length;
            if (bytes > MaxFileBytes)
            {
                Debug.LogWarning(Log, $"{FileName} is {bytes} bytes, far more than a week of history; it is set aside as {FileName + BadSuffix} and an empty history begins");
                SetAside(path);
                return new ProgressHistory();
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(Log, $"the progress history cannot be read ({e.Message}); starting an empty one");
            return new ProgressHistory();
        }
        var history = FromJson(text, out var problem);
        if (history == null)
        {
            Debug.LogWarning(Log, $"{FileName} is damaged ({problem}); it is set aside as {FileName + BadSuffix} and an empty history begins");
            SetAside(path);
            return new ProgressHistory();
        }
        history.DropLaterThan(now);
        history.Thin(now);
        return history;
    }

    static void SetAside(string path)
    {
        try { File.Move(path, path + BadSuffix, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(Log, $"{FileName} could not be set aside ({e.Message}); the next write replaces it");
        }
    }

    /// <summary>Writes the history to <paramref name="folder"/> through a temporary file, so a kill mid-write
    /// leaves the last whole file; false, logged, when the disk refuses.</summary>
    public bool Save(string folder)
    {
        try
        {
            DataFiles.Replace(Path.Combine(folder, FileName), ToJson());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(Log, $"the progress history was not written ({e.Message}); the last file stands");
            return false;
        }
    }
}
