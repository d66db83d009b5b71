using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.Gym;

/// <summary>The real gym scene in a headless host, with the shortcuts a player's session needs.</summary>
sealed class GymHost : IDisposable
{
    public readonly HeadlessHost Host;
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    /// <summary>The gym of a player past the tutorial, whose mask would otherwise cover every button but one;
    /// <paramref name="newPlayer"/> opens it on a fresh store, tutorial and all.</summary>
    readonly bool welcomeBack;

    /// <param name="welcomeBack">keep the money-while-away popup that opens 3 s after every start; most tests play
    /// one session at the gym and would only find it covering the buttons they press</param>
    /// <param name="daily">keep the daily calendar that opens 1 s after the start of a new day</param>
    /// <param name="consent">keep the tracking-consent question, which stops the game about 40 s into a run until it
    /// is answered; otherwise the player has allowed it before</param>
    /// <param name="dataFolder">the folder the game keeps its own files in (backups, exports); none by default</param>
    public GymHost(MemoryDisk? disk = null, bool newPlayer = false, bool welcomeBack = false, bool daily = false, bool consent = false,
        string? dataFolder = null)
    {
        this.welcomeBack = welcomeBack;
        // Saved date-times are locale text; pin one so the tests read the same everywhere.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        Host = new HeadlessHost(GameCanvas.Size, GymScene.Register, 1, disk: disk);
        Host.Services.DataFolder = dataFolder;
        if (!newPlayer && !Host.Prefs.HasKey(TutorialDone.Key)) Host.Prefs.SetInt(TutorialDone.Key, TutorialDone.Step);
        if (!daily && !Host.Prefs.HasKey("day")) ClaimToday(); // the daily calendar would cover the buttons too
        if (!consent && !Host.Prefs.HasKey(ConsentKey)) Host.Prefs.SetInt(ConsentKey, 1); // and the consent question would stop the clock
        Host.Frame(); // Start: the main loop loads the progress
        QuietWelcome();
    }

    const string ConsentKey = nameof(IdleLift.Save.ZOK_EnumPrefs.ShowPopupATTPref);

    /// <summary>Marks today's daily reward as claimed, so the calendar stays shut.</summary>
    public void ClaimToday() => ClaimToday(Host);

    public static void ClaimToday(HeadlessHost host)
    {
        var today = host.Clock.Now;
        host.Prefs.SetInt("IsClaimDailyReward", 1);
        host.Prefs.SetInt("day", today.Day);
        host.Prefs.SetInt("month", today.Month);
        host.Prefs.SetInt("year", today.Year);
    }

    void QuietWelcome()
    {
        if (!welcomeBack) Ui.popupOffline = null;
    }

    public GameUIManager Ui => GameUIManager.Instance!;
    public DataManager Data => DataManager.Instance!;
    public MemoryPreferences Prefs => Host.Prefs;

    public TrainingStation Station(int index) => GameUIManager.Station(index)!;

    /// <summary>Taps a widget where the player would: at the centre of its object.</summary>
    public void Click(Component widget) => Host.Click(widget.transform.Path);

    public void Press(int station, int track) => Click(Station(station).tracks[track].button!);

    public string Text(Label? label) => label!.text;

    public TutorialManager Tutorial => TutorialManager.Instance!;

    /// <summary>Runs until every flying text in the air has landed.</summary>
    public void LandEverything() => Host.Advance(1.1f);

    public void Restart()
    {
        Host.Restart();
        Host.Frame();
        QuietWelcome();
    }

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = culture;
    }
}

/// <summary>The saved step of a player who has finished the tutorial.</summary>
static class TutorialDone
{
    public const string Key = "tutorialStep";
    public const int Step = 9;
}
