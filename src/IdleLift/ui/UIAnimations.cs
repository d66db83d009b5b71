using System.Collections;
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// The canned life of a UI element: the ghost that flies off an upgrade icon, pops with a bounce, an endless
/// pulse, bobbing, a periodic shake, a repeated double pop, a bar that drains or fills with colour warnings and a
/// panel that slides in now and then. The scene picks an element's idle behaviour with the flags (the first set
/// flag, in field order, wins); the game's code starts the rest by calls. Hiding the element ends its loops and
/// puts it back at its rest scale.
/// </summary>
public sealed class UIAnimations : BehaviorController
{
    /// <summary>Grow step of the pops and of the pulse, seconds.</summary>
    public float scaleUpBigDur;
    /// <summary>Settle step of the pops, shrink step of the pulse and the hide, seconds.</summary>
    public float scaleDownToDesiredScaleDur;
    /// <summary>The pulse's big scale is the rest scale divided by this.</summary>
    public float scaleOffset = 0.8f;
    /// <summary>Which way the bobbing and the pulse go next.</summary>
    public bool goingDown;
    /// <summary>The rest scale.</summary>
    public Vector3 scaleToPos = Vector3.One;
    public bool isMovingUpAndDownAtStart;
    public bool isShakingAtStart;
    /// <summary>Shake strength, degrees.</summary>
    public float shakeStrength = 40;
    public int shakeVibrato = 8;
    /// <summary>Double-pop now and then when shown; also set while the double pop runs.</summary>
    public bool isPopping;
    public bool isScalingUpAndDown;
    /// <summary>This element is a bar that drains when shown.</summary>
    public bool isFillReducing;
    /// <summary>This element is a bar that fills when shown.</summary>
    public bool isFillAdding;
    public bool isFillChangeColor = true;
    /// <summary>Seconds for a full drain or fill; also how long the sliding panel stays in.</summary>
    public float fillTime = 8;
    /// <summary>This element is a panel that slides in now and then.</summary>
    public bool isAutoMoveX;
    /// <summary>The sliding panel's local x when in.</summary>
    public float posTo;
    /// <summary>Seconds the sliding panel stays out between appearances.</summary>
    public float cooldownShowUp;
    /// <summary>The sliding panel's progress bar, refilled each time it slides in.</summary>
    public Image? fillProgress;
    /// <summary>The bar's own image, found when it wakes.</summary>
    public Image? currentImg;
    /// <summary>The sliding panel's local x when out, taken at start.</summary>
    public float firstPos;
    /// <summary>The bar's colour when it woke: shown above half full.</summary>
    public Color originalColor;
    /// <summary>The bar from 30 % to 50 %.</summary>
    public Color midColor = new(1, 0.76f, 0.2f, 1);
    /// <summary>The bar at 30 % and below.</summary>
    public Color lowColor = new(1, 0.3f, 0.2f, 1);

    Routine? popping;

    const float Drain = 0.005f, Fill = 0.0025f;
    const float DefaultFillTime = 8;

    // ---------------------------------------------------------------- lifecycle

    protected internal override void Awake()
    {
        if (!isFillReducing && !isFillAdding) return;
        currentImg = GetComponent<Image>();
        if (currentImg == null)
        {
            Debug.LogWarning($"{this}: a fill bar without an image has nothing to fill");
            return;
        }
        originalColor = currentImg.color;
        FillColorInteract(currentImg);
    }

    protected internal override void OnEnable()
    {
        if (isMovingUpAndDownAtStart) MoveUpAndDown(16);
        else if (isShakingAtStart) Shake();
        else if (isPopping) StartPopping();
        else if (isFillReducing) SlowlyReduceFillProgress();
        else if (isFillAdding) SlowlyAddFillProgress();
        else if (isScalingUpAndDown) scalingUpAndDown();
    }

    protected internal override void Start()
    {
        if (isAutoMoveX) MoveShowUpOnceInAwhile();
    }

    protected internal override void OnDisable()
    {
        transform.localScale = scaleToPos;
        StopMove();
        StopAllRoutines();
        popping = null;
    }

    protected internal override void OnCloned(Component template)
    {
        base.OnCloned(template);
        popping = null;
    }

    // ---------------------------------------------------------------- upgrade ghost

    /// <summary>A copy of the icon, a little bigger, rises 200 units and fades out; gone 1.2 s later. The icon
    /// itself stays put, so quick presses each send their own.</summary>
    public void IdleClickButtonAnimV2()
    {
        var copy = Instantiate(gameObject, transform.Parent);
        copy.transform.position = transform.position;
        Fly(copy, 1.1f, transform.localPosition);
    }

