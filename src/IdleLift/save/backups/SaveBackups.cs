using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Save;

/// <summary>Why a backup was taken: the first store of a day, a station unlocked, or the progress a restore or an
/// import replaced.</summary>
public enum BackupKind { Daily, Unlock, Replaced }

/// <summary>One file of the backups folder: when and why it was taken, and the store it holds, or why it cannot be loaded.</summary>
public sealed class BackupEntry(string path, BackupKind kind, DateTime taken, int sequence, PreferenceData? data, string? damage)
{
    public string Path { get; } = path;
    public BackupKind Kind { get; } = kind;
    public DateTime Taken { get; } = taken;
    /// <summary>The order of the numbered kinds (unlock, replaced); 0 for a daily one, which its date orders.</summary>
    public int Sequence { get; } = sequence;
    /// <summary>The store, checked as the load checks it; null when the file is damaged.</summary>
    public PreferenceData? Data { get; } = data;
    public string? Damage { get; } = damage;
    public bool Damaged => Data == null;

    public int Level => Data != null && Data.TryGet("levelPlayer", out var e) && e.kind == PreferenceData.Kind.Int ? e.i : 1;
    public double Money => Data != null && Data.TryGet("energyCurrent", out var e) && e.kind == PreferenceData.Kind.Float ? e.f : 0;
}

/// <summary>
/// The dated copies of the store kept in <c>backups/</c> of the data folder: one a day for the last
/// <see cref="DailyKept"/> days, one at each of the last <see cref="UnlockKept"/> station unlocks, and the last
/// <see cref="ReplacedKept"/> progresses a restore or an import replaced. Each file is the store's exact text, and
/// only a store that parses and holds every value in the range the load holds it to is ever written or listed as
/// good. Nothing here may stop the game: a failure to write one logs a line, and the progress saves on as before.
/// </summary>
public static class SaveBackups
{
    public const string FolderName = "backups";
    public const int DailyKept = 7, UnlockKept = 5, ReplacedKept = 3;
    /// <summary>A store is a few kilobytes; a file far larger is not one, and is not read into memory.</summary>
    public const long MaxFileBytes = 1 << 20;

    internal static readonly LogCategory Log = new("Backups");

    const string DailyPrefix = "daily-", UnlockPrefix = "unlock-", ReplacedPrefix = "replaced-", Extension = ".json";
    const string DayForm = "yyyy-MM-dd", MomentForm = "yyyyMMdd-HHmmss";

    /// <summary>The backups folder of the running game, or null when it keeps no files.</summary>
    public static string? Folder() => Engine.Current.HostServices.DataFolder is { } data ? Path.Combine(data, FolderName) : null;

    /// <summary>Writes today's backup when there is none yet; true when one was written. A day older than the
    /// <see cref="DailyKept"/> newest already kept (the clock moved back) takes none, so no newer one is lost.</summary>
    public static bool TakeDaily(string folder, string storeText, DataManager? range, DateTime now)
    {
        var today = now.Date;
        var days = new List<DateTime>();
        foreach (var file in Files(folder))
            if (TryName(file, out var kind, out var taken, out _) && kind == BackupKind.Daily) days.Add(taken.Date);
        if (days.Contains(today)) return false;
        days.Sort();
        if (days.Count >= DailyKept && today < days[^DailyKept])
        {
            Debug.LogWarning(Log, $"the clock reads {today.ToString(DayForm, CultureInfo.InvariantCulture)}, before the {DailyKept} daily backups kept; none is taken today");
            return false;
        }
        string name = DailyPrefix + today.ToString(DayForm, CultureInfo.InvariantCulture) + Extension;
        if (Write(folder, name, storeText, range) != null) return false;
        Prune(folder, BackupKind.Daily, DailyKept);
        return true;
    }

    /// <summary>A backup at a station's unlock; true when it was written.</summary>
    public static bool TakeAtUnlock(string folder, string storeText, DataManager? range, DateTime now) =>
        Numbered(folder, BackupKind.Unlock, UnlockPrefix, UnlockKept, storeText, range, now) == null;

    /// <summary>Keeps the progress a restore or an import is about to replace; null when it is safely written, else
    /// why not (and then nothing may replace it).</summary>
    public static string? KeepReplaced(string folder, string storeText, DataManager? range, DateTime now) =>
        Numbered(folder, BackupKind.Replaced, ReplacedPrefix, ReplacedKept, storeText, range, now);

    static string? Numbered(string folder, BackupKind kind, string prefix, int keep, string storeText, DataManager? range, DateTime now)
    {
        int next = 1;
        foreach (var file in Files(folder))
            if (TryName(file, out var k, out _, out int n) && k == kind) next = Math.Max(next, n + 1);
        string name = prefix + next.ToString("D4", CultureInfo.InvariantCulture) + "-" + now.ToString(MomentForm, CultureInfo.InvariantCulture) + Extension;
        var failed = Write(folder, name, storeText, range);
        if (failed == null) Prune(folder, kind, keep);
        return failed;
    }

