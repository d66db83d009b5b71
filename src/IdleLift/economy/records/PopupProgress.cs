using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>
/// The progress graph over the settings popup: money and income per second over the last hour, day or week on
/// one log scale, with the station unlocks marked. Everything it shows is worked out when it opens or its tab
/// changes; drawing it afterwards costs nothing new.
/// </summary>
public sealed class PopupProgress : SlotComponent
{
    public static PopupProgress? Instance => Slot<PopupProgress>.Value;

    public PopupTransition? transition;
    public Button?[] tabs = new Button?[3];
    public Polyline? moneyLine, incomeLine;
    public Label? empty, nowMoney, nowIncome;
    /// <summary>The value labels up the left and their grid lines, bottom first; unused ones are hidden.</summary>
    public Label[] valueLabels = [];
    public Image[] gridLines = [];
    public Label[] timeLabels = [];
    /// <summary>The unlock marks' lines and names; the newest marks in the window take them.</summary>
    public Image[] markLines = [];
    public Label[] markNames = [];
    /// <summary>The plot's own rectangle: lines, grid and marks are placed across it.</summary>
    public Transform? plot;
    /// <summary>Where the history comes from; the gym's recorder unless a test gives its own.</summary>
    public Func<ProgressHistory?> source = () => ProgressRecorder.Instance?.History;

    public int Window { get; private set; }

    Vector2[] money = [], income = [];

    protected internal override void Awake() => TakeSlot(this);

    public void Open()
    {
        Show(Window);
        if (transition != null) transition.Open();
        else gameObject.SetActive(true);
    }

    public void OnClickTab(int window)
    {
        if (window == Window) return;
        Show(window);
        AudioManager.PlayButtonClick();
    }

    public void OnClickClose()
    {
        if (transition != null) transition.Close();
        else gameObject.SetActive(false);
        AudioManager.PlayCloseClick();
    }

    /// <summary>Lays out the graph of window <paramref name="window"/> (0 hour, 1 day, 2 week) from the history now.</summary>
    public void Show(int window)
    {
        Window = Math.Clamp(window, 0, ProgressGraph.Spans.Length - 1);
        for (int i = 0; i < tabs.Length; i++)
            if (tabs[i]?.GetComponent<Image>() is { } back) back.color = i == Window ? GymStyle.Magenta : GymStyle.Raised;

        var history = source() ?? new ProgressHistory();
        long now = ProgressHistory.Seconds(WallClock.Now);
        long span = ProgressGraph.Spans[Window];
        var scale = ProgressGraph.Scale(history, now, span);

        int most = ProgressGraph.MostPoints(history);
        if (money.Length < most)
        {
            money = new Vector2[most];
            income = new Vector2[most];
        }
        int n = ProgressGraph.Points(history, now, span, scale, money, income);
        moneyLine?.SetPoints(money.AsSpan(0, n));
        incomeLine?.SetPoints(income.AsSpan(0, n));
        empty?.gameObject.SetActive(n == 0);

        ShowValues(scale, n > 0);
        ShowTimes(span);
        ShowMarks(history, now, span);
        ShowLatest(history);
    }

    void ShowValues(LogScale scale, bool any)
    {
        int step = scale.LabelStep(valueLabels.Length);
        int shown = 0;
        for (int decade = scale.low; any && decade <= scale.high && shown < valueLabels.Length; decade += step, shown++)
        {
            float y = scale.Map(Math.Pow(10, decade));
            Place(valueLabels[shown].transform, y);
            valueLabels[shown].text = CurrencyManager.Convert(Math.Pow(10, decade));
            Place(gridLines[shown].transform, y);
        }
        for (int i = 0; i < valueLabels.Length; i++)
        {
            valueLabels[i].gameObject.SetActive(i < shown);
            gridLines[i].gameObject.SetActive(i < shown);
        }
    }

    /// <summary>Puts a left-axis element at height <paramref name="y"/> (0..1) of the plot.</summary>
    void Place(Transform t, float y)
    {
        if (plot == null) return;
        t.localPosition = t.localPosition with { Y = (y - 0.5f) * plot.size.Y };
    }

    void ShowTimes(long span)
    {
        for (int i = 0; i < timeLabels.Length; i++)
            timeLabels[i].text = ProgressGraph.AgoText(span, timeLabels.Length > 1 ? i / (float)(timeLabels.Length - 1) : 1);
    }

    // The left edge of the last name put in each of the two rows above the plot, as the marks go right to left.
    readonly float[] rowLeft = new float[2];

    void ShowMarks(ProgressHistory history, long now, long span)
    {
        int slot = 0;
        var marks = history.Marks;
        float width = plot?.size.X ?? 0, height = plot?.size.Y ?? 0;
        rowLeft[0] = rowLeft[1] = float.MaxValue;
        // Newest first, so a crowded window shows the latest unlocks.
        for (int i = marks.Count - 1; i >= 0 && slot < markLines.Length; i--)
        {
            var m = marks[i];
            if (m.at < now - span || m.at > now) continue;
            float across = (ProgressGraph.X(m.at, now, span) - 0.5f) * width;
            markLines[slot].transform.localPosition = markLines[slot].transform.localPosition with { X = across };
            var name = markNames[slot];
            name.text = m.station;
            // A name is centred over its line but kept inside the plot's width, in the first row where it clears
            // the names already placed; an unlock too close to both keeps its line and loses its name.
            float half = Math.Min(ApproxTextMeasurer.Instance.Width(m.station, name.fontSize), name.transform.size.X) / 2;
            float centre = Math.Clamp(across, -width / 2 + half, width / 2 - half);
            int row = centre + half + 12 <= rowLeft[0] ? 0 : centre + half + 12 <= rowLeft[1] ? 1 : -1;
            name.gameObject.SetActive(row >= 0);
            if (row >= 0)
            {
                rowLeft[row] = centre - half;
                name.alignment = TextAlign.Center;
                name.transform.localPosition = new Vector3(centre, height / 2 + (row == 0 ? 30 : 72), 0);
            }
            markLines[slot].gameObject.SetActive(true);
            slot++;
        }
        for (int i = slot; i < markLines.Length; i++)
        {
            markLines[i].gameObject.SetActive(false);
            markNames[i].gameObject.SetActive(false);
        }
    }

    void ShowLatest(ProgressHistory history)
    {
        var samples = history.Samples;
        bool any = samples.Count > 0;
        if (nowMoney != null)
        {
            nowMoney.gameObject.SetActive(any);
            if (any) nowMoney.text = CurrencyManager.Convert(samples[^1].money);
        }
        if (nowIncome != null)
        {
            nowIncome.gameObject.SetActive(any);
            if (any) nowIncome.text = "+" + CurrencyManager.Convert(samples[^1].perSecond) + "/s";
        }
    }
}