    /// <summary>The element itself becomes the ghost, bigger still, and is gone 1.2 s later.</summary>
    public void IdleClickButtonAnim() => Fly(gameObject, 1.35f, transform.localPosition);

    static void Fly(GameObject ghost, float scale, Vector3 from)
    {
        ghost.transform.localScale = new Vector3(scale, scale, 1);
        ghost.GetComponent<UIAnimations>()?.MoveUpdateToPos(from + new Vector3(0, 200, 0), 0.5f, null);
        ghost.GetComponent<Image>()?.DoColor(Color.ClearWhite, 0.8f);
        Destroy(ghost, 1.2f);
    }

    // ---------------------------------------------------------------- pops

    /// <summary>Pops: grows to the rest scale ÷ 0.75, then settles.</summary>
    public void scalingToShow() => scalingToShow(false, 0.75f);

    public void scalingToShow(float offset) => scalingToShow(false, offset);

    /// <summary>Grows to the rest scale ÷ <paramref name="offset"/> over <see cref="scaleUpBigDur"/>, then settles to
    /// the rest scale over <see cref="scaleDownToDesiredScaleDur"/>; a hidden element only grows.</summary>
    public void scalingToShow(bool startAtZero, float offset)
    {
        if (startAtZero) transform.localScale = Vector3.Zero;
        var grow = ScaleUpdate(scaleToPos / offset, scaleUpBigDur);
        // Settling from the grow's end rather than on a timer of the same length: the frame steps routines
        // before tweens, so a timer would cut the grow one frame short of its peak. Hiding kills the grow, and
        // with it the settle.
        if (gameObject.activeInHierarchy) grow.OnComplete(Settle);
    }

    void Settle() => ScaleUpdate(scaleToPos, scaleDownToDesiredScaleDur);

    /// <summary>Grows to the rest scale over <see cref="scaleUpBigDur"/>, no bounce beyond what the ease gives.</summary>
    public Tween scalingToShowWithoutBounce() => ScaleUpdate(scaleToPos, scaleUpBigDur);

    /// <summary>Shrinks to nothing over <see cref="scaleDownToDesiredScaleDur"/>.</summary>
    public Tween scalingToHide() => ScaleUpdate(Vector3.Zero, scaleDownToDesiredScaleDur);

    /// <summary>An endless pulse between the rest scale and the rest scale ÷ <see cref="scaleOffset"/>. It chains
    /// through its own tween, which hiding does not stop.</summary>
    public void scalingUpAndDown()
    {
        var step = goingDown
            ? transform.DoScale(scaleToPos.X, scaleDownToDesiredScaleDur)
            : transform.DoScale(scaleToPos.X / scaleOffset, scaleUpBigDur);
        goingDown = !goingDown;
        step.OnComplete(scalingUpAndDown);
    }

    /// <summary>Starts the double pop: every 2 s two pops 0.35 s apart.</summary>
    public void RepeatedlyPopping()
    {
        isPopping = true;
        StartPopping();
    }

    public void StopPopping()
    {
        isPopping = false;
        StopRoutine(popping);
        popping = null;
    }

    void StartPopping()
    {
        StopRoutine(popping);
        popping = StartRoutine(Popping());
    }

    IEnumerator Popping()
    {
        var pause = new WaitForSeconds(2);
        var between = new WaitForSeconds(0.35f);
        while (true)
        {
            yield return pause;
            scalingToShow(0.9f);
            yield return between;
            scalingToShow(0.9f);
        }
    }

    // ---------------------------------------------------------------- bobbing and shake

    /// <summary>Rises <paramref name="moveOffset"/> (sinks it when going down), then swings 40 units each way, half a
    /// second a leg, forever: with 16 it swings between 24 below and 16 above where it rested.</summary>
    public void MoveUpAndDown(float moveOffset)
    {
        isMovingUpAndDownAtStart = true;
        MoveUpdateToPos(transform.localPosition + new Vector3(0, goingDown ? -moveOffset : moveOffset, 0), 0.49f,
            MoveArrowDialougeUpAndDown);
        goingDown = !goingDown;
    }

    /// <summary>One leg of the bobbing; it chains the next.</summary>
    public void MoveArrowDialougeUpAndDown()
    {
        MoveUpdateToPos(transform.localPosition + new Vector3(0, goingDown ? -40 : 40, 0), 0.5f, MoveArrowDialougeUpAndDown);
        goingDown = !goingDown;
    }

