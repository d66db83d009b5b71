using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Balance;

/// <summary>What one action of the player did.</summary>
public enum PlayerAction { Nothing, Ok, Tab, Upgrade, Missed, LevelUp, TapCharacter }

/// <summary>
/// A greedy player on the real gym screen: each action presses OK on the unlock popup or the level-up popup
/// if one shows, the level button whenever it lights, otherwise the cheapest upgrade button that is lit, on an
/// unlocked station, opening that station's tab first when its panel is not the one on screen. A new player
/// first does what the tutorial asks: taps the character, then buys the Arm's Weight, Speed and Exercise.
/// Every press is a tap at the widget's centre through the host, so it goes where a finger would: a covered
/// or sliding button is not hit. It never watches videos and taps the character only when the tutorial asks.
/// </summary>
public sealed class GreedyPlayer
{
    readonly HeadlessHost host;
    readonly GameUIManager ui;
    readonly DataManager data;
    readonly TrainingStation[] stations = new TrainingStation[Timeline.Stations];
    readonly Transform[] tabs = new Transform[Timeline.Stations];
    readonly Transform ok, levelOk, level;
    readonly Vector2 character;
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
        levelOk = ui.popupLevelUp?.transform.Find("Card/OK") ?? throw new InvalidOperationException("The gym has no level-up popup");
        level = ui.buttonLevelPlayer?.transform ?? throw new InvalidOperationException("The gym has no level button");
        var player = PlayerController.Instance ?? throw new InvalidOperationException("The gym has no character");
        character = host.Engine.MainCamera!.WorldToCanvasPoint(player.transform.position + new Vector3(0, 1.1f, 0));
        cap = data.config.MAX_UPGRADE_LEVEL;
        rating = host.Engine.Find("PromotionCanvas/RatingSystem");
        consent = host.Engine.Find("ConsentCanvas/PopupATT");
    }

    // The tracking-consent question, which stops the game until it is answered; this player allows it.
    readonly GameObject? consent;

    // The rating panel that greets the Body station's unlock; this player declines it.
    readonly GameObject? rating;

    public TrainingStation Station(int index) => stations[index];
    public int UnlockedCount => data.numPartUnlock + 1;
    public bool PopupShown => ui.popupUnlock!.gameObject.activeInHierarchy || LevelUpShown;
    bool LevelUpShown => ui.popupLevelUp!.activeInHierarchy;

    /// <summary>The track the tutorial asks the Arm for at its upgrade steps, or -1.</summary>
    static int TutorialTrack(int step) => step switch
    {
        1 => TrainingStation.Weight,
        2 => TrainingStation.Speed,
        3 => TrainingStation.Exercise,
        _ => -1,
    };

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
        if (consent != null && consent.activeInHierarchy)
        {
            Tap(consent.transform.Find("Card/OK")!);
            return PlayerAction.Ok;
        }
        if (rating != null && rating.activeInHierarchy)
        {
            Tap(rating.transform.Find("Card/Close")!);
            return PlayerAction.Ok;
        }
        if (ui.popupUnlock!.gameObject.activeInHierarchy)
        {
            Tap(ok);
            return PlayerAction.Ok;
        }
        if (LevelUpShown)
        {
            Tap(levelOk);
            return PlayerAction.Ok;
        }
        if (ui.buttonLevelPlayer!.interactable)
        {
            Tap(level);
            return PlayerAction.LevelUp;
        }
        int step = TutorialManager.Instance?.tutorialStep ?? 9;
        if (step == 0)
        {
            host.Tap(character);
            return PlayerAction.TapCharacter;
        }
        // While the exp bar fills the mask lets only the character through, and this player does not tap it.
        if (step == 4) return PlayerAction.Nothing;
        var (s, t) = CheapestAffordable();
        int asked = TutorialTrack(step);
        if (asked >= 0)
        {
            // The mask lets only the asked-for button through.
            if (!stations[0].tracks[asked].button!.interactable) return PlayerAction.Nothing;
            (s, t) = (0, asked);
        }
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
