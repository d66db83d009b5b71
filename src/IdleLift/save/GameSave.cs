using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Save;

/// <summary>
/// Saved values outside the progress record, one key each. Flags are ints (exactly 1 reads as true) and
/// moments are date-time text. Only the setters of the theme, the tracking prompt, the quit flag and the
/// level counter flush the store at once; everything else waits for the store's next flush.
/// </summary>
public static class GameSave
{
    const string ThemeKey = nameof(ZOK_EnumPrefs.theme);
    const string ShowPopupATTKey = nameof(ZOK_EnumPrefs.ShowPopupATTPref);
    const string QuitStatusKey = nameof(ZOK_EnumPrefs.QuitStatusPref);
    const string LevelReachedCountKey = nameof(ZOK_EnumPrefs.levelReachedCountPrefs);

    public static int ThemePrefs
    {
        get => Prefs.GetInt(ThemeKey, -1);
        set { Prefs.SetInt(ThemeKey, value); Prefs.Flush(); }
    }

    /// <summary>Current character id; nothing changes it yet, so it stays 0.</summary>
    public static int CharCurent
    {
        get => Prefs.GetInt("CharCurent", 0);
        set => Prefs.SetInt("CharCurent", value);
    }

    /// <summary>Next opponent of the current character, kept per character id.</summary>
    public static int CurrentOpponentID
    {
        get => Prefs.GetInt(CurrentOpponentKey(), 0);
        set => Prefs.SetInt(CurrentOpponentKey(), value);
    }

    static string CurrentOpponentKey() => "CurrentOpponentID" + CharCurent;

    public static int IsWinAllOpponent
    {
        get => Prefs.GetInt("IsWinAllOpponent", 0);
        set => Prefs.SetInt("IsWinAllOpponent", value);
    }

    public static int CurrentCharLevel
    {
        get => Prefs.GetInt("CurrentCharLevel", 0);
        set => Prefs.SetInt("CurrentCharLevel", value);
    }

    public static int CurrentLevelMuscle
    {
        get => Prefs.GetInt("CurrentLevelMuscle", 0);
        set => Prefs.SetInt("CurrentLevelMuscle", value);
    }

    public static float CurrentMoneyReward
    {
        get => Prefs.GetFloat("CurrentMoneyReward", 0);
        set => Prefs.SetFloat("CurrentMoneyReward", value);
    }

    /// <summary>Diamonds paid by the next fight win.</summary>
    public static int GetDiamonRewardFighting
    {
        get => Prefs.GetInt("GetDiamonRewardFighting", 15);
        set => Prefs.SetInt("GetDiamonRewardFighting", value);
    }

    /// <summary>Whether the fighter of <paramref name="gender"/> wears accessory <paramref name="id"/>.</summary>
    public static bool GetEquipItemAcc(Gender gender, int id) => Prefs.GetInt("EquipItemAcc" + gender + id, 0) == 1;
    public static void SetEquipItemAcc(Gender gender, int id, bool worn) => Prefs.SetInt("EquipItemAcc" + gender + id, worn ? 1 : 0);

    // The date of the last daily reward claim; 0 when never claimed.
    public static void SetDay(int day) => Prefs.SetInt("day", day);
    public static int GetDay() => Prefs.GetInt("day", 0);
    public static void SetMonth(int month) => Prefs.SetInt("month", month);
    public static int GetMonth() => Prefs.GetInt("month", 0);
    public static void SetYear(int year) => Prefs.SetInt("year", year);
    public static int GetYear() => Prefs.GetInt("year", 0);

    public static int IsClaimDailyReward
    {
        get => Prefs.GetInt("IsClaimDailyReward", 0);
        set => Prefs.SetInt("IsClaimDailyReward", value);
    }

    public static int TotalDailyRewardClaimed
    {
        get => Prefs.GetInt("TotalDailyRewardClaimed", 0);
        set => Prefs.SetInt("TotalDailyRewardClaimed", value);
    }

    public static bool Finish7DReward
    {
        get => Prefs.GetInt("Finish7DReward", 0) == 1;
        set => Prefs.SetInt("Finish7DReward", value ? 1 : 0);
    }

