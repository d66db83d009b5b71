namespace IdleLift.Services;

/// <summary>An ad-revenue record for the attribution SDK.</summary>
public sealed class AdjustAdRevenue(string source)
{
    public readonly string source = source;
    public double revenue;
    public string currency = "";
    public string network = "";
    public string adUnit = "";
    public string placement = "";

    public void SetRevenue(double amount, string currencyCode)
    {
        revenue = amount;
        currency = currencyCode;
    }
}

/// <summary>The attribution SDK's side of the game: its events carry a token each; only the ad revenue reports are sent by the game.</summary>
public static class AdjustManager
{
    public const string Service = "attribution";
    /// <summary>The attribution SDK's name for revenue mediated by AppLovin MAX.</summary>
    public const string SourceAppLovinMax = "applovin_max_sdk";

    public static void TrackAdRevenue(AdjustAdRevenue record) =>
        TelemetryLog.Current.Add(new SentEvent(Service, "ad_revenue",
        [
            new("source", record.source), new("revenue", record.revenue), new("currency", record.currency),
            new("network", record.network), new("ad_unit", record.adUnit), new("placement", record.placement),
        ]));

    public static void LogOpenApp() => Track("open_app");
    public static void LogFirstOpenApp() => Track("first_open_app");
    public static void LogVisitShop() => Track("visit_shop");
    public static void LogAdView() => Track("ad_view");
    public static void LogAdClick() => Track("ad_click");
    public static void LogLevelAchieved(int level) => Track("level_achieved", level);
    public static void LogLevelClear(int level) => Track("level_clear", level);

    static void Track(string key) =>
        TelemetryLog.Current.Add(new SentEvent(Service, TelemetrySettings.Current.Token(key), [new("event", key)]));

    static void Track(string key, int level) =>
        TelemetryLog.Current.Add(new SentEvent(Service, TelemetrySettings.Current.Token(key),
            [new("event", key), new("level", level.ToString(System.Globalization.CultureInfo.InvariantCulture))]));
}
