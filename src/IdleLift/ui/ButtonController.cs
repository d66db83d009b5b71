using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// A press you can feel: the button (or a child of it) grows to <see cref="scaleTo"/> ÷ <see cref="scaleOffset"/>
/// while held — 1.25 × with the defaults — and shrinks back on release from wherever the grow had got to.
/// It sits beside the engine's <see cref="Button"/> on the same object: the button does the work, this the feel.
/// </summary>
public sealed class ButtonController : BaseButtonController, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The rest scale.</summary>
    public Vector3 scaleTo = Vector3.One;
    public float scaleOffset = 0.8f;
    public bool scaleWhenClick = true;
    /// <summary>Scale <see cref="childToScale"/> instead of the button itself (when <see cref="scaleWhenClick"/> is off).</summary>
    public bool scaleChildWhenClick;
    public UIAnimations? childToScale;

    /// <summary>What grows on a press, or null when nothing does.</summary>
    BehaviorController? Target => scaleWhenClick ? this : scaleChildWhenClick ? childToScale : null;

    public void OnPointerDown(PointerEvent e) => Target?.ScaleUpdate(scaleTo / scaleOffset, moveDuration).SetEase(Ease.Linear);

    public void OnPointerUp(PointerEvent e) => Target?.ScaleUpdate(scaleTo, moveDuration).SetEase(Ease.Linear);

    public void OnPointerClick(PointerEvent e) => callBackClick?.Invoke();

    /// <summary>A button hidden while held never hears its release: it comes back at rest, not stuck big.</summary>
    protected internal override void OnDisable()
    {
        var target = Target;
        if (target == null) return;
        target.StopMove();
        target.transform.localScale = scaleTo;
    }
}
