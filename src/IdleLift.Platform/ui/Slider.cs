namespace IdleLift.Platform;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> picked along the slider's width:
/// pressing or dragging sets it from the pointer's x. The fill image fills to the value, the handle sits on it.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>Filled from the left by the value (the factory sets it up as a horizontal fill).</summary>
    public Image? fill;
    /// <summary>Moved along the slider to the value; only its x changes.</summary>
    public Transform? handle;

    float min, max = 1, current;
    bool whole;
    List<Action<float>> listeners = new();
    Action<float>[]? calling;

    public float minValue { get => min; set { if (Finite(value, "min")) { min = value; Set(current, true); } } }
    public float maxValue { get => max; set { if (Finite(value, "max")) { max = value; Set(current, true); } } }

    /// <summary>Only whole values between the ends.</summary>
    public bool wholeNumbers { get => whole; set { whole = value; Set(current, true); } }

    public float value { get => current; set => Set(value, true); }

    /// <summary>The value as 0–1 between the ends.</summary>
    public float normalizedValue
    {
        get
        {
            float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
            return hi > lo ? (current - lo) / (hi - lo) : 0;
        }
        set
        {
            if (!Finite(value, "normalized value")) return;
            float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
            Set(lo + (hi - lo) * Math.Clamp(value, 0, 1), true);
        }
    }

    /// <summary>Sets the value without telling the listeners (loading a saved setting).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    public void AddListener(Action<float> listener) { listeners.Add(listener); calling = null; }
    public void RemoveListener(Action<float> listener) { if (listeners.Remove(listener)) calling = null; }
    public void RemoveAllListeners() { listeners.Clear(); calling = null; }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnCloned(Component template)
    {
        listeners = new List<Action<float>>(((Slider)template).listeners);
        calling = null;
    }

    public void OnPointerDown(PointerEvent e) => FollowPointer(e.position.X);
    public void OnDrag(PointerEvent e) => FollowPointer(e.position.X);

    void FollowPointer(float x)
    {
        var rect = transform.WorldRect;
        if (rect.width <= 0) return;
        normalizedValue = (x - rect.x) / rect.width;
    }

    void Set(float v, bool notify)
    {
        if (!Finite(v, "value")) return;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (whole) v = Math.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Max(MathF.Ceiling(lo), MathF.Floor(hi)));
        if (v == current) { Refresh(); return; }
        current = v;
        Refresh();
        if (!notify) return;
        calling ??= listeners.ToArray();
        var now = calling;
        for (int i = 0; i < now.Length; i++)
        {
            try { now[i](v); }
            catch (Exception ex) { engine.Report(this, ex); }
        }
    }

    void Refresh()
    {
        float t = normalizedValue;
        if (fill != null) fill.fillAmount = t;
        if (handle != null && IsAttached)
        {
            var rect = transform.WorldRect;
            var p = handle.position;
            handle.position = p with { X = rect.x + rect.width * t };
        }
    }

    bool IsAttached => !IsDestroyed && awakened;

    bool Finite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Debug.LogWarning($"{this}: slider {what} {v} ignored");
        return false;
    }
}
