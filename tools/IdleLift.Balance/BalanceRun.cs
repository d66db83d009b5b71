using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Balance;

/// <summary>How a run is played.</summary>
public sealed record BalanceOptions
{
    /// <summary>Game seconds to play.</summary>
    public double Seconds { get; init; } = 48 * 3600;
    /// <summary>A balancing folder to try instead of the shipped one.</summary>
    public string? ConfigFolder { get; init; }
    /// <summary>Seconds per frame: 60 fps by default; up to 0.1 s for long runs.</summary>
    public float Step { get; init; } = HeadlessHost.FrameSeconds;
    /// <summary>How often the player acts (a press, a tab, an OK).</summary>
    public double ActionsPerSecond { get; init; } = 3;
    /// <summary>Ends the run early once this holds (a test that needs only the unlocks, say).</summary>
    public Func<Timeline, bool>? StopWhen { get; init; }
}

/// <summary>
/// Plays the real gym scene in a headless host as the greedy player, at full speed with nothing drawn, and
/// records what happens: the unlocks, the exp bar, the first purchase of each track, the first MAX, every
/// stretch with nothing to buy, and the wallet sampled densely early and more sparsely later (a sample every
/// hundredth of the time played so far), so a log-scaled time axis shows every stage alike.
/// </summary>
public static class BalanceRun
{
    /// <summary>Seconds between two looks at the game's log for warnings and errors.</summary>
    const double LogPoll = 60;

    public static Timeline Play(BalanceOptions options)
    {
        var timeline = new Timeline { Step = options.Step };
        using var host = new HeadlessHost(GameCanvas.Size, scenes =>
        {
            if (options.ConfigFolder != null) BalancingData.Folder = options.ConfigFolder;
            GymScene.Register(scenes);
        }, GymScene.Index);
        host.Engine.Log.Echo = false;
        host.Step = options.Step;
        host.Frame(); // the main loop's start loads the progress
        int logFrame = -1;
        logFrame = CollectProblems(host, timeline, logFrame);

        var player = new GreedyPlayer(host);
        var ui = GameUIManager.Instance!;
        // The money-while-away popup of a fresh start pays nothing, but a tutorial done within its first three
        // seconds (the start money is spendable the moment it is paid) would meet it and the calendar behind it;
        // the measure is the economy, so this player starts without them, as it always has.
        ui.popupOffline = null;
        var data = DataManager.Instance!;
        timeline.Config = data.config;
        float cap = data.config.MAX_UPGRADE_LEVEL;
        double actionEvery = 1 / options.ActionsPerSecond;
        double nextAction = 0, nextSample = 0, nextLog = LogPoll, waitStart = double.NaN;
        int unlocked = data.numPartUnlock;
        timeline.Unlocked[0] = 0;

        double now = 0;
        while (now < options.Seconds)
        {
            if (now >= nextAction)
            {
                nextAction += actionEvery;
                // A wait lasts from the moment nothing is left to buy until something is again.
                if (!double.IsNaN(waitStart) && CanBuy(player))
                {
                    if (now - waitStart > 1) timeline.Waits.Add(new Wait(waitStart, now - waitStart));
                    waitStart = double.NaN;
                }
                var action = player.Act();
                if (action == PlayerAction.Upgrade) Bought(timeline, player, now, cap);
                else if (action == PlayerAction.Missed) timeline.MissedPresses++;
                if (double.IsNaN(waitStart) && !CanBuy(player)) waitStart = host.Engine.Time.realtimeSinceStartup;
            }
            else host.Frame();
            now = host.Engine.Time.realtimeSinceStartup;

            if (double.IsNaN(timeline.FirstMoneyAt) && ui.energyCurrent > 0)
            {
                timeline.FirstMoney = ui.energyCurrent;
                timeline.FirstMoneyAt = now;
            }
            if (timeline.ExpFull == null && ui.expCurrent >= ui.expMax)
            {
                timeline.ExpFull = now;
                timeline.Events.Add(new TimelineEvent(now, $"exp bar full (level {ui.levelPlayer})"));
            }
            while (unlocked < data.numPartUnlock && unlocked < Timeline.Stations - 1)
            {
                unlocked++;
                timeline.Unlocked[unlocked] = now;
                timeline.Events.Add(new TimelineEvent(now, $"{Timeline.StationNames[unlocked]} unlocked"));
            }
            // The fight button shows from character level 3 once the tutorial has reached its fight.
            if (timeline.Fights.Count == 0 ? DataManager.GetLevelCharacter() >= 3 && TutorialManager.CurrentStep >= 5
                    : now >= Ladder.FightAt(timeline.Fights.Count))
                timeline.Fights.Add(new Fight(timeline.Fights.Count, now, DataManager.GetLevelCharacter()));
            if (now >= nextSample)
            {
                timeline.Samples.Add(Take(player, ui, now, timeline.Purchases));
                nextSample = now + Math.Max(5, now / 100);
            }
            if (now >= nextLog)
            {
                logFrame = CollectProblems(host, timeline, logFrame);
                nextLog = now + LogPoll;
            }
            if (options.StopWhen != null && options.StopWhen(timeline)) break;
        }
        timeline.Seconds = now;
        for (int s = 0; s < Timeline.Stations; s++)
            for (int k = 0; k < Timeline.Tracks; k++) timeline.Levels[s, k] = player.Station(s).Level(k);
        // A wait still running when the run ends counts for as long as it has lasted.
        if (!double.IsNaN(waitStart) && now - waitStart > 1) timeline.Waits.Add(new Wait(waitStart, now - waitStart));
        timeline.Samples.Add(Take(player, ui, now, timeline.Purchases));
        CollectProblems(host, timeline, logFrame);
        return timeline;
    }

    static bool CanBuy(GreedyPlayer player) => player.PopupShown || player.CheapestAffordable().station >= 0;

    static void Bought(Timeline timeline, GreedyPlayer player, double now, float cap)
    {
        int s = player.LastStation, t = player.LastTrack;
        timeline.Purchases++;
        timeline.FirstBought[s, t] ??= now;
        if (timeline.FirstMax == null && player.Station(s).Level(t) >= cap)
        {
            timeline.FirstMax = (now, s, t);
            timeline.Events.Add(new TimelineEvent(now, $"first MAX: {Timeline.StationNames[s]} {Timeline.TrackNames[t]}"));
        }
    }

    static Sample Take(GreedyPlayer player, GameUIManager ui, double now, int purchases)
    {
        // The income is paid once a tick; the tick shortens under taps and the speed booster.
        double tick = ui.nextUpdateOneSecond - ui.deltaTimeBoost - ui.deltaTimeTap;
        return new Sample(now, ui.energyCurrent, ui.energyPerSec / tick * 60, player.NextPrice(), purchases, player.UnlockedCount,
            DataManager.GetLevelCharacter());
    }

    /// <summary>Copies the warnings and errors logged since <paramref name="afterFrame"/>; returns the last frame seen.</summary>
    static int CollectProblems(HeadlessHost host, Timeline timeline, int afterFrame)
    {
        int last = afterFrame;
        foreach (var e in host.Log.Entries())
        {
            if (e.Frame <= afterFrame) continue;
            if (e.Level != LogLevel.Info) timeline.Problems.Add(e.Text);
            last = Math.Max(last, e.Frame);
        }
        return last;
    }
}