    /// <summary>Shakes every 1.25 s while shown, the first 1.25 s from now. A flat widget only turns about the
    /// axis facing the player, so the shake's strength goes there.</summary>
    public void Shake()
    {
        if (!gameObject.activeInHierarchy) return;
        StartRoutine(Shaking());
    }

    IEnumerator Shaking()
    {
        var wait = new WaitForSeconds(1.25f);
        while (true)
        {
            yield return wait;
            if (!gameObject.activeInHierarchy) yield break;
            transform.DoShakeRotation(0.5f, new Vector3(0, 0, shakeStrength), shakeVibrato, 66, true);
        }
    }

    // ---------------------------------------------------------------- bars

    /// <summary>Drains the bar: a full one is empty after <see cref="fillTime"/> seconds (200 steps).</summary>
    public void SlowlyReduceFillProgress()
    {
        Debug.Log("A");
        StartRoutine(Stepping(StepSeconds(200), -Drain, 0));
    }

    /// <summary>Fills the bar: an empty one is full after <see cref="fillTime"/> seconds (400 steps).</summary>
    public void SlowlyAddFillProgress()
    {
        Debug.Log("B");
        isFillAdding = true;
        StartRoutine(Stepping(StepSeconds(400), Fill, 1));
    }

    float StepSeconds(int steps)
    {
        if (float.IsFinite(fillTime) && fillTime > 0) return fillTime / steps;
        Debug.LogWarning($"{this}: fill time {fillTime} is not a usable number of seconds; using {DefaultFillTime}");
        return DefaultFillTime / steps;
    }

    /// <summary>Steps the bar by <paramref name="by"/> every <paramref name="every"/> seconds until it sits on
    /// <paramref name="bound"/>, then keeps watching. The steps are kept to the clock rather than one per wait: a
    /// wait ends on the first frame after it runs out, so at 60 frames a second a 0.04 s wait lasts three frames
    /// and an 8 s drain would take 10.</summary>
    IEnumerator Stepping(float every, float by, float bound)
    {
        const float slack = 1e-5f;
        float due = 0;
        while (true)
        {
            yield return null;
            due += engine.Time.deltaTime;
            int steps = 0;
            while (due >= every - slack)
            {
                due -= every;
                var bar = currentImg;
                if (bar != null && bar.fillAmount != bound)
                {
                    bar.fillAmount += by;
                    FillColorInteract(bar);
                }
                // A stalled frame owes many steps; past a whole bar's worth they change nothing.
                if (++steps >= 400) { due = 0; break; }
            }
        }
    }

    /// <summary>Colours the bar by its fill: its own colour above half, <see cref="midColor"/> above 30 %,
    /// <see cref="lowColor"/> below.</summary>
    public void FillColorInteract(Image? targetImg)
    {
        if (!isFillChangeColor || targetImg == null) return;
        float fill = targetImg.fillAmount;
        targetImg.color = fill > 0.5f ? originalColor : fill > 0.3f ? midColor : lowColor;
    }

    /// <summary>Adds <paramref name="offset"/> to the fill when it is at least <paramref name="condition"/>, and recolours.</summary>
    public void SetFillAmountAndFillColor(float offset, float condition)
    {
        var bar = currentImg;
        if (bar == null || bar.fillAmount < condition) return;
        bar.fillAmount += offset;
        FillColorInteract(bar);
    }

    // ---------------------------------------------------------------- sliding panel and moves

    /// <summary>Every <see cref="cooldownShowUp"/> seconds the panel slides in to <see cref="posTo"/> with its
    /// progress bar full, stays <see cref="fillTime"/> seconds and slides back out.</summary>
    public void MoveShowUpOnceInAwhile()
    {
        firstPos = transform.localPosition.X;
        StartRoutine(Sliding());
    }

    IEnumerator Sliding()
    {
        var away = new WaitForSeconds(cooldownShowUp);
        var stay = new WaitForSeconds(fillTime);
        while (true)
        {
            yield return away;
            if (fillProgress != null) fillProgress.fillAmount = 1;
            transform.DoLocalMoveX(posTo, 0.8f);
            yield return stay;
            transform.DoLocalMoveX(firstPos, 0.8f);
        }
    }

    /// <summary>Moves the local position there on real time, cancelling the current move.</summary>
    public void moveTo(Vector3 posMoveTo, float moveDur) => MoveUpdateToPos(posMoveTo, moveDur, null);
}
