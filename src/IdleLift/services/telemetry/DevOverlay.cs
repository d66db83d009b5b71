/*
 * Builds a hidden panel once through Create, then lets Update toggle it and refill its label while
 * it shows. Each refresh compares the log count, the telemetry version and the ad state line with
 * those of the last text drawn, and calls Build only when one differs. Watch listens to the ad
 * network so that the state line can name its latest notification.
 */
using System.Numerics;
using System.Text;
using IdleLift.Platform;
using IdleLift.Services.Ads;
using IdleLift.Services.Ads.StandIn;

namespace IdleLift.Services;

/// <summary>
/// The developer's window onto a running game, toggled by F3 and off at start: the last log lines, the last events
/// handed to the services and the stand-in ad network's state, over every scene. Its text is rebuilt at most four
/// times a second, and only while it shows.
/// </summary>
public sealed class DevOverlay : Component
{
    public const int SortingOrder = 20_000;
    const float Refresh = 0.25f;
    const int Lines = 14;
    static readonly Vector2 Size = new(1200, 2000);

    public GameObject? panel;
    public Label? text;

    readonly StringBuilder built = new(4096);
    readonly List<SentEvent> events = new(Lines);
    float untilRefresh;
    /// <summary>
    /// No count is negative, so -1 makes the first refresh build the text.
    /// </summary>
    int shownLogCount = -1, shownVersion = -1;
    string shownAds = "";
    string lastNotice = "none";
    MediationSdk? watched;

    public bool Showing => panel != null && panel.activeSelf;

    public static DevOverlay Create(Engine engine)
    {
        engine.MakeCurrent();
        var canvas = Ui.Canvas("DevOverlay", SortingOrder);
        canvas.gameObject.KeepOnSceneChange();
        // The component sits on the canvas, not on the panel it hides, so its Update keeps running
        // and can see the key that shows the panel again.
        var overlay = canvas.gameObject.AddComponent<DevOverlay>();
        var back = Ui.Panel(canvas.transform, "Panel", Anchor.Center, Vector2.Zero, Size, new Color(0.04f, 0.05f, 0.08f, 0.86f), 24);
        back.raycastTarget = false;
        var label = Ui.Text(back.transform, "Text", "", 30, Color.White, Anchor.Center, Vector2.Zero, Size - new Vector2(60, 60));
        label.raycastTarget = false;
        label.alignment = TextAlign.Left;
        label.verticalAlignment = TextVAlign.Top;
        overlay.text = label;
        overlay.panel = back.gameObject;
        back.gameObject.SetActive(false);
        return overlay;
    }

    protected internal override void Update()
    {
        var shown = panel;
        if (PointerInput.GetKeyDown(Key.F3) && shown != null)
        {
            shown.SetActive(!shown.activeSelf);
            // Zero lets a newly shown panel pass the time gate in this same frame instead of
            // waiting out the rest of the last interval.
            untilRefresh = 0;
        }
        if (!Showing) return;
        Watch();
        untilRefresh -= Time.unscaledDeltaTime;
        if (untilRefresh > 0) return;
        untilRefresh = Refresh;
        string ads = AdsState();
        int logCount = engine.Log.Count, version = TelemetryLog.Current.Version;
        // Setting the label is skipped when nothing it draws from has moved. A new notice counts
        // as a change because it is part of the ads string.
        if (logCount == shownLogCount && version == shownVersion && ads == shownAds) return;
        shownLogCount = logCount;
        shownVersion = version;
        shownAds = ads;
        if (text != null) text.text = Build(ads);
    }

    // The network's notifications as they arrive, to show the latest.
    void Watch()
    {
        var sdk = MediationSdk.Instance;
        // Subscribes once for each network instance met; without the watched check every visible
        // frame would add six more handlers. As Update calls this only while the panel shows,
        // notices sent before it was first opened are not seen and the state line says "none".
        if (sdk == null || sdk == watched) return;
        watched = sdk;
        sdk.OnAdDisplayedEvent += (_, _) => lastNotice = "displayed";
        sdk.OnAdHiddenEvent += (_, _) => lastNotice = "hidden";
        sdk.OnAdReceivedRewardEvent += (_, _) => lastNotice = "rewarded";
        sdk.OnAdLoadFailedEvent += (_, _) => lastNotice = "load failed";
        sdk.OnAdDisplayFailedEvent += (_, _, _) => lastNotice = "display failed";
        sdk.OnAdRevenuePaidEvent += (_, _) => lastNotice = "revenue paid";
    }

    string AdsState()
    {
        var sdk = MediationSdk.Instance;
        if (sdk == null) return "ads: no network";
        // A missing AdsManager reads as not ready.
        bool ready = AdsManager.Instance?.IsRewardedAdReady() ?? false;
        return "ads: " + (sdk.IsInitialized ? "initialised" : "starting") + ", ready " + (ready ? "yes" : "no")
            + ", loading " + (sdk.IsLoading ? "yes" : "no") + ", last " + lastNotice;
    }

    string Build(string ads)
    {
        built.Clear();
        built.Append("F3 developer overlay\n\n").Append(ads).Append("\n\nlast events\n");
        TelemetryLog.Current.Last(Lines, events);
        foreach (var e in events)
        {
            built.Append(e.Service).Append("  ").Append(e.Name);
            // Three parameters at most are printed for an event, to keep its row short.
            for (int i = 0; i < e.Parameters.Length && i < 3; i++) built.Append("  ").Append(e.Parameters[i].Key).Append('=').Append(e.Parameters[i].Value);
            built.Append('\n');
        }
        built.Append("\nlast log lines\n");
        var log = engine.Log.Entries();
        // Starts at the last 14 entries: 20 entries start at index 6, while 5 entries start at 0
        // rather than at -9.
        for (int i = Math.Max(0, log.Count - Lines); i < log.Count; i++)
        {
            var line = log[i].Text;
            built.Append(line.Length > 70 ? line.Substring(0, 70) : line).Append('\n');
        }
        return built.ToString();
    }
}
