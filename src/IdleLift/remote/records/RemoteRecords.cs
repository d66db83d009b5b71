using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Remote;

/// <summary>
/// Reads the three JSON shapes the configuration carries. Keys must match field names exactly (letter case too);
/// unknown keys are ignored and missing ones stay zero. A text that does not parse, or parses to a record the game
/// cannot use, is logged and refused as a whole, so the caller keeps its bundled default instead of half a record.
/// </summary>
public static class RemoteRecords
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = false,
        MaxDepth = 16,
    };

    public static bool TryParseConfig(string? text, string source, out Data_Config config)
    {
        config = null!;
        if (!TryRead(text, source, out Data_Config? read)) return false;
        if (read!.totalLevelChar <= 0)
            return Refuse(source, $"totalLevelChar is {read.totalLevelChar}; the fight-stat table needs at least one row");
        config = read;
        return true;
    }

    public static bool TryParseOpponents(string? text, string source, out ListDataOpponents ladder)
    {
        ladder = null!;
        if (!TryRead(text, source, out ListDataOpponents? read)) return false;
        var list = read!.dataOpponents;
        if (list == null || list.Count < 2)
            return Refuse(source, $"{list?.Count ?? 0} opponent(s); the fight needs at least 2");
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o == null) return Refuse(source, $"opponent {i} is null");
            if (o.oppHealth <= 0 || o.oppPower < 0)
                return Refuse(source, $"opponent {i} has health {o.oppHealth} and power {o.oppPower}");
            o.oppName ??= "";
        }
        ladder = read;
        return true;
    }

    public static bool TryParseItems(string? text, string source, out ListItemAcc items)
    {
        items = null!;
        if (!TryRead(text, source, out ListItemAcc? read)) return false;
        read!.dataItemAccs ??= new();
        for (int i = 0; i < read.dataItemAccs.Count; i++)
            if (read.dataItemAccs[i] == null) return Refuse(source, $"accessory {i} is null");
        items = read;
        return true;
    }

    static bool TryRead<T>(string? text, string source, out T? value) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text)) return Refuse(source, "empty text");
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            return Refuse(source, "not valid JSON of " + typeof(T).Name + ": " + e.Message);
        }
        if (value == null) return Refuse(source, "null instead of " + typeof(T).Name);
        return true;
    }

    static bool Refuse(string source, string why)
    {
        Debug.LogWarning($"RemoteConfig: {source} refused ({why}); the bundled default is used");
        return false;
    }
}
