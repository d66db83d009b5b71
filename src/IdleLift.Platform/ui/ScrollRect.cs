namespace IdleLift.Platform;

/// <summary>
/// A horizontal scroll view: its own rectangle is the viewport, <see cref="content"/> (usually a child) slides
/// inside it and is clipped to it. With <see cref="pageCount"/> above 1 it is a pager: on release it eases to the
/// nearest page.
/// </summary>
public sealed class ScrollRect : Component, IClipUi, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    public const float SnapSeconds = 0.25f;

    public Transform? content;
    /// <summary>Pages the content is split into; 0 or 1 scrolls freely.</summary>
    public int pageCount;

    float snapFrom, snapTo, snapTime = -1;

    public RectF ClipRect => transform.WorldRect;

    public bool IsSnapping => snapTime >= 0;

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float normalizedPosition
    {
        get
        {
            if (content == null) return 0;
            float range = Range();
            return range > 0 ? Math.Clamp((transform.WorldRect.x - content.WorldRect.x) / range, 0, 1) : 0;
        }
        set
        {
            if (!float.IsFinite(value))
            {
                Debug.LogWarning($"{this}: scroll position {value} ignored");
                return;
            }
            snapTime = -1;
            MoveTo(value);
        }
    }

    /// <summary>The page nearest to what is shown.</summary>
    public int CurrentPage => pageCount > 1 ? (int)MathF.Round(normalizedPosition * (pageCount - 1)) : 0;

    /// <summary>Eases to a page as a release would.</summary>
    public void ScrollToPage(int page)
    {
        if (pageCount <= 1) return;
        SnapTo(Math.Clamp(page, 0, pageCount - 1) / (float)(pageCount - 1));
    }

    public void OnPointerDown(PointerEvent e) => snapTime = -1;

    public void OnDrag(PointerEvent e)
    {
        if (content == null) return;
        snapTime = -1;
        float range = Range();
        if (range <= 0) return;
        MoveTo(normalizedPosition - e.delta.X / range);
    }

    public void OnEndDrag(PointerEvent e) => Settle();
    public void OnPointerUp(PointerEvent e) => Settle();

    protected internal override void OnDisable() => snapTime = -1;

    protected internal override void Update()
    {
        if (snapTime < 0) return;
        snapTime += engine.Time.unscaledDeltaTime;
        float t = Math.Min(1, snapTime / SnapSeconds);
        float eased = 1 - (1 - t) * (1 - t) * (1 - t);
        MoveTo(snapFrom + (snapTo - snapFrom) * eased);
        if (t >= 1) snapTime = -1;
    }

    void Settle()
    {
        if (pageCount <= 1 || IsSnapping) return;
        ScrollToPage(CurrentPage);
    }

    void SnapTo(float target)
    {
        snapFrom = normalizedPosition;
        snapTo = target;
        snapTime = 0;
    }

    /// <summary>How far the content can slide: its width beyond the viewport's.</summary>
    float Range() => content == null ? 0 : MathF.Max(0, content.WorldRect.width - transform.WorldRect.width);

    void MoveTo(float normalized)
    {
        if (content == null) return;
        float left = transform.WorldRect.x - Math.Clamp(normalized, 0, 1) * Range();
        var p = content.position;
        content.position = p with { X = p.X + left - content.WorldRect.x };
    }
}