    /// <summary>Every backup, newest first, each checked as the load would check it.</summary>
    public static List<BackupEntry> List(string folder, DataManager? range)
    {
        var list = new List<BackupEntry>();
        foreach (var file in Files(folder))
        {
            if (!TryName(file, out var kind, out var taken, out int n)) continue;
            bool good = TryRead(file, range, out var data, out var reason);
            if (!good) Debug.LogWarning(Log, $"the backup {file} is damaged ({reason}); it is listed as damaged and never loaded");
            list.Add(new BackupEntry(file, kind, taken, n, good ? data : null, good ? null : reason));
        }
        list.Sort(static (a, b) => b.Taken != a.Taken ? b.Taken.CompareTo(a.Taken) : b.Sequence.CompareTo(a.Sequence));
        return list;
    }

    /// <summary>Reads a backup file and checks it; false with the reason when it cannot be loaded.</summary>
    public static bool TryRead(string file, DataManager? range, out PreferenceData data, out string reason)
    {
        data = new PreferenceData();
        string text;
        try
        {
            var info = new FileInfo(file);
            if (info.LinkTarget != null) { reason = "it is a link, not a file the game wrote"; return false; }
            if (info.Length > MaxFileBytes) { reason = $"it is {info.Length} bytes, far more than a save"; return false; }
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "it cannot be read: " + e.Message;
            return false;
        }
        return TryCheck(text, range, out data, out reason);
    }

    /// <summary>The store's own parser, then the ranges the load holds each value to.</summary>
    public static bool TryCheck(string text, DataManager? range, out PreferenceData data, out string reason)
    {
        if (!PreferenceData.TryParse(text, out data, out reason)) return false;
        if (range?.OutOfRange(data) is { } wrong)
        {
            data = new PreferenceData();
            reason = wrong;
            return false;
        }
        return true;
    }

    /// <summary>Writes one backup through the safe writer; null when it is written, else why not (logged).</summary>
    static string? Write(string folder, string name, string storeText, DataManager? range)
    {
        if (!TryCheck(storeText, range, out _, out var reason))
        {
            Debug.LogWarning(Log, $"the store does not check out ({reason}); no backup {name} is taken of it");
            return "the progress does not check out: " + reason;
        }
        string path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            DataFiles.Replace(path, storeText);
            Debug.Log(Log, "kept the backup " + path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(Log, $"could not write the backup {path} ({e.Message}); the game plays on and saves as before");
            return e.Message;
        }
    }

    /// <summary>Removes the oldest of a kind beyond <paramref name="keep"/>; a failure leaves one more than wanted.</summary>
    static void Prune(string folder, BackupKind kind, int keep)
    {
        var mine = new List<(string file, DateTime taken, int n)>();
        foreach (var file in Files(folder))
            if (TryName(file, out var k, out var taken, out int n) && k == kind) mine.Add((file, taken, n));
        // Daily ones by their day; the numbered ones by their number, which a clock moved back does not reorder.
        mine.Sort(static (a, b) => a.n != b.n ? a.n.CompareTo(b.n) : a.taken.CompareTo(b.taken));
        for (int i = 0; i < mine.Count - keep; i++)
        {
            try
            {
                File.Delete(mine[i].file);
                Debug.Log(Log, "removed the old backup " + mine[i].file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning(Log, $"could not remove the old backup {mine[i].file} ({e.Message})");
            }
        }
    }

    static string[] Files(string folder)
    {
        try { return Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension) : []; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(Log, $"cannot list the backups in {folder} ({e.Message})");
            return [];
        }
    }

    /// <summary>Reads a backup's kind, moment and number from its file name; false for any other file.</summary>
    internal static bool TryName(string file, out BackupKind kind, out DateTime taken, out int sequence)
    {
        string name = Path.GetFileName(file);
        kind = default;
        taken = default;
        sequence = 0;
        if (!name.EndsWith(Extension, StringComparison.Ordinal)) return false;
        string stem = name[..^Extension.Length];
        var inv = CultureInfo.InvariantCulture;
        if (stem.StartsWith(DailyPrefix, StringComparison.Ordinal))
        {
            kind = BackupKind.Daily;
            return DateTimeText.TryParseFixed(stem.AsSpan(DailyPrefix.Length), DayForm, out taken) ||
                DateTime.TryParseExact(stem[DailyPrefix.Length..], DayForm, inv, DateTimeStyles.None, out taken);
        }
        string rest;
        if (stem.StartsWith(UnlockPrefix, StringComparison.Ordinal)) { kind = BackupKind.Unlock; rest = stem[UnlockPrefix.Length..]; }
        else if (stem.StartsWith(ReplacedPrefix, StringComparison.Ordinal)) { kind = BackupKind.Replaced; rest = stem[ReplacedPrefix.Length..]; }
        else return false;
        int dash = rest.IndexOf('-');
        return dash > 0 && int.TryParse(rest[..dash], NumberStyles.None, inv, out sequence) &&
            (DateTimeText.TryParseFixed(rest.AsSpan(dash + 1), MomentForm, out taken) ||
                DateTime.TryParseExact(rest[(dash + 1)..], MomentForm, inv, DateTimeStyles.None, out taken));
    }
}
