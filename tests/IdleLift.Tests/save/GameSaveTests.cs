/*
 * Checks the static accessors of GameSave against the store behind them: which key each value
 * uses, what it reads before anything is written, and whether writing it flushes. Each test opens
 * an EngineScope first, because the accessors work on the current engine and the scope supplies
 * fresh preferences and a clock the test can move. The tests then go through an accessor on one
 * side and through scope.Prefs with a literal key on the other, so a renamed key fails even when
 * getter and setter still agree. The later tests cover keys built from a character or gender, the
 * level sum, and values held by the engine and not saved.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;
using IdleLift.Tests.Economy;

namespace IdleLift.Tests.Save;

/// <summary>
/// Key names are spelled out as literals here because they are the save format: changing one in the
/// accessors would leave values already stored under the old name unread.
/// </summary>
public class GameSaveTests
{
    /// <summary>An int-backed accessor: its key, default and a write-then-read through it.</summary>
    public sealed record IntKey(string Key, int Default, Func<int> Get, Action<int> Set, bool Flushes)
    {
        /// <summary>
        /// Replaces the text a record generates, which would print the delegates too, so that a row
        /// is identified by its key.
        /// </summary>
        public override string ToString() => Key;
    }

    /// <summary>
    /// A row's last value says whether the setter flushes at once; the three rows marked true are
    /// also the ones whose default is -1. The opponent row ends in 0 because that key takes the
    /// current character's number, which is 0 in a fresh scope. Day, month and year are method
    /// pairs, so they are passed directly and not wrapped in lambdas.
    /// </summary>
    public static TheoryData<IntKey> IntKeys => new()
    {
        new("theme", -1, () => GameSave.ThemePrefs, v => GameSave.ThemePrefs = v, true),
        new("CharCurent", 0, () => GameSave.CharCurent, v => GameSave.CharCurent = v, false),
        new("CurrentOpponentID0", 0, () => GameSave.CurrentOpponentID, v => GameSave.CurrentOpponentID = v, false),
        new("IsWinAllOpponent", 0, () => GameSave.IsWinAllOpponent, v => GameSave.IsWinAllOpponent = v, false),
        new("CurrentCharLevel", 0, () => GameSave.CurrentCharLevel, v => GameSave.CurrentCharLevel = v, false),
        new("CurrentLevelMuscle", 0, () => GameSave.CurrentLevelMuscle, v => GameSave.CurrentLevelMuscle = v, false),
        new("GetDiamonRewardFighting", 15, () => GameSave.GetDiamonRewardFighting, v => GameSave.GetDiamonRewardFighting = v, false),
        new("day", 0, GameSave.GetDay, GameSave.SetDay, false),
        new("month", 0, GameSave.GetMonth, GameSave.SetMonth, false),
        new("year", 0, GameSave.GetYear, GameSave.SetYear, false),
        new("IsClaimDailyReward", 0, () => GameSave.IsClaimDailyReward, v => GameSave.IsClaimDailyReward = v, false),
        new("TotalDailyRewardClaimed", 0, () => GameSave.TotalDailyRewardClaimed, v => GameSave.TotalDailyRewardClaimed = v, false),
        new("TimeRemaining", 0, () => GameSave.TimeRemaining, v => GameSave.TimeRemaining = v, false),
        new("TimeRuningX2Gold", 0, () => GameSave.TimeRuningX2Gold, v => GameSave.TimeRuningX2Gold = v, false),
        new("levelReachedCountPrefs", -1, () => GameSave.levelReachedCountPrefs, v => GameSave.levelReachedCountPrefs = v, true),
        new("ShowPopupATTPref", -1, () => GameSave.ShowPopupATTPref, v => GameSave.ShowPopupATTPref = v, true),
        new("musicState", 0, () => GameSave.musicState, v => GameSave.musicState = v, false),
        new("soundState", 0, () => GameSave.soundState, v => GameSave.soundState = v, false),
        new("vibrateState", 0, () => GameSave.vibrateState, v => GameSave.vibrateState = v, false),
    };

    [Theory]
    [MemberData(nameof(IntKeys))]
    public void Int_values_read_their_default_and_write_their_key(IntKey k)
    {
        // Has to come before the first Get or Set, so that the accessor meets an empty store and
        // the flush count starts from zero.
        using var scope = new EngineScope();
        Assert.Equal(k.Default, k.Get());

        k.Set(-42);
        // The fallback 12345 is no row's default and not the value written, so a setter that used
        // another key would show up as 12345.
        Assert.Equal(-42, scope.Prefs.GetInt(k.Key, 12345));
        Assert.Equal(-42, k.Get());
        // Exactly one Set has run by now, so a flushing key counts 1 and the others 0.
        Assert.Equal(k.Flushes ? 1 : 0, scope.Prefs.Disk.Flushes);

        // Writes behind the accessor's back: the getter must return 7, where one that remembered
        // its own last write would still say -42.
        scope.Prefs.SetInt(k.Key, 7);
        Assert.Equal(7, k.Get());
    }

    public sealed record BoolKey(string Key, bool Default, Func<bool> Get, Action<bool> Set, bool Flushes)
    {
        public override string ToString() => Key;
    }

    /// <summary>
    /// MusicStatus and SoundStatus are on until stored otherwise, so for them a missing key and a
    /// stored 0 mean different things.
    /// </summary>
    public static TheoryData<BoolKey> BoolKeys => new()
    {
        new("Finish7DReward", false, () => GameSave.Finish7DReward, v => GameSave.Finish7DReward = v, false),
        new("musicStatus", true, () => GameSave.MusicStatus, v => GameSave.MusicStatus = v, false),
        new("soundStatus", true, () => GameSave.SoundStatus, v => GameSave.SoundStatus = v, false),
        new("QuitStatusPref", false, () => GameSave.QuitStatusPref, v => GameSave.QuitStatusPref = v, true),
    };

    [Theory]
    [MemberData(nameof(BoolKeys))]
    public void Flags_are_stored_as_one_and_zero_and_only_one_reads_true(BoolKey k)
    {
        using var scope = new EngineScope();
        Assert.Equal(k.Default, k.Get());

        k.Set(true);
        // The fallback -1 is neither flag value, so a missing key cannot pass for a stored 1, nor
        // for the 0 checked after Set(false).
        Assert.Equal(1, scope.Prefs.GetInt(k.Key, -1));
        Assert.True(k.Get());
        k.Set(false);
        Assert.Equal(0, scope.Prefs.GetInt(k.Key, -1));
        Assert.False(k.Get());
        // Two writes were made, true and then false, so a flushing flag counts 2.
        Assert.Equal(k.Flushes ? 2 : 0, scope.Prefs.Disk.Flushes);

        // Reading tests for exactly 1, not for non-zero: 2 gives false even for the flags whose
        // default is true.
        scope.Prefs.SetInt(k.Key, 2);
        Assert.False(k.Get());
    }

    [Fact]
    public void Float_values_read_zero_and_write_their_key()
    {
        using var scope = new EngineScope();
        Assert.Equal(0f, GameSave.timePlayer);
        Assert.Equal(0f, GameSave.CurrentMoneyReward);

        GameSave.timePlayer = 12.5f;
        GameSave.CurrentMoneyReward = 3e9f;

        Assert.Equal(12.5f, scope.Prefs.GetFloat("timePlayer"));
        // 3e9 is above the largest int, 2,147,483,647, so this value only survives if it is stored
        // as a float.
        Assert.Equal(3e9f, scope.Prefs.GetFloat("CurrentMoneyReward"));
        Assert.Equal(0, scope.Prefs.Disk.Flushes);
    }

    [Fact]
    public void SaveTimeOutGame_reads_as_now_until_written()
    {
        // Holds the culture fixed while moments are turned into text and read back.
        using var _ = new CultureScope("en-US");
        using var scope = new EngineScope();
        // Moves now away from the engine's start. A default of the start moment would then read as
        // 18,000 seconds offline and not as 0.
        scope.Clock.Advance(TimeSpan.FromHours(5));

        Assert.Equal(DateTimeText.Now(), GameSave.SaveTimeOutGame);
        Assert.Equal(0, Util.Offline(GameSave.SaveTimeOutGame));

        // Once written, the moment stands still while the clock runs on: 75 seconds later the
        // store still holds start plus five hours, and the absence reads 75. Left unwritten, it
        // would have followed the clock and read 0 again.
        GameSave.SaveTimeOutGame = DateTimeText.Now();
        scope.Clock.Advance(TimeSpan.FromSeconds(75));
        Assert.Equal(DateTimeText.Format(EngineScope.Start.AddHours(5)), scope.Prefs.GetString("SaveTimeOutGameKey"));
        Assert.Equal(75, Util.Offline(GameSave.SaveTimeOutGame));
    }

    [Fact]
    public void Opponent_progress_is_kept_per_character()
    {
        // The key is put together from CharCurent at each access. Character 0 stores 4, switching
        // to 2 reads the default 0 from a key of its own, and the 9 written there leaves the 4
        // untouched. CharCurent therefore has to be set before the opponent is read or written.
        using var scope = new EngineScope();
        GameSave.CurrentOpponentID = 4;
        Assert.Equal(4, scope.Prefs.GetInt("CurrentOpponentID0"));

        GameSave.CharCurent = 2;
        Assert.Equal(0, GameSave.CurrentOpponentID);
        GameSave.CurrentOpponentID = 9;
        Assert.Equal(9, scope.Prefs.GetInt("CurrentOpponentID2"));
        Assert.Equal(4, scope.Prefs.GetInt("CurrentOpponentID0"));
    }

    /// <summary>
    /// The key is a prefix, the gender's member name and the id, and only a stored 1 counts as
    /// equipped, so the row with 2 expects false.
    /// </summary>
    [Theory]
    [InlineData(Gender.Female, 3, "EquipItemAccFemale3", 1, true)]
    [InlineData(Gender.MaleScrawny, 0, "EquipItemAccMaleScrawny0", 1, true)]
    [InlineData(Gender.MaleFat, 12, "EquipItemAccMaleFat12", 2, false)]
    [InlineData(Gender.Female2, 3, "EquipItemAccFemale3", 1, false)] // another character's key
    public void Equipped_accessories_are_read_per_gender_and_id(Gender gender, int id, string key, int stored, bool expected)
    {
        using var scope = new EngineScope();
        Assert.False(GameSave.GetEquipItemAcc(gender, id));
        scope.Prefs.SetInt(key, stored);
        Assert.Equal(expected, GameSave.GetEquipItemAcc(gender, id));
    }

    [Fact]
    public void Keys_named_by_the_enumeration_are_the_member_names()
    {
        // Order counts as well as spelling, since GetNames lists members by value. Renaming a
        // member changes the key it gives, and values saved under the old name would no longer be
        // found.
        string[] expected = ["levelReachedCountPrefs", "isTutorialLevelUpDoneInter", "theme", "EnergyExitGame",
            "EnergyTimeCount", "EnergyTimeCountCurrent", "ShowPopupATTPref", "QuitStatusPref"];
        Assert.Equal(expected, Enum.GetNames<ZOK_EnumPrefs>());
    }

    [Fact]
    public void Character_level_sums_the_six_stations_tracks_and_ignores_cardio()
    {
        using var scope = new EngineScope();
        Assert.Equal(0, GameSave.CalculateCharLevel());

        int expected = 0, n = 1;
        foreach (var station in new[] { "Arm", "Leg", "Body", "ArmPlus", "LegPlus", "BodyPlus" })
            foreach (var track in new[] { "Exercise", "Speed", "Weight" })
            {
                // Each of the 18 keys gets its own number, 1 to 18, so leaving out any one of them
                // changes the total, which is 18 × 19 / 2 = 171.
                scope.Prefs.SetInt("level" + station + track, n);
                expected += n++;
            }
        // Counting cardio would add 150 and give 321.
        scope.Prefs.SetInt("levelCardioExercise", 50);
        scope.Prefs.SetInt("levelCardioSpeed", 50);
        scope.Prefs.SetInt("levelCardioWeight", 50);

        Assert.Equal(171, expected);
        Assert.Equal(expected, GameSave.CalculateCharLevel());
        Assert.Equal(expected, DataManager.GetLevelCharacter());
    }

    [Fact]
    public void Run_values_start_cleared_are_never_saved_and_belong_to_one_engine()
    {
        using var first = new EngineScope();
        Assert.False(GameSave.isFigtingScene);
        Assert.Equal(BackState.None, GameSave.backState);
        Assert.Equal(0, GameSave.diamonWinFigtingBonus);

        GameSave.isFigtingScene = true;
        GameSave.backState = BackState.WinReward;
        GameSave.diamonWinFigtingBonus = 75;
        Assert.False(first.Prefs.HasKey("backState"));

        // The inner scope becomes the current engine. If these values were plain statics, the 75
        // and WinReward set above would show here.
        using (new EngineScope())
        {
            Assert.False(GameSave.isFigtingScene);
            Assert.Equal(BackState.None, GameSave.backState);
            Assert.Equal(0, GameSave.diamonWinFigtingBonus);
        }

        // Points the accessors back at the first engine, whose values must have outlived the
        // second one.
        first.Engine.MakeCurrent();
        Assert.True(GameSave.isFigtingScene);
        Assert.Equal(BackState.WinReward, GameSave.backState);
        Assert.Equal(75, GameSave.diamonWinFigtingBonus);
    }
}
