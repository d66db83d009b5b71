/*
 * Turns gameplay moments into named events with a small dictionary of values. Nearly everything
 * goes through Send to AnalyticsHelper, which normalises the name, records an engine copy and
 * passes the event on to FirebaseHelper; the two social events at the end go straight to
 * SocialSdk. Awake takes the slot and starts the social SDK, but analyticsManager stays null until
 * InitalizeModules is called. The helper methods build a new dictionary for each event, so callers
 * can add to it freely.
 */
using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Services;

/// <summary>The game's event vocabulary: one method per gameplay event. It also starts the social SDK.</summary>
public sealed class OvManager : SlotComponent
{
    public static OvManager? Instance => Slot<OvManager>.Value;

    public AnalyticsManager? analyticsManager { get; private set; }
    public FBAManager? fbManager;

    protected internal override void Awake()
    {
        // A component that does not get the slot stops here, so it does not start the social SDK
        // or count an activation.
        if (!TakeSlotOrLeave(this)) return;
        gameObject.KeepOnSceneChange();
        Initalize();
    }

    void Initalize()
    {
        var sdk = SocialSdk.Current;
        // Init calls its callback at once, so either branch counts exactly one activation.
        if (sdk.IsInitialized) sdk.ActivateApp();
        else sdk.Init(sdk.ActivateApp);
    }

    /// <summary>The app came back to the foreground.</summary>
    protected internal override void OnApplicationPause(bool paused)
    {
        // A resume that comes before the SDK is initialised is skipped; the start in Awake counts
        // that activation itself.
        if (!paused && SocialSdk.Current.IsInitialized) SocialSdk.Current.ActivateApp();
    }

    public void InitalizeModules()
    {
        // Despite its name, LogError writes an ordinary debug line, not an error.
        OVLogs.LogError("InitalizeModules =>");
        // Created first because the analytics manager takes it in its constructor. Calling the
        // method again replaces both objects.
        fbManager = new FBAManager();
        analyticsManager = new AnalyticsManager(fbManager);
    }

    // The player's total play time, as the 32-bit float prints in the general format.
    static string TimeText => GameSave.timePlayer.ToString(CultureInfo.CurrentCulture);
    /// <summary>
    /// Level 0 in an event can mean that no GameUIManager existed when it was sent.
    /// </summary>
    static int LevelCharacter => GameUIManager.Instance?.levelPlayer ?? 0;

    /// <summary>
    /// The call is static and needs no AnalyticsHelper in the scene for the engine copy to be
    /// recorded. Names over 32 characters are cut, so keep new ones distinct within that length.
    /// </summary>
    static void Send(string name, Dictionary<string, object> data) => AnalyticsHelper.LogEvent(name, data);

    /// <summary>
    /// The time is sent as text in the current culture, so 12.5 may read "12,5" on some machines.
    /// </summary>
    static Dictionary<string, object> WithLevel() => new() { ["levelCharacter"] = LevelCharacter, ["time"] = TimeText };
    static Dictionary<string, object> OnlyTime() => new() { ["time"] = TimeText };

    public void LogGameStart() => Send("game_start", WithLevel());
    public void LogLevelUp() => Send("level_up", WithLevel());

    public void LogUpgradeExercise(string type, int levelExercise) => Send("upgrade_exercise", Upgrade(type, levelExercise));
    public void LogUpgradeSpeed(string type, int levelExercise) => Send("upgrade_speed", Upgrade(type, levelExercise));
    public void LogUpgradeWeight(string type, int levelExercise) => Send("upgrade_weight", Upgrade(type, levelExercise));

    /// <summary>
    /// The engine copy keeps type as given, while the analytics copy turns "ArmPlus" into
    /// "arm_plus"; the two logs differ in such values and in the case of keys.
    /// </summary>
    static Dictionary<string, object> Upgrade(string type, int levelExercise) => new()
    {
        ["type"] = type, ["levelExercise"] = levelExercise, ["levelCharacter"] = LevelCharacter, ["time"] = TimeText,
    };

    /// <summary>
    /// The reward stays a double all the way, since FirebaseHelper.Convert passes doubles
    /// unchanged.
    /// </summary>
    public void LogAdLevelUp(double moneyReward) => Send("ad_level_up", new()
    {
        ["moneyReward"] = moneyReward, ["levelCharacter"] = LevelCharacter, ["time"] = TimeText,
    });