    /// <summary>The moment of the last full save. Missing, it reads as now, so a first run counts no time away.</summary>
    public static string SaveTimeOutGame
    {
        get => Prefs.HasKey("SaveTimeOutGameKey") ? Prefs.GetString("SaveTimeOutGameKey") : DateTimeText.Now();
        set => Prefs.SetString("SaveTimeOutGameKey", value);
    }

    /// <summary>Seconds left on the free-diamond timer at the last full save.</summary>
    public static int TimeRemaining
    {
        get => Prefs.GetInt("TimeRemaining", 0);
        set => Prefs.SetInt("TimeRemaining", value);
    }

    /// <summary>Seconds left on the gold x2 timer.</summary>
    public static int TimeRuningX2Gold
    {
        get => Prefs.GetInt("TimeRuningX2Gold", 0);
        set => Prefs.SetInt("TimeRuningX2Gold", value);
    }

    /// <summary>The music switch of the progress record, for the fight scene, which has no record.</summary>
    public static bool MusicStatus
    {
        get => Prefs.GetInt("musicStatus", 1) == 1;
        set => Prefs.SetInt("musicStatus", value ? 1 : 0);
    }

    /// <summary>The sound switch of the progress record, for the fight scene.</summary>
    public static bool SoundStatus
    {
        get => Prefs.GetInt("soundStatus", 1) == 1;
        set => Prefs.SetInt("soundStatus", value ? 1 : 0);
    }

    // The settings popup's own three switches, stored inverted: 0 is on, 1 is off.

    public static int musicState
    {
        get => Prefs.GetInt("musicState", 0);
        set => Prefs.SetInt("musicState", value);
    }

    public static int soundState
    {
        get => Prefs.GetInt("soundState", 0);
        set => Prefs.SetInt("soundState", value);
    }

    public static int vibrateState
    {
        get => Prefs.GetInt("vibrateState", 0);
        set => Prefs.SetInt("vibrateState", value);
    }

    /// <summary>Accumulated play time in seconds.</summary>
    public static float timePlayer
    {
        get => Prefs.GetFloat("timePlayer", 0);
        set => Prefs.SetFloat("timePlayer", value);
    }

    /// <summary>The app was last left by quitting.</summary>
    public static bool QuitStatusPref
    {
        get => Prefs.GetInt(QuitStatusKey, 0) == 1;
        set { Prefs.SetInt(QuitStatusKey, value ? 1 : 0); Prefs.Flush(); }
    }

    public static int levelReachedCountPrefs
    {
        get => Prefs.GetInt(LevelReachedCountKey, -1);
        set { Prefs.SetInt(LevelReachedCountKey, value); Prefs.Flush(); }
    }

    public static int ShowPopupATTPref
    {
        get => Prefs.GetInt(ShowPopupATTKey, -1);
        set { Prefs.SetInt(ShowPopupATTKey, value); Prefs.Flush(); }
    }

    /// <summary>The character level; see <see cref="DataManager.GetLevelCharacter"/>.</summary>
    public static int CalculateCharLevel() => DataManager.GetLevelCharacter();

    // ---------------------------------------------------------------- run values, never saved

    sealed class RunValues
    {
        public bool isFigtingScene;
        public BackState backState;
        public int diamonWinFigtingBonus;
        public DateTime? gymClosedAt;
    }

    /// <summary>Set by the fight scene when it starts.</summary>
    public static bool isFigtingScene
    {
        get => Shared<RunValues>.Value.isFigtingScene;
        set => Shared<RunValues>.Value.isFigtingScene = value;
    }

    /// <summary>How the player left the last fight, read by the gym when it opens.</summary>
    public static BackState backState
    {
        get => Shared<RunValues>.Value.backState;
        set => Shared<RunValues>.Value.backState = value;
    }

    /// <summary>When the gym scene last closed (to open the fight), by the wall clock; the gym pays the time away
    /// when it opens again.</summary>
    public static DateTime? gymClosedAt
    {
        get => Shared<RunValues>.Value.gymClosedAt;
        set => Shared<RunValues>.Value.gymClosedAt = value;
    }

    /// <summary>Diamonds won in the last fight.</summary>
    public static int diamonWinFigtingBonus
    {
        get => Shared<RunValues>.Value.diamonWinFigtingBonus;
        set => Shared<RunValues>.Value.diamonWinFigtingBonus = value;
    }
}
