using IdleLift.Platform;

namespace IdleLift.Save;

/// <summary>What a saved key holds in the store.</summary>
public enum KeyType { Int, Float, Text }

/// <summary>
/// One key of the store: its name, what it holds and what a missing key reads as. A per-item key
/// (<see cref="PerItem"/>) is a prefix that the item id (or a gender and an id) follows. A key that
/// <see cref="Flushes"/> goes to the disk at once when written.
/// </summary>
public sealed class SaveKey
{
    public string Name { get; }
    public KeyType Type { get; }
    /// <summary>The number a missing Int or Float key reads as.</summary>
    public double Default { get; }
    public bool PerItem { get; }
    public bool Flushes { get; }

    SaveKey(string name, KeyType type, double fallback, bool perItem, bool flushes)
    {
        Name = name;
        Type = type;
        Default = fallback;
        PerItem = perItem;
        Flushes = flushes;
    }

    public static SaveKey Int(string name, int fallback, bool flushes = false) => new(name, KeyType.Int, fallback, false, flushes);
    public static SaveKey Float(string name, float fallback = 0) => new(name, KeyType.Float, fallback, false, false);
    public static SaveKey Text(string name) => new(name, KeyType.Text, 0, false, false);
    public static SaveKey IntPerItem(string prefix, int fallback) => new(prefix, KeyType.Int, fallback, true, false);
    public static SaveKey TextPerItem(string prefix) => new(prefix, KeyType.Text, 0, true, false);

    public int GetInt() => Prefs.GetInt(Name, (int)Default);
    public int GetInt(string suffix) => Prefs.GetInt(Name + suffix, (int)Default);
    public float GetFloat() => Prefs.GetFloat(Name, (float)Default);
    public string GetText(string suffix = "") => Prefs.GetString(Name + suffix, "");
    /// <summary>Flags are ints; exactly 1 reads as true.</summary>
    public bool GetFlag() => GetInt() == 1;

    public void SetInt(int value)
    {
        Prefs.SetInt(Name, value);
        if (Flushes) Prefs.Flush();
    }

    public void SetInt(string suffix, int value) => Prefs.SetInt(Name + suffix, value);
    public void SetFloat(float value) => Prefs.SetFloat(Name, value);
    public void SetText(string value) => Prefs.SetString(Name, value);
    public void SetText(string suffix, string value) => Prefs.SetString(Name + suffix, value);
    public void SetFlag(bool value) => SetInt(value ? 1 : 0);
}

/// <summary>
/// Every key the game keeps outside the progress record's own, and the record keys that other code shares.
/// The accessors of <see cref="GameSave"/>, <see cref="PlayerPrefsController"/> and the progress record read
/// their names and defaults here, so a key's name and encoding are written once.
/// </summary>
public static class SaveKeys
{
    // Shared with the progress record.
    public static readonly SaveKey TotalDiamond = SaveKey.Int("totalDiamond", 30);
    public static readonly SaveKey MusicStatus = SaveKey.Int("musicStatus", 1);
    public static readonly SaveKey SoundStatus = SaveKey.Int("soundStatus", 1);
    public static readonly SaveKey TutorialStep = SaveKey.Int("tutorialStep", 0);

    // The shop: what each slot wears (−1 nothing; hair alone starts empty) and each article's state by id.
    public static readonly SaveKey HeadbandSelect = SaveKey.Int("headbandSelect", 0);
    public static readonly SaveKey ArmbandsSelect = SaveKey.Int("armbandsSelect", 0);
    public static readonly SaveKey HeadphoneSelect = SaveKey.Int("headphoneSelect", 0);
    public static readonly SaveKey SportshortsSelect = SaveKey.Int("sportshortsSelect", 0);
    public static readonly SaveKey HairSelect = SaveKey.Int("hairSelect", -1);
    public static readonly SaveKey TattooSelect = SaveKey.Int("tattooSelect", 0);
    public static readonly SaveKey TreeSelect = SaveKey.Int("treeSelect", 0);
    public static readonly SaveKey TvSelect = SaveKey.Int("tvSelect", 0);
    public static readonly SaveKey ChairSelect = SaveKey.Int("chairSelect", 0);
    public static readonly SaveKey SpeakerSelect = SaveKey.Int("speakerSelect", 0);
    public static readonly SaveKey CarpetSelect = SaveKey.Int("carpetSelect", 0);
    public static readonly SaveKey PictureSelect = SaveKey.Int("pictureSelect", 0);
    public static readonly SaveKey TypeItem = SaveKey.TextPerItem("typeItem");
    public static readonly SaveKey TypeSkin = SaveKey.TextPerItem("typeSkin");
    public static readonly SaveKey TypeDecor = SaveKey.TextPerItem("typeDecor");
    public static readonly SaveKey FirstApp = SaveKey.Int("firtApp", 0);

