using System.Globalization;
using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Remote;

/// <summary>
/// Reads the three JSON shapes the configuration carries. Keys must match field names exactly (letter case too);
/// unknown keys are ignored and missing ones stay zero. A text that does not parse, parses to a record the game
/// cannot use, or carries a number outside what the game can play with, is logged and refused as a whole, so the
/// caller keeps its bundled default instead of half a record.
/// </summary>
public static class RemoteRecords
{
    /// <summary>Rows of the fight-stat table: enough for 18 tracks at the highest level cap balancing allows
    /// (5000), and few enough that building the table stays a few megabytes.</summary>
    public const int MaxLevelRows = 100_000;
    public const int MaxOpponents = 100;
    public const int MaxOpponentStat = 10_000_000;
    public const int MaxNameLength = 32;
    public const int MaxAccessories = 100;
    public const int MaxAccessoryId = 9_999;
    /// <summary>Seconds of absence per offline reward unit, and the delays of the consent popup: at most a day.</summary>
    public const int MaxSeconds = 86_400;
    public const float MaxOfflineFactor = 10;

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = false,
        MaxDepth = 16,
    };

    public static bool TryParseConfig(string? text, string source, out Data_Config config) =>
        Accept(ReadConfig(text, out config), source);

    public static bool TryParseOpponents(string? text, string source, out ListDataOpponents ladder) =>
        Accept(ReadOpponents(text, out ladder), source);

    public static bool TryParseItems(string? text, string source, out ListItemAcc items) =>
        Accept(ReadItems(text, out items), source);

    /// <summary>Why the game cannot use <paramref name="value"/> as the remote value <paramref name="key"/>, or null
    /// when it can (or does not read that key). Logs nothing, so it may run on the fetch's worker thread.</summary>
    public static string? Problem(string key, string value) => key switch
    {
        "Data_Config" => ReadConfig(value, out _),
        "Data_Opponents" => ReadOpponents(value, out _),
        // No accessory catalogue of its own is a setting, not a fault: the bundled one is used.
        "Data_RoomsDeco" => value.Length == 0 ? null : ReadItems(value, out _),
        "Time_Show_Popup_ATT" or "Time_Reopen_Popup_ATT" => ReadSeconds(value),
        _ => null,
    };

    /// <summary>True for the keys the game reads (and so checks).</summary>
    public static bool IsRead(string key) => key is "Data_Config" or "Data_Opponents" or "Data_RoomsDeco" or "Time_Show_Popup_ATT" or "Time_Reopen_Popup_ATT";

    static string? ReadConfig(string? text, out Data_Config config)
    {
        config = null!;
        if (Read(text, out Data_Config? read) is { } why) return why;
        if (read!.totalLevelChar is < 1 or > MaxLevelRows)
            return $"totalLevelChar is {read.totalLevelChar}; the fight-stat table takes 1 to {MaxLevelRows} rows";
        if (read.timePerReward is < 0 or > MaxSeconds)
            return $"timePerReward is {read.timePerReward}; it takes 0 to {MaxSeconds} seconds";
        if (!(read.balanceFactorOfflineEarning is >= 0 and <= MaxOfflineFactor))
            return $"balanceFactorOfflineEarning is {read.balanceFactorOfflineEarning.ToString(CultureInfo.InvariantCulture)}; it takes 0 to {MaxOfflineFactor}";
        config = read;
        return null;
    }

    static string? ReadOpponents(string? text, out ListDataOpponents ladder)
    {
        ladder = null!;
        if (Read(text, out ListDataOpponents? read) is { } why) return why;
        var list = read!.dataOpponents;
        if (list == null || list.Count is < 2 or > MaxOpponents)
            return $"{list?.Count ?? 0} opponent(s); the fight takes 2 to {MaxOpponents}";
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o == null) return $"opponent {i} is null";
            if (o.oppHealth is < 1 or > MaxOpponentStat || o.oppPower is < 0 or > MaxOpponentStat)
                return $"opponent {i} has health {o.oppHealth} and power {o.oppPower}; health takes 1 to {MaxOpponentStat}, power 0 to {MaxOpponentStat}";
            if (o.oppCritRate is < 0 or > 100) return $"opponent {i} has crit rate {o.oppCritRate}; it takes 0 to 100";
            o.oppName ??= "";
            if (o.oppName.Length > MaxNameLength) return $"opponent {i}'s name is {o.oppName.Length} characters long, over {MaxNameLength}";
        }
        ladder = read;
        return null;
    }

    static string? ReadItems(string? text, out ListItemAcc items)
    {
        items = null!;
        if (Read(text, out ListItemAcc? read) is { } why) return why;
        read!.dataItemAccs ??= new();
        if (read.dataItemAccs.Count > MaxAccessories) return $"{read.dataItemAccs.Count} accessories, over {MaxAccessories}";
        for (int i = 0; i < read.dataItemAccs.Count; i++)
        {
            var a = read.dataItemAccs[i];
            if (a == null) return $"accessory {i} is null";
            if (a.idAcc is < 0 or > MaxAccessoryId) return $"accessory {i} has id {a.idAcc}; ids take 0 to {MaxAccessoryId}";
            a.typeAccessories ??= "";
            a.nameAcc ??= "";
        }
        items = read;
        return null;
    }

    static string? ReadSeconds(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) && s is >= 1 and <= MaxSeconds
            ? null : $"'{Preview(text)}' is not a whole number of seconds from 1 to {MaxSeconds}";

    static string? Read<T>(string? text, out T? value) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text)) return "empty text";
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return "not valid JSON of " + typeof(T).Name + ": " + e.Message;
        }
        return value == null ? "null instead of " + typeof(T).Name : null;
    }

    static string Preview(string text) => text.Length <= 40 ? text : text[..40] + "…";

    static bool Accept(string? why, string source)
    {
        if (why == null) return true;
        Debug.LogWarning(LogCategories.Remote, $"{source} refused ({why}); the bundled default is used");
        return false;
    }
}
