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

/// <summary>The attribution SDK's side of the game: for now only the ad revenue reports reach it.</summary>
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
}
