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
    public static int ThemePrefs { get => SaveKeys.Theme.GetInt(); set => SaveKeys.Theme.SetInt(value); }

    /// <summary>Current character id; nothing changes it yet, so it stays 0.</summary>
    public static int CharCurent { get => SaveKeys.CharCurent.GetInt(); set => SaveKeys.CharCurent.SetInt(value); }

    /// <summary>Next opponent of the current character, kept per character id.</summary>
    public static int CurrentOpponentID
    {
        get => SaveKeys.CurrentOpponentID.GetInt(CharSuffix());
        set => SaveKeys.CurrentOpponentID.SetInt(CharSuffix(), value);
    }

    static string CharSuffix() => CharCurent.ToString();

    public static int IsWinAllOpponent { get => SaveKeys.IsWinAllOpponent.GetInt(); set => SaveKeys.IsWinAllOpponent.SetInt(value); }
    public static int CurrentCharLevel { get => SaveKeys.CurrentCharLevel.GetInt(); set => SaveKeys.CurrentCharLevel.SetInt(value); }
    public static int CurrentLevelMuscle { get => SaveKeys.CurrentLevelMuscle.GetInt(); set => SaveKeys.CurrentLevelMuscle.SetInt(value); }
    public static float CurrentMoneyReward { get => SaveKeys.CurrentMoneyReward.GetFloat(); set => SaveKeys.CurrentMoneyReward.SetFloat(value); }

    /// <summary>Diamonds paid by the next fight win.</summary>
    public static int GetDiamonRewardFighting { get => SaveKeys.GetDiamonRewardFighting.GetInt(); set => SaveKeys.GetDiamonRewardFighting.SetInt(value); }

    /// <summary>Whether the fighter of <paramref name="gender"/> wears accessory <paramref name="id"/>.</summary>
    public static bool GetEquipItemAcc(Gender gender, int id) => SaveKeys.EquipItemAcc.GetInt(gender.ToString() + id) == 1;
    public static void SetEquipItemAcc(Gender gender, int id, bool worn) => SaveKeys.EquipItemAcc.SetInt(gender.ToString() + id, worn ? 1 : 0);

    // The date of the last daily reward claim; 0 when never claimed.
    public static void SetDay(int day) => SaveKeys.Day.SetInt(day);
    public static int GetDay() => SaveKeys.Day.GetInt();
    public static void SetMonth(int month) => SaveKeys.Month.SetInt(month);
    public static int GetMonth() => SaveKeys.Month.GetInt();
    public static void SetYear(int year) => SaveKeys.Year.SetInt(year);
    public static int GetYear() => SaveKeys.Year.GetInt();

    public static int IsClaimDailyReward { get => SaveKeys.IsClaimDailyReward.GetInt(); set => SaveKeys.IsClaimDailyReward.SetInt(value); }
    public static int TotalDailyRewardClaimed { get => SaveKeys.TotalDailyRewardClaimed.GetInt(); set => SaveKeys.TotalDailyRewardClaimed.SetInt(value); }
    public static bool Finish7DReward { get => SaveKeys.Finish7DReward.GetFlag(); set => SaveKeys.Finish7DReward.SetFlag(value); }

    /// <summary>The moment of the last full save. Missing, it reads as now, so a first run counts no time away.</summary>
    public static string SaveTimeOutGame
    {
        get => Prefs.HasKey(SaveKeys.SaveTimeOutGame.Name) ? SaveKeys.SaveTimeOutGame.GetText() : DateTimeText.Now();
        set => SaveKeys.SaveTimeOutGame.SetText(value);
    }

    /// <summary>Seconds left on the free-diamond timer at the last full save.</summary>
    public static int TimeRemaining { get => SaveKeys.TimeRemaining.GetInt(); set => SaveKeys.TimeRemaining.SetInt(value); }

    /// <summary>Seconds left on the gold x2 timer.</summary>
    public static int TimeRuningX2Gold { get => SaveKeys.TimeRuningX2Gold.GetInt(); set => SaveKeys.TimeRuningX2Gold.SetInt(value); }

    /// <summary>The music switch of the progress record, for the fight scene, which has no record.</summary>
    public static bool MusicStatus { get => SaveKeys.MusicStatus.GetFlag(); set => SaveKeys.MusicStatus.SetFlag(value); }

    /// <summary>The sound switch of the progress record, for the fight scene.</summary>
    public static bool SoundStatus { get => SaveKeys.SoundStatus.GetFlag(); set => SaveKeys.SoundStatus.SetFlag(value); }

    // The settings popup's own three switches, stored inverted: 0 is on, 1 is off.
    public static int musicState { get => SaveKeys.MusicState.GetInt(); set => SaveKeys.MusicState.SetInt(value); }
    public static int soundState { get => SaveKeys.SoundState.GetInt(); set => SaveKeys.SoundState.SetInt(value); }
    public static int vibrateState { get => SaveKeys.VibrateState.GetInt(); set => SaveKeys.VibrateState.SetInt(value); }

    /// <summary>Accumulated play time in seconds.</summary>
    public static float timePlayer { get => SaveKeys.TimePlayer.GetFloat(); set => SaveKeys.TimePlayer.SetFloat(value); }

    /// <summary>The app was last left by quitting.</summary>
    public static bool QuitStatusPref { get => SaveKeys.QuitStatus.GetFlag(); set => SaveKeys.QuitStatus.SetFlag(value); }

    public static int levelReachedCountPrefs { get => SaveKeys.LevelReachedCount.GetInt(); set => SaveKeys.LevelReachedCount.SetInt(value); }
    public static int ShowPopupATTPref { get => SaveKeys.ShowPopupATT.GetInt(); set => SaveKeys.ShowPopupATT.SetInt(value); }

    /// <summary>The character level; see <see cref="DataManager.GetLevelCharacter"/>.</summary>
    public static int CalculateCharLevel() => DataManager.GetLevelCharacter();

    // ---------------------------------------------------------------- run values, never saved

    sealed class RunValues
    {
        public bool isFigtingScene;
        public BackState backState;
        public int diamonWinFigtingBonus;
        public DateTime? gymClosedAt;
        public bool progressSwapped;
    }

    /// <summary>A backup or a carried save took the progress's place this run: nobody was away, so the gym it
    /// reopens offers no welcome back.</summary>
    public static bool progressSwapped
    {
        get => Shared<RunValues>.Value.progressSwapped;
        set => Shared<RunValues>.Value.progressSwapped = value;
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
