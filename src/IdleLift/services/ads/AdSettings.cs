namespace IdleLift.Services.Ads;

/// <summary>One identifier per phone platform; the client reads <see cref="androidId"/>.</summary>
public sealed class AdId
{
    public string iosId = "";
    public string androidId = "";

    public AdId() { }
    public AdId(string iosId, string androidId) { this.iosId = iosId; this.androidId = androidId; }
}

/// <summary>What a network client is initialised with.</summary>
public abstract class AdSettings { }

/// <summary>The mediation SDK key (<see cref="appId"/>) and the rewarded ad unit (<see cref="rewardId"/>),
/// both read from the ad settings file that ships with the build.</summary>
public sealed class MAXSettings : AdSettings
{
    public AdId appId = new();
    public AdId rewardId = new();
}