    // The room, the fight and the daily reward.
    public static readonly SaveKey Theme = SaveKey.Int(nameof(ZOK_EnumPrefs.theme), -1, flushes: true);
    public static readonly SaveKey CharCurent = SaveKey.Int("CharCurent", 0);
    /// <summary>Followed by the current character's id.</summary>
    public static readonly SaveKey CurrentOpponentID = SaveKey.IntPerItem("CurrentOpponentID", 0);
    public static readonly SaveKey IsWinAllOpponent = SaveKey.Int("IsWinAllOpponent", 0);
    public static readonly SaveKey CurrentCharLevel = SaveKey.Int("CurrentCharLevel", 0);
    public static readonly SaveKey CurrentLevelMuscle = SaveKey.Int("CurrentLevelMuscle", 0);
    public static readonly SaveKey CurrentMoneyReward = SaveKey.Float("CurrentMoneyReward");
    public static readonly SaveKey GetDiamonRewardFighting = SaveKey.Int("GetDiamonRewardFighting", 15);
    /// <summary>Followed by a gender's name and the accessory's id.</summary>
    public static readonly SaveKey EquipItemAcc = SaveKey.IntPerItem("EquipItemAcc", 0);
    public static readonly SaveKey Day = SaveKey.Int("day", 0);
    public static readonly SaveKey Month = SaveKey.Int("month", 0);
    public static readonly SaveKey Year = SaveKey.Int("year", 0);
    public static readonly SaveKey IsClaimDailyReward = SaveKey.Int("IsClaimDailyReward", 0);
    public static readonly SaveKey TotalDailyRewardClaimed = SaveKey.Int("TotalDailyRewardClaimed", 0);
    public static readonly SaveKey Finish7DReward = SaveKey.Int("Finish7DReward", 0);
    /// <summary>Date-time text; missing, it reads as now.</summary>
    public static readonly SaveKey SaveTimeOutGame = SaveKey.Text("SaveTimeOutGameKey");
    public static readonly SaveKey TimeRemaining = SaveKey.Int("TimeRemaining", 0);
    public static readonly SaveKey TimeRuningX2Gold = SaveKey.Int("TimeRuningX2Gold", 0);
    // The settings popup's own switches, stored inverted: 0 is on, 1 is off.
    public const string MusicStateName = "musicState", SoundStateName = "soundState", VibrateStateName = "vibrateState";
    public static readonly SaveKey MusicState = SaveKey.Int(MusicStateName, 0);
    public static readonly SaveKey SoundState = SaveKey.Int(SoundStateName, 0);
    public static readonly SaveKey VibrateState = SaveKey.Int(VibrateStateName, 0);
    public static readonly SaveKey TimePlayer = SaveKey.Float("timePlayer");
    public static readonly SaveKey QuitStatus = SaveKey.Int(nameof(ZOK_EnumPrefs.QuitStatusPref), 0, flushes: true);
    public static readonly SaveKey LevelReachedCount = SaveKey.Int(nameof(ZOK_EnumPrefs.levelReachedCountPrefs), -1, flushes: true);
    public static readonly SaveKey ShowPopupATT = SaveKey.Int(nameof(ZOK_EnumPrefs.ShowPopupATTPref), -1, flushes: true);

    // Read and written where they are used.
    public static readonly SaveKey MoreGameStarted = SaveKey.Int("show_ads_morgame", 0);
    /// <summary>Its presence alone counts: the first level-up has happened.</summary>
    public static readonly SaveKey FirstLevelUpDone = SaveKey.Int(nameof(ZOK_EnumPrefs.isTutorialLevelUpDoneInter), 0);
    public static readonly SaveKey EnergyExitGame = SaveKey.Float(nameof(ZOK_EnumPrefs.EnergyExitGame));
    public static readonly SaveKey EnergyTimeCount = SaveKey.Float(nameof(ZOK_EnumPrefs.EnergyTimeCount));
    public static readonly SaveKey EnergyTimeCountCurrent = SaveKey.Float(nameof(ZOK_EnumPrefs.EnergyTimeCountCurrent));

    /// <summary>Every key above, one row each.</summary>
    public static readonly SaveKey[] All =
    [
        TotalDiamond, MusicStatus, SoundStatus, TutorialStep,
        HeadbandSelect, ArmbandsSelect, HeadphoneSelect, SportshortsSelect, HairSelect, TattooSelect,
        TreeSelect, TvSelect, ChairSelect, SpeakerSelect, CarpetSelect, PictureSelect,
        TypeItem, TypeSkin, TypeDecor, FirstApp,
        Theme, CharCurent, CurrentOpponentID, IsWinAllOpponent, CurrentCharLevel, CurrentLevelMuscle, CurrentMoneyReward,
        GetDiamonRewardFighting, EquipItemAcc, Day, Month, Year, IsClaimDailyReward, TotalDailyRewardClaimed, Finish7DReward,
        SaveTimeOutGame, TimeRemaining, TimeRuningX2Gold, MusicState, SoundState, VibrateState, TimePlayer,
        QuitStatus, LevelReachedCount, ShowPopupATT,
        MoreGameStarted, FirstLevelUpDone, EnergyExitGame, EnergyTimeCount, EnergyTimeCountCurrent,
    ];
}
