using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Shop;

/// <summary>
/// The data authored with the game (the shop's catalogue, the week's calendar, the quiz bank), built into the
/// library so a damaged install still has them. A file that does not parse is logged and its fallback used.
/// </summary>
public static class AuthoredData
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static T Load<T>(string file, Func<T> fallback) where T : class
    {
        try
        {
            using var stream = typeof(AuthoredData).Assembly.GetManifestResourceStream("IdleLift.authored." + file);
            if (stream == null)
            {
                Debug.LogError("AuthoredData: " + file + " is not built into the game");
                return fallback();
            }
            return Parse<T>(new StreamReader(stream).ReadToEnd(), file) ?? fallback();
        }
        catch (IOException e)
        {
            Debug.LogError("AuthoredData: " + file + " could not be read: " + e.Message);
            return fallback();
        }
    }

    /// <summary>The record in <paramref name="json"/>, or null (with a log line) when it is not one.</summary>
    public static T? Parse<T>(string json, string file) where T : class
    {
        try
        {
            var data = JsonSerializer.Deserialize<T>(json, Options);
            if (data == null) Debug.LogError("AuthoredData: " + file + " is empty");
            return data;
        }
        catch (JsonException e)
        {
            Debug.LogError("AuthoredData: " + file + " does not parse: " + e.Message);
            return null;
        }
    }
}
