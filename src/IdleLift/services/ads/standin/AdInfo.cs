namespace IdleLift.Services.Ads.StandIn;

/// <summary>What the mediation SDK tells about the ad behind a notification; revenue in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);
