using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>
/// The slap board: a needle that swings between 73° and −73° over tagged section colliders. A tap stops it and the
/// section under its tip, found by a ray, sets the strength of the player's strike. While shown it cues the crowd
/// every 5 s, so a hesitating player still hears cheers.
/// </summary>
public sealed class SlapKingController : SlotComponent
{
    public static SlapKingController? Instance { get => Slot<SlapKingController>.Value; private set => Slot<SlapKingController>.Value = value; }

    public const float CheerSeconds = 5;
    /// <summary>The shortest swing the speed buttons allow: quicker and a tap could no longer aim at a section
    /// (at 60 frames a second the needle already crosses most of one in a frame).</summary>
    public const float MinMoveDuration = 0.3f;

    public Transform? pointerHolder, pointer;
    public Ease easeType = Ease.InOutSine;
    public const float DefaultMoveDuration = 0.9f;
    public float moveDuration = DefaultMoveDuration;
    public int slapKingBoardLayer = 1 << 8;
    public Vector3 rotationLeftRight = new(73, -73, 0);
    public bool isOnLeft = true;
    public bool stoppingRotating;
    public float timeToCheers;

    Tween? swing;
    readonly Action next;

    public SlapKingController() => next = keepRotating;

    protected internal override void Awake() => TakeSlot(this);

    protected internal override void Start()
    {
        SetAngle(rotationLeftRight.X);
        keepRotating();
    }

    protected internal override void Update()
    {
        timeToCheers += Time.deltaTime;
        if (timeToCheers > CheerSeconds)
        {
            EventDispatcher.PostEvent(this, EventID.OnAudiAttack);
            timeToCheers = 0;
        }
    }

    public void keepRotating()
    {
        if (pointerHolder == null) return;
        float to = isOnLeft ? rotationLeftRight.Y : rotationLeftRight.X;
        swing = pointerHolder.DoLocalRotate(new Vector3(0, 0, to), moveDuration).SetEase(easeType).OnComplete(next);
        isOnLeft = !isOnLeft;
    }

    /// <summary>Stops the needle and reads the section under it; off every section counts as the sweet spot.</summary>
    public ColorSection getPlayerTapColorSection()
    {
        stoppingRotating = true;
        pointerHolder?.DoPause();
        isOnLeft = true;
        if (pointer == null) return ColorSection.Green;
        var up = pointer.up;
        var ray = new Ray(pointer.position + 3 * up, -up);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, slapKingBoardLayer) || hit.collider == null)
            return ColorSection.Green;
        return hit.collider.gameObject.tag switch
        {
            "Red" => ColorSection.Red,
            "Orange" => ColorSection.Orange,
            "Yellow" => ColorSection.Yellow,
            "LightGreen" => ColorSection.LightGreen,
            _ => ColorSection.Green,
        };
    }

    public void reRotate()
    {
        stoppingRotating = false;
        pointerHolder?.DoKill();
        SetAngle(rotationLeftRight.X);
        keepRotating();
    }

    public void Appear()
    {
        gameObject.SetActive(true);
        Debug.Log("ree");
        reRotate();
    }

    public void Disappear() => gameObject.SetActive(false);

    /// <summary>The needle's angle in degrees about the board's axis, 73 at the left end.</summary>
    public float Angle => pointerHolder == null ? 0 : Euler.ToEuler(pointerHolder.localRotation).Z;

    void SetAngle(float degrees)
    {
        if (pointerHolder != null) pointerHolder.localRotation = Euler.FromEuler(0, 0, degrees);
    }
}
