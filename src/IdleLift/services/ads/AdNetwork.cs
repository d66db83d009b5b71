namespace IdleLift.Services.Ads;

/// <summary>The networks a rewarded client can serve. Only <see cref="MAX"/> does work; 1 to 5 are inert.</summary>
public enum RewardedAdNetwork { None = 0, AdMob = 1, UnityAds = 2, IronSource = 3, Chartboost = 4, Vungle = 5, MAX = 6 }

/// <summary>The same networks, as the clients name themselves.</summary>
public enum AdNetwork { None = 0, AdMob = 1, UnityAds = 2, IronSource = 3, Chartboost = 4, Vungle = 5, MAX = 6 }

/// <summary>The kinds of ad a client may be valid for; the game only shows rewarded videos.</summary>
public enum AdType { Rewarded }
