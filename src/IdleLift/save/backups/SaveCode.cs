using System.Globalization;
using System.IO.Compression;
using System.Text;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Save;

/// <summary>
/// The progress as text a player can carry to another computer: <c>IDLELIFT1:</c>, the store's text compressed
/// and in base64, a dot and the first eight hex digits of the SHA-256 of the store's text. The number after the
/// name is the code's version: a game only reads the versions it knows, and says when a code is newer than it.
/// Line breaks and spaces a mail or a chat put in are ignored.
/// </summary>
public static class SaveCode
{
    public const string Name = "IDLELIFT";
    public const int Version = 1;
    public static readonly string Prefix = Name + Version.ToString(CultureInfo.InvariantCulture) + ":";
    /// <summary>A store of a few kilobytes makes a code of a few; anything longer is refused before it is decoded.</summary>
    public const int MaxCodeChars = 256 * 1024;
    /// <summary>What a code may unpack to at most, so a crafted one cannot fill the memory.</summary>
    const int MaxStoreBytes = 1 << 20;

    public const string NotOurs = "This is not an IdleLift save code.";
    public const string Empty = "There is no save code to load.";
    public const string TooLong = "This is far too long to be an IdleLift save code.";
    public const string Newer = "This save comes from a newer IdleLift. Update the game to load it.";
    public const string Damaged = "This save code is damaged (part of it is missing or changed).";

    public static string Encode(string storeText)
    {
        var bytes = Encoding.UTF8.GetBytes(storeText);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize)) deflate.Write(bytes);
        return Prefix + Convert.ToBase64String(packed.ToArray()) + "." + Check(bytes);
    }

    static string Check(byte[] bytes) => Convert.ToHexString(Sha256.HashData(bytes))[..8];

    /// <summary>Reads a code into a store checked as the load checks it; false with a message for the player,
    /// and the reason in the log.</summary>
    public static bool TryDecode(string? text, DataManager? range, out PreferenceData data, out string message)
    {
        data = new PreferenceData();
        if (text != null && text.Length > MaxCodeChars) return Refuse(TooLong, $"{text.Length} characters", out message);
        string code = WithoutSpaces(text);
        if (code.Length == 0) return Refuse(Empty, "nothing given", out message);
        if (!code.StartsWith(Name, StringComparison.OrdinalIgnoreCase)) return Refuse(NotOurs, "no " + Name + " prefix", out message);
        int colon = code.IndexOf(':');
        if (colon < 0 || !int.TryParse(code.AsSpan(Name.Length, colon - Name.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int version))
            return Refuse(NotOurs, "no version after the prefix", out message);
        if (version > Version) return Refuse(Newer, $"version {version}, this game reads {Version}", out message);
        if (version < 1) return Refuse(NotOurs, $"version {version}", out message);

        string body = code[(colon + 1)..];
        int dot = body.LastIndexOf('.');
        if (dot < 0) return Refuse(Damaged, "no checksum", out message);
        byte[] packed, bytes;
        try { packed = Convert.FromBase64String(body[..dot]); }
        catch (FormatException) { return Refuse(Damaged, "not base64", out message); }
        try { bytes = Unpack(packed); }
        catch (InvalidDataException e) { return Refuse(Damaged, "cannot unpack: " + e.Message, out message); }
        if (!string.Equals(Check(bytes), body[(dot + 1)..], StringComparison.OrdinalIgnoreCase))
            return Refuse(Damaged, "the checksum does not match", out message);
        string storeText;
        try { storeText = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException) { return Refuse(Damaged, "not text", out message); }
        if (!SaveBackups.TryCheck(storeText, range, out data, out var reason)) return Refuse(Damaged, reason, out message);
        message = "";
        return true;
    }

    static byte[] Unpack(byte[] packed)
    {
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var store = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = deflate.Read(buffer)) > 0)
        {
            store.Write(buffer, 0, read);
            if (store.Length > MaxStoreBytes) throw new InvalidDataException($"it unpacks to more than {MaxStoreBytes} bytes");
        }
        return store.ToArray();
    }

    static string WithoutSpaces(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var b = new StringBuilder(text.Length);
        foreach (char c in text)
            if (!char.IsWhiteSpace(c)) b.Append(c);
        return b.ToString();
    }

    static bool Refuse(string shown, string why, out string message)
    {
        Debug.LogWarning(SaveBackups.Log, $"refused a save code: {why}");
        message = shown;
        return false;
    }
}
