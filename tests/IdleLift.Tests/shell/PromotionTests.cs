/*
 * Runs a complete gym per test through GymHost and drives it by simulated time, pauses and clicks,
 * then reads the results from the services the game calls. A pause or quit makes
 * NotificationManager turn its reminder data into pending entries in LocalNotifications, and a
 * resume clears them. The rating panel reacts to the body unlock panel becoming visible after its
 * own first look. The promotion strip alternates a 300 second quiet phase with 30 seconds of one
 * item. Helpers such as Reminders, Center and Strip look their object up on every use, so Center
 * follows whichever engine was made current last.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;
using IdleLift.Shell;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.AppShell;

/// <summary>The reminders, the rating panel and the cross-promotion strip, in the real gym.</summary>
public class PromotionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case gets its own gym
    /// and Dispose closes it afterwards.
    /// </summary>
    readonly GymHost gym = new();

    public void Dispose() => gym.Dispose();

    NotificationManager Reminders => gym.Host.FindObjectOfType<NotificationManager>()!;
    LocalNotifications Center => LocalNotifications.Current;

    /// <summary>
    /// With the defaults, 3600 s away gives 3600 / 3 = 1200 ticks of 5, so 6000, shown as "6K". The
    /// second text has no "#", so it must come through unchanged.
    /// </summary>
    void TwoReminders(double perTick = 5, double money = 1000)
    {
        Reminders.arNotiDatas = [new NotiData { sec = 3600, content = "You earned # while away" }, new NotiData { sec = 86400, content = "Come back!" }];
        gym.Ui.energyPerSec = perTick;
        gym.Ui.energyCurrent = money;
    }

    [Fact]
    public void Leaving_schedules_each_reminder_with_its_number_icon_and_money_estimate()
    {
        TwoReminders();
        var now = gym.Host.Engine.Clock.Now;
        // Pause(true) stands for the game going to the background, which is what triggers the
        // scheduling. The clock was read just before it, so the fire times can be compared
        // exactly.
        gym.Host.Pause(true);
        var pending = Center.Pending;
        Assert.Equal(2, pending.Count);
        // Ids and large icon names count from 1 in the order of arNotiDatas. The reminder's
        // content ends up in the title, and the notification text stays empty.
        Assert.Equal((1, "large_icon_1", "You earned 6K while away"), (pending[0].Id, pending[0].LargeIcon, pending[0].Title));
        Assert.Equal((2, "large_icon_2", "Come back!"), (pending[1].Id, pending[1].LargeIcon, pending[1].Title));
        Assert.Equal(now.AddSeconds(3600), pending[0].FireTime);
        Assert.Equal(now.AddSeconds(86400), pending[1].FireTime);
        Assert.All(pending, n => Assert.Equal(("small_icon", "", "default_channel", (byte)0, (byte)162, (byte)255, (byte)255),
            (n.SmallIcon, n.Text, n.Channel, n.R, n.G, n.B, n.A)));
        Assert.Equal("Default Channel", Assert.Single(Center.Channels).Name);
    }

    /// <summary>The "#" promises what the welcome back pays for that absence: a third of a tick a second, up to
    /// two hours, whatever the balance in the wallet.</summary>
    [Theory]
    [InlineData(3600, 5.0, 1000.0, 6000)]
    [InlineData(3600, 5.0, 1e12, 6000)]       // a rich wallet promises no more
    [InlineData(8 * 3600, 5.0, 1000.0, 12000)] // past two hours: the cap
    [InlineData(86400, 5.0, 1000.0, 12000)]
    [InlineData(3600, 0.0, 1000.0, 0)]
    public void A_reminder_promises_what_the_welcome_back_pays_for_that_absence(int sec, double perTick, double money, double promised)
    {
        // The rows pin the formula: min(sec, 7200) / 3 * perTick. For 8 hours at 5 a tick that is
        // 7200 / 3 * 5 = 12000, the same as for a full day, and a rate of 0 promises 0 rather than
        // dropping the reminder.
        TwoReminders(perTick, money);
        Reminders.arNotiDatas[0].sec = sec;
        // The raw estimate is checked before the title, so a failure shows whether the sum or its
        // short form from Util.Convert went wrong.
        Assert.Equal(promised, Reminders.GetMoneyOffline(sec));
        gym.Host.Pause(true);
        Assert.Equal("You earned " + Util.Convert(promised) + " while away", Center.Pending[0].Title);
    }

    [Fact]
    public void Quitting_from_the_background_leaves_one_set_of_reminders()
    {
        TwoReminders();
        gym.Host.Pause(true);
        // The pause has already scheduled both reminders. If the quit scheduled again on top of
        // that, the ids would read 1, 2, 1, 2.
        gym.Host.Engine.Quit();
        Assert.Equal([1, 2], Center.Pending.Select(n => n.Id));
    }

    [Fact]
    public void Coming_back_cancels_every_pending_reminder_including_earlier_trips()
    {
        TwoReminders();
        gym.Host.Pause(true);
        gym.Host.Pause(false);
        // The resume in between emptied the list, so the second pause leaves two entries and not
        // four.
        gym.Host.Pause(true);
        Assert.Equal(2, Center.Pending.Count);
        Reminders.SetTextNotification(); // a quit on top of a trip away keeps both sets
        Assert.Equal(4, Center.Pending.Count);
        // A resume must clear entries from more than one scheduling call. Cancelling just the ids
        // of the latest set would leave two of the four behind.
        gym.Host.Pause(false);
        Assert.Empty(Center.Pending);
    }

    [Fact]
    public void Without_the_remote_configuration_nothing_is_scheduled()
    {
        TwoReminders();
        Component.Destroy(RemoteFirebase.Instance!.gameObject);
        // The frame lets the destruction take effect before the pause, so that NotificationManager
        // finds no RemoteFirebase when it comes to schedule.
        gym.Host.Frame();
        gym.Host.Pause(true);
        Assert.Empty(Center.Pending);
    }

    [Fact]
    public void A_due_reminder_fires_through_the_desktop_notifier_while_the_game_is_away()
    {
        var shown = new List<string>();
        // Replaces the host's notifier with a recorder. It is set before the pause so that it is
        // in place when the reminder falls due.
        gym.Host.Services.Notify = (title, _) => shown.Add(title);
        Reminders.arNotiDatas = [new NotiData { sec = 2, content = "Back to the gym!" }];
        gym.Host.Pause(true);
        gym.Host.Advance(1);
        Assert.Empty(shown);
        // 1 s is short of the 2 s delay and 3.5 s in all is past it. The engine clock has to keep
        // running while the game is paused for this to fire, and a fired reminder leaves the
        // pending list.
        gym.Host.Advance(2.5f);
        Assert.Equal(["Back to the gym!"], shown);
        Assert.Empty(Center.Pending);
    }

    [Fact]
    public void The_pending_reminders_are_kept_in_the_hosts_data_folder_and_only_there()
    {
        using var dir = new IdleLift.Tests.Store.StoreFolder();
        using var elsewhere = new GymHost(); // a second game in this process, with no data folder of its own
        gym.Host.Services.DataFolder = dir.Path;
        // Creating the second host may have changed which engine the static services belong to, so
        // the first is made current again before its reminders are scheduled. The same switch is
        // needed around each host's pause.
        gym.Host.Engine.MakeCurrent();
        TwoReminders();
        gym.Host.Pause(true);
        elsewhere.Host.Engine.MakeCurrent();
        elsewhere.Host.FindObjectOfType<NotificationManager>()!.arNotiDatas = [new NotiData { sec = 60, content = "Elsewhere" }];
        elsewhere.Host.Pause(true);
        gym.Host.Engine.MakeCurrent();

        // Reads the file itself rather than Center.Pending, to prove what was written to disk.
        // "Elsewhere" would show up here if the second game had used the first one's folder.
        var kept = System.Text.Json.JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllText(dir.File(LocalNotifications.FileName)))!;
        Assert.Equal(["You earned 6K while away", "Come back!"], kept.Select(n => n.Title));
    }

    ZOK_OpenRatingSystem Rating => gym.Host.FindObjectOfType<ZOK_OpenRatingSystem>()!;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    public void The_rating_panel_shows_at_the_body_unlock_and_lights_the_stars_up_to_the_one_pressed(int pressed, int lit)
    {
        var body = BodyManager.Instance!.unlockPanel!;
        Assert.False(body.activeInHierarchy); // a player still on the first station
        // Gives the rating system time to take its first look while the unlock panel is still
        // hidden. Without this wait the case would turn into the one where no panel comes during
        // the run.
        gym.Host.Advance(3);
        Assert.False(Rating.ratingSystem!.activeSelf);
        body.SetActive(true);
        gym.Host.Frame();
        Assert.True(Rating.ratingSystem.activeSelf);
        Assert.False(Rating.btnConfirm!.interactable);

        // Stars are numbered from 0, so pressing star 4 lights five of them. Before a press the OK
        // button is disabled, so no empty rating can be confirmed.
        gym.Host.Click($"PromotionCanvas/RatingSystem/Card/Stars/Star{pressed}");
        Assert.True(Rating.btnConfirm.interactable);
        for (int k = 0; k < Rating.starArr.Count; k++)
            Assert.Equal(k < lit, Rating.starArr[k].GetComponent<Image>()!.color == GymStyleGold);
        gym.Host.Click("PromotionCanvas/RatingSystem/Card/OK");
        // Confirming opens the store page whatever the number of stars: the cases with one, two
        // and five stars expect the same link.
        Assert.Equal(ShellSettings.Current.storeUrl, ShellLinks.LastOpened);
        Assert.False(Rating.ratingSystem.activeSelf);
    }

    [Fact]
    public void A_body_unlock_already_showing_at_the_first_look_brings_no_rating_panel_this_run()
    {
        var body = BodyManager.Instance!.unlockPanel!;
        body.SetActive(true);
        gym.Host.Frame();
        Assert.True(body.activeInHierarchy);
        gym.Host.Advance(3);
        Assert.False(Rating.ratingSystem!.activeSelf);
        // Hiding and showing the unlock panel again repeats the very change that normally brings
        // up the rating panel. That it stays hidden shows that the first look decided for the
        // whole run.
        body.SetActive(false);
        gym.Host.Frame();
        body.SetActive(true);
        gym.Host.Advance(1);
        Assert.False(Rating.ratingSystem.activeSelf);
    }

    static readonly Color GymStyleGold = Color.Hex("#FFC83D");

    UiMoreGame Strip => UiMoreGame.instance!;

    /// <summary>
    /// Returns the first active item in list order, or null in the quiet phase. It would not notice
    /// a second item showing at the same time.
    /// </summary>
    string? Shown()
    {
        foreach (var item in Strip.itemMoreGame) if (item.activeSelf) return item.name;
        return null;
    }

    [Fact]
    public void The_strip_shows_each_game_in_turn_after_300_quiet_seconds_for_30_and_wraps()
    {
        // Three items make the wrap visible: one full turn takes 3 * 330 = 990 s, so Item0 must
        // return at 990 + 300 = 1290. ReStartShow comes after the list is replaced, so the timing
        // starts from zero with the new list.
        Strip.itemMoreGame = [Strip.itemMoreGame[0], Strip.itemMoreGame[1], Instantiate("Item2")];
        Strip.ReStartShow();
        var timeline = new List<(float at, string? item)>();
        string? last = null;
        for (int s = 0; s < 4 * 330 + 5; s++)
        {
            gym.Host.Advance(1);
            var now = Shown();
            // Records changes and not samples. The second has already been advanced when the item
            // is read, hence s + 1.
            if (now != last) timeline.Add((s + 1, now));
            last = now;
        }
        Assert.Equal([(300f, "Item0"), (330f, null), (630f, "Item1"), (660f, null), (960f, "Item2"), (990f, null), (1290f, "Item0"), (1320f, null)],
            timeline);
    }

    GameObject Instantiate(string name)
    {
        var copy = Component.Instantiate(Strip.itemMoreGame[0], Strip.transform);
        copy.name = name;
        return copy;
    }

    [Fact]
    public void Install_hides_the_item_opens_its_page_reports_it_and_starts_the_quiet_phase_over()
    {
        Strip.ShowNow();
        Assert.Equal("Item0", Shown());
        gym.Host.Advance(10);
        gym.Host.Click("Canvas/MoreGame/Item0/Install");
        Assert.Null(Shown());
        Assert.Equal(ShellSettings.Current.moreGames[0].link, ShellLinks.LastOpened);
        Assert.Contains(TelemetryLog.Current.Snapshot(), e => e.Name.Contains("install_more_game"));
        // The item had been up for 10 s when Install was pressed. The full 300 s then count from
        // the press: nothing at 299 s, the next item at 300.5 s.
        gym.Host.Advance(299);
        Assert.Null(Shown());
        gym.Host.Advance(1.5f);
        Assert.Equal("Item1", Shown());
    }
}