    /// <summary>
    /// The event goes out as "ad_x4_speed"; search the logs for that name and not for the method's.
    /// </summary>
    public void LogAdx3Speed() => Send("ad_x4_speed", WithLevel());
    public void LogAdx4Money() => Send("ad_x4_money", WithLevel());

    public void Event_shop_show() => Send("shop_show", OnlyTime());
    public void Event_shop_close() => Send("shop_close", OnlyTime());

    /// <summary>
    /// An item name without an underscore is changed to snake case in the analytics copy,
    /// "GoldPack" to "gold_pack"; item_id stays an integer and is the steadier key.
    /// </summary>
    public void Event_shop_buy(int typeId, int itemId, string itemName)
    {
        var data = new Dictionary<string, object>
        {
            ["group_item_type"] = typeId, ["item_id"] = itemId, ["item_name"] = itemName, ["time"] = TimeText,
        };
        Debug.Log(">>shop_buy" + data.GetType().Name);
        Send("shop_buy", data);
    }

    public void Event_daily_reward_show() => Send("daily_reward_show", OnlyTime());
    public void Event_daily_reward_claim() => Send("daily_reward_claim", OnlyTime());
    public void Event_daily_reward_claim_x2() => Send("daily_reward_claim_x2", OnlyTime());
    public void Event_bonus_diamond_button() => Send("bonus_diamond_button", OnlyTime());
    public void Event_x2_gold_button() => Send("x2_gold_button", OnlyTime());
    public void Event_bonus_diamond_popup_show() => Send("bonus_diamond_popup_show", OnlyTime());
    public void Event_bonus_diamond_popup_claim() => Send("bonus_diamond_popup_claim", OnlyTime());
    public void Event_offer_diamond() => Send("offer_diamond", OnlyTime());
    public void Event_offer_diamond_claim() => Send("offer_diamond_claim", OnlyTime());

    /// <summary>
    /// Holds the four values the fight events share and leaves the time out, so that a caller can
    /// add its own values before Timed completes the set.
    /// </summary>
    static Dictionary<string, object> Fight(int charLevel, string match, string opponent, string champName) => new()
    {
        ["char_level"] = charLevel, ["match"] = match, ["opponent"] = opponent, ["champ_name"] = champName,
    };

    /// <summary>
    /// Changes the dictionary it is given and returns the same object, which lets it wrap Fight
    /// inside a single expression.
    /// </summary>
    static Dictionary<string, object> Timed(Dictionary<string, object> data)
    {
        data["time"] = TimeText;
        return data;
    }

    public void Event_fighting_win_screen_show(int charLevel, string match, string opponent, string champName) =>
        Send("fighting_win_screen_show", Timed(Fight(charLevel, match, opponent, champName)));

    public void SendEvent_fighting_screen_finish(int charLevel, string match, string opponent, string champName, string result)
    {
        var data = Fight(charLevel, match, opponent, champName);
        // Added before Timed, so the time stays the last value, as in the other fight events.
        data["result"] = result;
        Send("fighting_screen_finish", Timed(data));
    }

    public void SendEvent_fighting_fail_screen_show(int charLevel, string match, string opponent, string champName) =>
        Send("fighting_fail_screen_show", Timed(Fight(charLevel, match, opponent, champName)));

    public void SendEvent_fighting_win_reward(int charLevel, string match, string opponent, string champName) =>
        Send("fighting_win_reward", Timed(Fight(charLevel, match, opponent, champName)));

    public void SendEvent_fighting_lose_reward(int charLevel, string match, string opponent, string champName) =>
        Send("fighting_lose_reward", Timed(Fight(charLevel, match, opponent, champName)));

    /// <summary>
    /// Carries the game's name alone, with neither play time nor level.
    /// </summary>
    public void SendEvent_ads_install_more_game(string name_game) =>
        Send("ads_install_more_game_click", new() { ["name_game"] = name_game });

    /// <summary>
    /// Bypasses AnalyticsHelper: the name is recorded as written, and neither the dependency check
    /// nor the analytics collection switch applies. Null parameters are recorded as an empty list.
    /// </summary>
    public void LogUnlocked_unitEvent() => SocialSdk.Current.LogAppEvent("unlocked_unit", null);
    public void LogRewarded_shownEvent() => SocialSdk.Current.LogAppEvent("rewarded_shown", null);
}
