using System.Globalization;
using System.Text;
using System.Text.Json;

namespace IdleLift.Platform;

/// <summary>The typed values of a preferences store and their text form.</summary>
public sealed class PreferenceData
{
    public enum Kind : byte { Int, Float, String }

    public readonly struct Entry(Kind kind, int i = 0, float f = 0, string? s = null)
    {
        public readonly Kind kind = kind;
        public readonly int i = i;
        public readonly float f = f;
        public readonly string? s = s;
    }

    public const int FormatVersion = 1;
    readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);

    public int Count => values.Count;
    public bool Has(string key) => values.ContainsKey(key);
    public bool TryGet(string key, out Entry e) => values.TryGetValue(key, out e);
    public void Set(string key, Entry e) => values[key] = e;
    public bool Remove(string key) => values.Remove(key);
    public void Clear() => values.Clear();

    /// <summary>
    /// The whole store as JSON a person can read: a format version, the SHA-256 of the data section's exact text,
    /// and the data. Floats are written as round-trip text so every value — infinities, NaN and -0 too — comes back
    /// bit for bit.
    /// </summary>
    public string ToText()
    {
        string data = DataText();
        return "{\n  \"format\": " + FormatVersion + ",\n  \"sha256\": \"" + Hash(data) + "\",\n  \"data\": " + data + "\n}\n";
    }

    string DataText()
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            Section(w, "ints", keys, Kind.Int);
            Section(w, "floats", keys, Kind.Float);
            Section(w, "strings", keys, Kind.String);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    void Section(Utf8JsonWriter w, string name, List<string> keys, Kind kind)
    {
        w.WriteStartObject(name);
        foreach (var k in keys)
        {
            var e = values[k];
            if (e.kind != kind) continue;
            switch (kind)
            {
                case Kind.Int: w.WriteNumber(k, e.i); break;
                case Kind.Float: w.WriteString(k, e.f.ToString("R", CultureInfo.InvariantCulture)); break;
                default: w.WriteString(k, e.s); break;
            }
        }
        w.WriteEndObject();
    }

    static string Hash(string text) => Convert.ToHexString(Sha256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Reads a store's text; false (with the reason) when it is damaged in any way.</summary>
    public static bool TryParse(string text, out PreferenceData data, out string reason)
    {
        data = new PreferenceData();
        if (string.IsNullOrWhiteSpace(text) || text[0] == '\0') { reason = "the file is empty"; return false; }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object ||
                !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number ||
                !format.TryGetInt32(out int version))
            { reason = "no format version"; return false; }
            if (version != FormatVersion) { reason = $"unknown format version {version}"; return false; }
            if (!root.TryGetProperty("sha256", out var sum) || sum.ValueKind != JsonValueKind.String ||
                !root.TryGetProperty("data", out var body) || body.ValueKind != JsonValueKind.Object)
            { reason = "missing checksum or data"; return false; }
            if (!string.Equals(sum.GetString(), Hash(body.GetRawText()), StringComparison.OrdinalIgnoreCase))
            { reason = "the checksum does not match"; return false; }

            // The game always writes all three sections, even empty; data with none of them is not a store of
            // the game's, and taking it as an empty one would start the player over and rotate the backup away.
            if (!body.TryGetProperty("ints", out _) && !body.TryGetProperty("floats", out _) && !body.TryGetProperty("strings", out _))
            { reason = "the data has none of the ints, floats and strings sections"; return false; }
            string? wrong = Read(body, "ints", JsonValueKind.Number, Kind.Int, data)
                ?? Read(body, "floats", JsonValueKind.String, Kind.Float, data)
                ?? Read(body, "strings", JsonValueKind.String, Kind.String, data);
            if (wrong != null)
            {
                data = new PreferenceData();
                reason = wrong;
                return false;
            }
            reason = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            data = new PreferenceData();
            reason = "it is not a readable store (" + e.Message + ")";
            return false;
        }
    }

    /// <summary>Reads one typed section into <paramref name="data"/>; null, or what is wrong with it. The checksum only
    /// proves the text is whole, not that the game wrote it, so every value's type is checked before it is trusted.</summary>
    static string? Read(JsonElement body, string name, JsonValueKind json, Kind kind, PreferenceData data)
    {
        if (!body.TryGetProperty(name, out var section)) return null;
        if (section.ValueKind != JsonValueKind.Object) return $"\"{name}\" is not a set of values";
        foreach (var p in section.EnumerateObject())
        {
            var v = p.Value;
            if (v.ValueKind != json) return $"\"{p.Name}\" in \"{name}\" is {v.ValueKind}, not {json}";
            switch (kind)
            {
                case Kind.Int:
                    if (!v.TryGetInt32(out int i)) return $"\"{p.Name}\" is not a whole number in range";
                    data.Set(p.Name, new Entry(kind, i: i));
                    break;
                case Kind.Float:
                    if (!float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f))
                        return $"\"{p.Name}\" is not a number";
                    data.Set(p.Name, new Entry(kind, f: f));
                    break;
                default:
                    data.Set(p.Name, new Entry(kind, s: v.GetString()!));
                    break;
            }
        }
        return null;
    }
}

/// <summary>Typed get/set over <see cref="PreferenceData"/>; the two stores differ only in where a flush writes.</summary>
public abstract class PreferenceStore : IPreferences
{
    protected PreferenceData data = new();
    /// <summary>Something changed since the last successful write.</summary>
    protected bool dirty;

    public int GetInt(string key, int defaultValue = 0) =>
        data.TryGet(key, out var e) && e.kind == PreferenceData.Kind.Int ? e.i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) =>
        data.TryGet(key, out var e) && e.kind == PreferenceData.Kind.Float ? e.f : defaultValue;
    public string GetString(string key, string defaultValue = "") =>
        data.TryGet(key, out var e) && e.kind == PreferenceData.Kind.String ? e.s! : defaultValue;

    public void SetInt(string key, int value) => Put(key, new PreferenceData.Entry(PreferenceData.Kind.Int, i: value));
    public void SetFloat(string key, float value) => Put(key, new PreferenceData.Entry(PreferenceData.Kind.Float, f: value));
    public void SetString(string key, string value) => Put(key, new PreferenceData.Entry(PreferenceData.Kind.String, s: value ?? ""));

    void Put(string key, PreferenceData.Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        data.Set(key, e);
        dirty = true;
    }

    public bool HasKey(string key) => data.Has(key);

    /// <summary>The whole store as the text a flush would write now.</summary>
    public string Snapshot() => data.ToText();

    /// <summary>Takes <paramref name="loaded"/> as the whole store (a restored or carried save), written at the next flush.</summary>
    public void Replace(PreferenceData loaded)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        data = loaded;
        dirty = true;
    }

    public void DeleteKey(string key) { if (data.Remove(key)) dirty = true; }
    public void DeleteAll() { data.Clear(); dirty = true; }

    public bool SaveFailing => SaveProblem != null;
    public string? SaveProblem { get; private set; }

    public void Flush()
    {
        if (!dirty) return;
        SaveProblem = Write(data.ToText());
        if (SaveProblem == null) dirty = false;
    }

    /// <summary>Makes the text durable: null when it did, else (after logging) what went wrong, in words a player
    /// can read; the values stay in memory and the next flush tries again.</summary>
    protected abstract string? Write(string text);
}
