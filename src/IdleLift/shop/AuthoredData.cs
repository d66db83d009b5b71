using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Shop;

/// <summary>
/// The data authored with the game (the shop's catalogue, the week's calendar, the quiz bank), read from
/// <c>content/shop</c>, <c>content/daily</c> and <c>content/quiz</c> beside the game like the balancing, with the
/// copy built into the game as the fallback.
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

    /// <summary>The record in <c>folder/file</c>; the built-in copy when that one is missing or refused by
    /// <paramref name="check"/> (null when usable, else why not); <paramref name="fallback"/> when both are.</summary>
    public static T Load<T>(string kind, string folder, string file, Func<T> fallback, Func<T, string?>? check = null) where T : class =>
        ContentFiles.Load(kind, folder, file, LogCategories.AuthoredData, (json, source) =>
        {
            var data = Parse<T>(json, source);
            if (data == null || check?.Invoke(data) is not { } why) return data;
            Debug.LogError(LogCategories.AuthoredData, source + " is refused: " + why);
            return null;
        }) ?? fallback();

    /// <summary>The record in <paramref name="json"/>, or null (with a log line) when it is not one.</summary>
    public static T? Parse<T>(string json, string file) where T : class
    {
        try
        {
            var data = JsonSerializer.Deserialize<T>(json, Options);
            if (data == null) Debug.LogError(LogCategories.AuthoredData, file + " is empty");
            return data;
        }
        catch (JsonException e)
        {
            Debug.LogError(LogCategories.AuthoredData, file + " does not parse: " + e.Message);
            return null;
        }
    }
}
