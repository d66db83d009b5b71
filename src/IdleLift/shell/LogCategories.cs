/*
 * Gives the log calls of the game's areas one shared set of categories, so a caller passes a field
 * instead of spelling the text. ContentFiles.Load, for example, takes one as its who argument and
 * logs a failed read under the area that asked for the content.
 */
using IdleLift.Platform;

namespace IdleLift;

/// <summary>
/// The parts of the game its log lines come from. Each name opens its lines as it always has, so a player's log
/// and the notes written about it still read the same.
/// </summary>
public static class LogCategories
{
    public static readonly LogCategory AdSdk = new("Ad SDK");
    public static readonly LogCategory AdSettings = new("Ad settings");
    public static readonly LogCategory AuthoredData = new("AuthoredData");
    public static readonly LogCategory Balancing = new("Balancing");
    /// <summary>
    /// This text also begins the next category's, so a log search for DailyReward finds the lines
    /// of both.
    /// </summary>
    public static readonly LogCategory DailyReward = new("DailyReward");
    public static readonly LogCategory DailyRewardView = new("DailyRewardView");
    public static readonly LogCategory Fight = new("Fight");
    public static readonly LogCategory FightIntro = new("Fight intro");
    public static readonly LogCategory Firebase = new("FirebaseHelper");
    public static readonly LogCategory GameManager = new("GameManager");
    public static readonly LogCategory GoldX2 = new("Gold x2");
    public static readonly LogCategory Icons = new("Icons");
    public static readonly LogCategory Links = new("Links");
    public static readonly LogCategory Load = new("Load");
    public static readonly LogCategory Max = new("MAX");
    public static readonly LogCategory Notifications = new("Notifications");
    public static readonly LogCategory Outfit = new("Outfit");
    public static readonly LogCategory Player = new("PlayerController");
    /// <summary>
    /// Field and text differ here: code says Pools, the log says PoolObjectManager. Renaming a
    /// field leaves the log alone; editing the string changes it.
    /// </summary>
    public static readonly LogCategory Pools = new("PoolObjectManager");
    public static readonly LogCategory Quiz = new("Quiz");
    /// <summary>
    /// Separate from RemoteFetch below, whose lines open with RemoteFirebase; searching for Remote
    /// finds both.
    /// </summary>
    public static readonly LogCategory Remote = new("RemoteConfig");
    public static readonly LogCategory RemoteFetch = new("RemoteFirebase");
    public static readonly LogCategory Save = new("Save");
    public static readonly LogCategory ShellSettings = new("Shell settings");
    public static readonly LogCategory Shop = new("Shop");
    public static readonly LogCategory Stamina = new("Stamina");
    /// <summary>
    /// TelemetrySettings logs an unreadable file, broken JSON and each refused value under this
    /// one.
    /// </summary>
    public static readonly LogCategory TelemetrySettings = new("Telemetry settings");
    public static readonly LogCategory Wallet = new("Wallet");
}
