/*
 * Plays rewarded videos in an AdsGame and reads back the telemetry they send. Each video shown
 * must produce one ad_impression event and one ad_revenue record with the configured amount, and a
 * game with no fill must produce neither.
 */
using IdleLift.Services;
using IdleLift.Services.Ads;

namespace IdleLift.Tests.Ads;

/// <summary>Every paid impression is reported once to analytics and once to attribution, in US dollars.</summary>
public class AdRevenueTests
{
    [Theory]
    [InlineData(1, 0.01)]
    [InlineData(3, 0.25)]
    public void Each_shown_video_reports_its_revenue_once(int videos, double revenue)
    {
        using var game = new AdsGame(revenue: revenue);
        for (int i = 0; i < videos; i++)
        {
            // Showing a video uses it up, so each round waits for the next one to load.
            game.UntilReady();
            game.Ask("Water_Bottle_Reward");
            // Even rounds are watched and odd ones closed early: of three videos the second is cut
            // short, yet all three must report revenue, since it is paid for the showing and not
            // for the reward.
            if (i % 2 == 0) game.WatchToEnd(); else game.CloseEarly();
        }

        var impressions = game.Sent("ad_impression");
        Assert.Equal(videos, impressions.Count);
        foreach (var e in impressions)
        {
            Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], Array.ConvertAll(e.Parameters, p => p.Key));
            Assert.Equal(AdsManager.AdPlatform, e["ad_platform"]);
            Assert.Equal(AdsGame.Unit, e["ad_unit_name"]);
            Assert.Equal(revenue, e["value"]);
            Assert.Equal("USD", e["currency"]);
        }

        var records = game.Sent("ad_revenue");
        Assert.Equal(videos, records.Count);
        Assert.All(records, r =>
        {
            Assert.Equal(AdjustManager.SourceAppLovinMax, r["source"]);
            Assert.Equal(revenue, r["revenue"]);
            Assert.Equal("USD", r["currency"]);
            Assert.Equal(AdsGame.Unit, r["ad_unit"]);
        });
        Assert.Equal(videos, game.LogCount("Rewarded.OnAdRevenuePaidEvent"));
    }

    [Fact]
    public void A_refused_request_earns_nothing()
    {
        using var game = new AdsGame(fillRate: 0);
        // Thirty frames give the load time to fail before the request is made.
        game.Settle(30);
        game.Ask("Fighting_Win_Reward");
        game.Settle();
        Assert.Empty(game.Sent("ad_impression"));
        Assert.Empty(game.Sent("ad_revenue"));
    }
}
