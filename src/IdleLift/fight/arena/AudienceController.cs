using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>
/// One spectator who reacts by itself: a cheer when the opponent is hit, applause when the player is, a victory or
/// defeat dance at the knockout. Each reaction picks one of its variants and a speed, so the stands never move in
/// step. It listens only while shown, and hiding it takes it off the bus, so showing it again never doubles it.
/// </summary>
public sealed class AudienceController : Component
{
    public const int idleTypes = 4, cheerTypes = 6, applauseTypes = 8, victoryTypes = 12, defeatTypes = 4;

    // Animation parameters by role: trigger, speed, variant.
    const string IdleSpeed = "IdleSpeed", IdleType = "IdleType";
    const string Cheer = "Cheer", CheeringSpeed = "CheeringSpeed", CheeringType = "CheeringType";
    const string Applause = "Applause", ApplauseSpeed = "ApplauseSpeed", ApplauseType = "ApplauseType";
    const string Victory = "Victory", VictorySpeed = "VictorySpeed", VictoryType = "VictoryType";
    const string Defeat = "Defeat", DefeatSpeed = "DefeatSpeed", DefeatType = "DefeatType";

    public Animator? anim;

    readonly Action<object?> onWin, onLose, onAttack, onGetHit;
    readonly StateDelegate onState;

    public AudienceController()
    {
        onWin = _ => React(Victory, VictorySpeed, VictoryType, victoryTypes);
        onLose = _ => React(Defeat, DefeatSpeed, DefeatType, defeatTypes);
        onAttack = _ => React(Cheer, CheeringSpeed, CheeringType, cheerTypes);
        onGetHit = _ => React(Applause, ApplauseSpeed, ApplauseType, applauseTypes);
        onState = OnStateChanged;
    }

    protected internal override void OnEnable()
    {
        ChooseLook();
        GameStateManager.OnStateChanged += onState;
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.OnAudiWin, onWin);
        bus.RegisterListener(EventID.OnAudiLose, onLose);
        bus.RegisterListener(EventID.OnAudiAttack, onAttack);
        bus.RegisterListener(EventID.OnAudiGetHit, onGetHit);
        if (anim == null) return;
        anim.ResetTrigger(Cheer);
        anim.ResetTrigger(Applause);
        anim.ResetTrigger(Victory);
        anim.ResetTrigger(Defeat);
        NextIdle();
    }

    protected internal override void OnDisable()
    {
        GameStateManager.OnStateChanged -= onState;
        var bus = EventDispatcher.Instance;
        bus.RemoveListener(EventID.OnAudiWin, onWin);
        bus.RemoveListener(EventID.OnAudiLose, onLose);
        bus.RemoveListener(EventID.OnAudiAttack, onAttack);
        bus.RemoveListener(EventID.OnAudiGetHit, onGetHit);
    }

    /// <summary>One of the looks among the children but the last, which the stands keep as built (the seat).</summary>
    void ChooseLook()
    {
        int n = transform.childCount;
        if (n < 2) return;
        int a = Rand.Range(0, n - 1);
        for (int i = 0; i < n - 1; i++) transform.GetChild(i).gameObject.SetActive(i == a);
    }

    void OnStateChanged(GameState current, GameState last, object? data)
    {
        if (current == GameState.WaitGameOver) onLose(null);
        else if (current == GameState.WaitComplete) onWin(null);
    }

    void React(string trigger, string speed, string type, int variants)
    {
        if (anim == null) return;
        anim.SetFloat(type, Rand.Range(0, variants));
        anim.ResetTrigger(trigger);
        anim.SetFloat(speed, Rand.Range(1f, 2f));
        anim.SetTrigger(trigger);
        NextIdle();
    }

    void NextIdle()
    {
        anim!.SetFloat(IdleType, Rand.Range(0, idleTypes));
        anim.SetFloat(IdleSpeed, Rand.Range(1f, 2f));
    }
}
