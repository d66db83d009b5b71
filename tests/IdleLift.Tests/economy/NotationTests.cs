/*
 * Checks how amounts become text and how the player's choice of notation is kept. The first tests
 * pass a notation straight to CurrencyManager.Convert; the others set NumberNotation and read
 * labels from a running game or fight. The choice is stored in the preferences as a number: 0 for
 * letters, 1 for scientific, 2 for engineering. Tests that start from a prepared save must write
 * and flush it to the MemoryDisk before building the GymHost on it.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;
using IdleLift.Shell;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Economy;

/// <summary>The three number notations: their text at the edges, the saved choice, and the settings button.</summary>
public class NotationTests
{
    /// <summary>
    /// Constants rather than readonly fields, because the InlineData attributes below accept only
    /// constant values.
    /// </summary>
    const Notation L = Notation.Letters, S = Notation.Scientific, E = Notation.Engineering;

    /// <summary>
    /// Letters run from aa at 1e15 in steps of a thousand to az at 1e90, and beyond that fall back
    /// to the scientific form. Engineering keeps the power a multiple of three and three
    /// significant digits, so 1e200 reads 100E198. Infinities read as the largest double, and NaN
    /// as 0.
    /// </summary>
    public static TheoryData<double, string, string, string> Edges => new()
    {
        //  amount                   letters        scientific     engineering
        { 0,                         "0",           "0",           "0" },
        { 999,                       "999",         "999",         "999" },
        { 999.5,                     "1000",        "1000",        "1000" },    // under 1000: the plain whole number
        { 1000,                      "1K",          "1.00e3",      "1.00E3" },
        { 12345,                     "12.3K",       "1.23e4",      "12.3E3" },
        { 123456,                    "123K",        "1.23e5",      "123E3" },
        { 999_999.5,                 "1000K",       "1.00e6",      "1.00E6" },  // a mantissa rounding up moves the power on
        { 1e15,                      "1aa",         "1.00e15",     "1.00E15" },
        { 1e90,                      "1az",         "1.00e90",     "1.00E90" },
        { 999e90,                    "999az",       "9.99e92",     "999E90" },
        { 1e93,                      "1.00e93",     "1.00e93",     "1.00E93" }, // past the last letter
        { 1e200,                     "1.00e200",    "1.00e200",    "100E198" },
        { double.MaxValue,           "1.80e308",    "1.80e308",    "180E306" },
        { double.PositiveInfinity,   "1.80e308",    "1.80e308",    "180E306" },
        { double.NaN,                "0",           "0",           "0" },
        { -0.4,                      "0",           "0",           "0" },
        { -999,                      "-999",        "-999",        "-999" },
        { -1500,                     "-1.5K",       "-1.50e3",     "-1.50E3" },
        { -1e93,                     "-1.00e93",    "-1.00e93",    "-1.00E93" },
        { double.NegativeInfinity,   "-1.80e308",   "-1.80e308",   "-180E306" },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Every_notation_reads_every_edge_without_symbols_or_crashes(double amount, string letters, string scientific, string engineering)
    {
        // The invariant culture fixes the decimal point, so the table holds whatever locale the
        // machine uses.
        using var _ = new CultureScope("");
        Assert.Equal(letters, CurrencyManager.Convert(amount, L));
        Assert.Equal(scientific, CurrencyManager.Convert(amount, S));
        Assert.Equal(engineering, CurrencyManager.Convert(amount, E));
    }

    [Theory]
    [InlineData("de-DE", S, 1500, "1,50e3")]
    [InlineData("de-DE", E, 12345, "12,3E3")]
    [InlineData("en-US", E, 1.5e100, "15.0E99")]
    public void The_mantissa_takes_the_locale_decimal_separator_and_the_power_none(string culture, Notation notation, double amount, string expected)
    {
        // The culture must be in place before Convert is called, and disposing the scope puts the
        // old one back for the tests that follow.
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, CurrencyManager.Convert(amount, notation));
    }

    [Fact]
    public void The_choice_is_stored_at_once_and_read_back_after_a_kill()
    {
        using var gym = new GymHost();
        Assert.Equal(L, NumberNotation.Current); // an old save without the key reads in letters
        NumberNotation.Set(E);
        gym.Host.Kill(); // only what was flushed survives
        gym.Host.Frame();
        Assert.Equal(E, NumberNotation.Current);
        // The default of -1 is no valid notation, so a missing key fails here instead of passing
        // for a stored choice.
        Assert.Equal(2, gym.Prefs.GetInt(SaveKeys.NumberNotation.Name, -1));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_unknown_stored_notation_reads_as_letters_with_a_warning(int stored)
    {
        // The values 3 and -1 lie just outside the stored range of 0 to 2. They are flushed first
        // because the host starts from what is on the disk.
        var disk = new MemoryDisk();
        var prefs = new MemoryPreferences(disk);
        prefs.SetInt(SaveKeys.NumberNotation.Name, stored);
        prefs.Flush();
        using var gym = new GymHost(disk);
        Assert.Equal(L, NumberNotation.Current);
        Assert.True(gym.Host.Log.Contains("stored number notation", LogLevel.Warning));
        // Follows the fallback through to the screen: the balance label must read in letters too,
        // not just the Current property.
        gym.Ui.energyCurrent = 1500;
        gym.Host.Frame();
        Assert.Equal("1.5K", gym.Text(gym.Ui.textEnergyCurrent));
    }

    [Fact]
    public void The_settings_button_cycles_the_notation_and_every_amount_on_screen_redraws_at_once()
    {
        var disk = new MemoryDisk();
        var prefs = new MemoryPreferences(disk);
        prefs.SetInt("levelArmExercise", 60); // a price in the thousands
        prefs.Flush();
        using var gym = new GymHost(disk);
        var popup = gym.Ui.popupSetting!;
        // The label is held as an object and read again after each click, which shows that the
        // existing text is redrawn.
        var cost = gym.Station(0).tracks[TrainingStation.Exercise].textCost!;
        gym.Ui.energyCurrent = 1500;
        gym.Host.Frame();
        Assert.Equal("1.5K", gym.Text(gym.Ui.textEnergyCurrent));
        Assert.EndsWith("K", cost.text);

        gym.Host.Click("Canvas/Setting");
        gym.Host.Advance(0.3f);
        Assert.Equal("1.5K", popup.textNotation!.text);

        (string sample, string costMark)[] steps = [("1.50e3", "e"), ("1.50E3", "E"), ("1.5K", "K")];
        // Three clicks go full circle from letters, and the stored number runs 1, 2, 0. The
        // popup's own sample is checked before the next frame, the balance and price after it.
        for (int i = 0; i < steps.Length; i++)
        {
            gym.Host.Click("SettingsCanvas/PopupSetting/Card/Numbers/Choice");
            Assert.Equal(steps[i].sample, popup.textNotation.text);
            Assert.Equal("buttonClick", AudioManager.Instance!.LastPlayed!.name);
            Assert.Equal((i + 1) % 3, gym.Prefs.GetInt(SaveKeys.NumberNotation.Name, -1));
            gym.Host.Frame(); // the same balance and price, redrawn in the new notation
            Assert.Equal(steps[i].sample, gym.Text(gym.Ui.textEnergyCurrent));
            // Only the mark of the notation is looked for, so the test does not depend on the
            // exact price. The comparison minds case, which tells scientific e from engineering E.
            Assert.Contains(steps[i].costMark, cost.text);
        }

        // The popup opened after a restart shows the stored choice.
        gym.Host.Click("SettingsCanvas/PopupSetting/Card/Numbers/Choice");
        // The loop ended on letters, so the click before this leaves scientific stored, which is
        // not the default a lost choice would fall back to.
        gym.Restart();
        gym.Host.Click("Canvas/Setting");
        gym.Host.Advance(0.3f);
        Assert.Equal("1.50e3", gym.Ui.popupSetting!.textNotation!.text);
    }

    [Theory]
    [InlineData(Notation.Letters, "123B")]
    [InlineData(Notation.Scientific, "1.23e11")]
    [InlineData(Notation.Engineering, "123E9")]
    public void Fight_stats_stay_exact_to_six_digits_and_read_short_past_them(Notation notation, string expected)
    {
        using var fight = new Arena.FightHost();
        NumberNotation.Set(notation);
        // Six digits are still written in full, and the same way in the three notations; the next
        // value is far past that limit.
        fight.Opponent.healthPoint = 315345;
        fight.Opponent.InitMatchInfo();
        Assert.Equal("315345", fight.Opponent.textHP!.text);
        // Float cannot hold these twelve digits exactly, but it is off by a few thousand at most,
        // which three significant digits do not show.
        fight.Opponent.healthPoint = 123456789012f;
        fight.Opponent.InitMatchInfo();
        Assert.Equal(expected, fight.Opponent.textHP.text);
    }
}
