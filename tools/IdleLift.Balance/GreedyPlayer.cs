using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Balance;

/// <summary>What one action of the player did.</summary>
public enum PlayerAction { Nothing, Ok, Tab, Upgrade, Missed }

/// <summary>
/// A greedy player on the real gym screen: each action presses OK on the unlock popup if it shows, otherwise
/// the cheapest upgrade button that is lit, on an unlocked station, opening that station's tab first when
/// its panel is not the one on screen. Every press is a tap at the widget's centre through the host, so it
/// goes where a finger would: a covered or sliding button is not hit.
///
/// The gym has no character taps and no level button to press yet. When they come, they belong in
/// <see cref="Act"/>: the level button first whenever it lights, and taps of the character at a human pace
/// between purchases, so the simulator keeps playing the game as it is.
/// </summary>
public sealed class GreedyPlayer
{
    readonly HeadlessHost host;
    readonly GameUIManager ui;
    readonly DataManager data;
    readonly TrainingStation[] stations = new TrainingStation[Timeline.Stations];
    readonly Transform[] tabs = new Transform[Timeline.Stations];
    readonly Transform ok;
    readonly float cap;

    /// <summary>The station and track of the last upgrade pressed.</summary>
    public int LastStation { get; private set; } = -1;
    public int LastTrack { get; private set; } = -1;

    public GreedyPlayer(HeadlessHost host)
    {
        this.host = host;
        host.Engine.MakeCurrent();
        ui = GameUIManager.Instance ?? throw new InvalidOperationException("The gym has not loaded: no main loop");
        data = DataManager.Instance ?? throw new InvalidOperationException("The gym has not loaded: no progress record");
        for (int i = 0; i < stations.Length; i++)
        {
            stations[i] = GameUIManager.Station(i) ?? throw new InvalidOperationException($"The gym has no station {i}");
            tabs[i] = host.Find("Canvas/TabBar/Scroll/Content/" + stations[i].StationName).transform;
        }
        var popup = ui.popupUnlock ?? throw new InvalidOperationException("The gym has no unlock popup");
        ok = popup.transform.Find("Card/OK") ?? popup.gameObject.GetComponentInChildren<Button>()?.transform
            ?? throw new InvalidOperationException("The unlock popup has no button");
        cap = data.config.MAX_UPGRADE_LEVEL;
    }

    public TrainingStation Station(int index) => stations[index];
    public int UnlockedCount => data.numPartUnlock + 1;
    public bool PopupShown => ui.popupUnlock!.gameObject.activeInHierarchy;

    /// <summary>The cheapest lit upgrade button on an unlocked station, or (-1, -1).</summary>
    public (int station, int track) CheapestAffordable()
    {
        int bestS = -1, bestT = -1;
        float best = float.PositiveInfinity;
        int unlocked = Math.Min(UnlockedCount, stations.Length);
        for (int s = 0; s < unlocked; s++)
            for (int t = 0; t < Timeline.Tracks; t++)
            {
                var button = stations[s].tracks[t].button;
                if (button == null || !button.interactable) continue;
                float price = stations[s].Cost(t);
                if (price < best) { best = price; bestS = s; bestT = t; }
            }
        return (bestS, bestT);
    }

    /// <summary>The price of the cheapest upgrade left to buy on the unlocked stations, affordable or not.</summary>
    public double NextPrice()
    {
        double best = double.PositiveInfinity;
        int unlocked = Math.Min(UnlockedCount, stations.Length);
        for (int s = 0; s < unlocked; s++)
            for (int t = 0; t < Timeline.Tracks; t++)
                if (stations[s].Level(t) < cap && stations[s].Cost(t) < best) best = stations[s].Cost(t);
        return best;
    }

    bool PanelOnScreen(int station)
    {
        var strip = ui.bottom;
        return strip == null || MathF.Abs(strip.localPosition.X + station * GameUIManager.StationSpacing) < 0.5f;
    }

    /// <summary>One action, at most one tap (two frames: press and release).</summary>
    public PlayerAction Act()
    {
        if (PopupShown)
        {
            Tap(ok);
            return PlayerAction.Ok;
        }
        var (s, t) = CheapestAffordable();
        if (s < 0) return PlayerAction.Nothing;
        if (data.numPartOpening != s)
        {
            Tap(tabs[s]);
            return PlayerAction.Tab;
        }
        // The strip is still sliding to the panel: wait for it, as a player would.
        if (!PanelOnScreen(s)) return PlayerAction.Nothing;
        int before = stations[s].Level(t);
        LastStation = s;
        LastTrack = t;
        Tap(stations[s].tracks[t].button!.transform);
        return stations[s].Level(t) > before ? PlayerAction.Upgrade : PlayerAction.Missed;
    }

    void Tap(Transform widget)
    {
        Vector2 at = widget.WorldRect.center;
        host.Tap(at);
    }
}
