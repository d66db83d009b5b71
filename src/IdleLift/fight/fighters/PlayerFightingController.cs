using System.Collections;
using System.Globalization;
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Shell;

namespace IdleLift.Fight;

/// <summary>
/// What both fighters share: a strike starts an attack clip, the clip calls <see cref="HitOpponent"/> at its impact
/// frame, the victim loses the strike's damage, reacts and takes the turn, or falls as a rag doll and the result
/// popup follows. Negative damage (a weak fighter's weak strike) heals the victim, never past its maximum.
/// </summary>
public abstract class PlayerFightingController : Component
{
    public const float FallbackHealth = 500, FallbackPower = 100;
    public const float HandOverWait = 1f, HandOverMove = 0.5f, HandOverSettle = 0.8f;
    public const float SlowMotion = 0.7f, SlowMotionSeconds = 2f;
    /// <summary>At the knockout the camera backs off and looks down a little more, from behind the winner: the ring is
    /// framed tight for the turns, and the knockout has to show the winner standing and the loser's whole fall above
    /// the result popup's card. A turn after the loser would push the winner out of the picture. The defeat's card
    /// comes a second after the slow motion, so the camera looks down further there to lift both fighters above
    /// it; the win's stays low enough to keep the winner's head under the health bars.</summary>
    public const float KnockoutTilt = 3, DefeatTilt = 8;
    /// <summary>The camera's shake at each of the player's blows.</summary>
    public const float BlowShake = 0.2f;
    public static readonly Vector3 KnockoutPullBack = new(0, 0.5f, -2.6f);

    public Animator? anim;
    public bool isPlayer;
    public bool canAttack;
    public PlayerFightingController? opponent;
    public float maxHealth, healthPoint, powerPoint, critRate, damage;
    public bool critBool;
    public Transform? headPos, posFX_Hit, camPos;
    public GameObject? boxCrit, imgCrit;
    public Label? textHPLost, textHP, textPower;
    public Image? fillHP, fillHPRed;
    public List<GameObject> listSkinnedMesh = new(), listOutfitObject = new();
    public List<Rigidbody> allRig = new();

    /// <summary>Set once the fighter is knocked out; nothing but the result routine runs after.</summary>
    public bool isKnockedOut;

    static readonly Color LowHealth = Color.Hex("#FFC83D");
    string shownHP = "", shownPower = "";

    protected static FightingManager? Flow => FightingManager.Instance;
    protected static SlapKingController? Board => SlapKingController.Instance;

    protected void MakeKinematic()
    {
        for (int i = 0; i < allRig.Count; i++) allRig[i].isKinematic = true;
    }

    protected internal override void Update()
    {
        if (fillHP != null && fillHP.fillAmount < 0.5f && fillHP.color != LowHealth) fillHP.color = LowHealth;
    }

    /// <summary>Takes a fighter's numbers, logged under <paramref name="who"/>; without a table to read them from, the
    /// stand-in numbers. Either way the fighter starts at full health.</summary>
    protected void TakeStats(string who, bool found, float health, float power, float crit)
    {
        if (found)
        {
            maxHealth = health;
            powerPoint = power;
            critRate = crit;
            Debug.Log(">>" + who + " powerPoint: " + powerPoint);
            Debug.Log(">>" + who + " critRateNum: " + critRate);
        }
        else
        {
            maxHealth = FallbackHealth;
            powerPoint = FallbackPower;
            critRate = 0;
        }
        healthPoint = maxHealth;
        InitMatchInfo();
    }

    /// <summary>Health and power as the fight starts.</summary>
    public void InitMatchInfo()
    {
        SetText(textHP, ref shownHP, CurrencyManager.ConvertExact(healthPoint));
        SetText(textPower, ref shownPower, CurrencyManager.ConvertExact(powerPoint));
    }

    static void SetText(Label? label, ref string shown, string text)
    {
        if (label == null || shown == text) return;
        shown = text;
        label.text = text;
    }

    // ---------------------------------------------------------------- strikes

    public virtual void AttackWeak()
    {
        Debug.Log("AttackWeak");
        Trigger(Flow?.listAnimTriggerWeak, FightingManager.WeakTriggers);
    }

    public virtual void AttackNormal()
    {
        var list = Refilled(Flow?.listAnimTriggerNormal, FightingManager.NormalTriggers);
        string name = GetRandomAnimTrigger(list);
        Debug.Log("AttackNormal " + name);
        anim?.SetTrigger(name);
    }

    public virtual void AttackStrong()
    {
        Debug.Log("AttackStrong");
        Trigger(Flow?.listAnimTriggerStrong, FightingManager.StrongTriggers);
    }

    public virtual void AttackVeryStrong()
    {
        Debug.Log("AttackVeryStrong");
        Trigger(Flow?.listAnimTriggerStrong, FightingManager.StrongTriggers);
    }

    void Trigger(List<string>? list, string[] defaults) => anim?.SetTrigger(GetRandomAnimTrigger(Refilled(list, defaults)));

    static List<string> Refilled(List<string>? list, string[] defaults)
    {
        list ??= new List<string>();
        if (list.Count == 0) list.AddRange(defaults);
        return list;
    }

    /// <summary>Draws without replacement from the list both fighters share, so moves repeat only once all were seen.</summary>
    public static string GetRandomAnimTrigger(List<string> list)
    {
        if (list.Count == 0) return "Punch" + Rand.Range(1, 4);
        int i = Rand.Range(0, list.Count);
        string name = list[i];
        list.RemoveAt(i);
        return name;
    }

    // ---------------------------------------------------------------- impact

    /// <summary>Called by the attack clip at its impact frame, on the attacker.</summary>
    public void HitOpponent(HitName hitName)
    {
        Debug.Log("HitOpponent" + hitName);
        var victim = opponent;
        if (victim == null) return;
        var flow = Flow;
        if (isPlayer && flow?.mainCamera != null)
            flow.mainCamera.transform.DoShakePosition(BlowShake, 2 * FightingManager.ShakeScale, 5, 90, true).SetEase(Ease.Linear);
        victim.healthPoint = Math.Clamp(victim.healthPoint - damage, 0, victim.maxHealth);
        victim.ShowDamageBox(damage, critBool);
        float share = victim.maxHealth > 0 ? victim.healthPoint / victim.maxHealth : 0;
        victim.fillHP?.DoFillAmount(share, 0.5f).SetEase(Ease.OutCubic);
        victim.fillHPRed?.DoFillAmount(share, 0.3f).SetDelay(0.4f).SetEase(Ease.OutCubic);
        victim.GetHit(hitName);
    }

    void ShowDamageBox(float amount, bool crit)
    {
        if (boxCrit == null) return;
        var box = boxCrit.transform;
        box.DoKill();
        boxCrit.SetActive(true);
        imgCrit?.SetActive(crit);
        if (textHPLost != null) textHPLost.text = LossText(amount);
        float scale = crit ? 1.5f : 1f;
        box.localScale = new Vector3(scale);
        var cam = Flow?.mainCamera;
        if (cam != null && headPos != null)
        {
            var p = cam.WorldToCanvasPoint(headPos.position) + new Vector2(0, 150);
            box.position = new Vector3(KeptOnCanvas(p, box.size * scale), 0);
        }
        else if (textHP != null) box.localPosition = textHP.transform.localPosition;
        box.DoJump(box.position + new Vector3(DamageJump, 0, 0), 100, 1, 0.8f);
        box.DoScale(0, 0.3f).SetDelay(0.8f).SetEase(Ease.Linear).OnComplete(HideBox);
    }

    void HideBox() => boxCrit?.SetActive(false);

    /// <summary>"-71" for a blow; a weak strike's negative damage heals, and shows as "+22".</summary>
    static string LossText(float amount) => amount < 0
        ? "+" + CurrencyManager.ConvertExact(-amount)
        : "-" + CurrencyManager.ConvertExact(amount);

    /// <summary>How far the damage box jumps to the right.</summary>
    public const float DamageJump = 100;
    const float DamageMargin = 24;

    /// <summary>A damage box centred at <paramref name="at"/> that stays whole on the canvas through its jump to the
    /// right: a fighter near the edge, or a critical box at its larger size, would otherwise show only part of the
    /// number. The critical badge over the box is as wide as the box and one box high above it.</summary>
    public static Vector2 KeptOnCanvas(Vector2 at, Vector2 boxSize)
    {
        var canvas = GameCanvas.Size;
        float half = boxSize.X / 2;
        float x = Math.Clamp(at.X, DamageMargin + half, MathF.Max(DamageMargin + half, canvas.X - DamageMargin - half - DamageJump));
        float y = MathF.Min(at.Y, canvas.Y - DamageMargin - 1.5f * boxSize.Y);
        return new Vector2(x, y);
    }

    /// <summary>The victim's reaction; then the turn comes to it, or it is knocked out.</summary>
    public void GetHit(HitName hitName)
    {
        anim?.SetTrigger((int)hitName <= (int)HitName.kick1 ? "Hit2" : "Hit1");
        SoundManager.Instance?.PlaySoundWithClip(Rand.Range(0, 2) == 0 ? SoundManager.Instance.acPunch : SoundManager.Instance.acKich);
        var flow = Flow;
        if (isPlayer) EventDispatcher.PostEvent(this, EventID.OnAudiGetHit);
        else
        {
            EventDispatcher.PostEvent(this, EventID.OnAudiAttack);
            flow?.AllKhanGiaNuAnim(false);
        }
        var attacker = opponent;
        if (flow != null && attacker != null && posFX_Hit != null)
            flow.SpawnHitFX(attacker.isPlayer ? flow.listPrefabFXPlayer : flow.listPrefabFXOpponent, posFX_Hit.position);

        if (healthPoint > 0)
        {
            StartRoutine(ChangeCameraPos());
            return;
        }
        int result;
        if (isPlayer)
        {
            EventDispatcher.PostEvent(this, EventID.OnAudiLose);
            BackOffCamera(attacker, DefeatTilt);
            OnLose(1);
            SendFinish("lose");
            result = 2;
        }
        else
        {
            flow?.fx_KO?.SetActive(true);
            EventDispatcher.PostEvent(this, EventID.OnAudiWin);
            flow?.AllKhanGiaNuAnim(true);
            BackOffCamera(attacker, KnockoutTilt);
            OnLose(-1);
            SendFinish("win");
            result = 1;
        }
        Economy.PlayerStatistics.FightOver(won: result == 1);
        StartRoutine(CoWaitShowResult(result));
    }

    static void BackOffCamera(PlayerFightingController? attacker, float tilt)
    {
        var cam = Flow?.mainCamera;
        if (cam == null || attacker?.camPos == null) return;
        var angles = attacker.camPos.localEulerAngles;
        cam.transform.DoLocalRotate(new Vector3(angles.X + tilt, angles.Y, angles.Z), 1f).SetEase(Ease.Linear);
        // It backs off once the blow's shake has settled: the shake ends where it started and would undo the move.
        cam.transform.DoLocalMove(attacker.camPos.localPosition + KnockoutPullBack, 1f).SetEase(Ease.Linear).SetDelay(BlowShake);
    }

    static void SendFinish(string result)
    {
        var o = Flow?.CurrentOpponent();
        if (o == null) return;
        OvManager.Instance?.SendEvent_fighting_screen_finish(GameSave.CurrentCharLevel, "match_" + o.matchID,
            "opponent_" + o.opponentID, o.leagueName, result);
    }

    /// <summary>The turn comes to the victim once the camera has settled behind it.</summary>
    public IEnumerator ChangeCameraPos()
    {
        Debug.Log("ChangeCameraPos");
        yield return new WaitForSeconds(HandOverWait);
        if (!isPlayer) Board?.Disappear();
        var cam = Flow?.mainCamera;
        if (cam != null && camPos != null)
        {
            cam.transform.DoKill();
            cam.transform.DoLocalMove(camPos.localPosition, HandOverMove).SetEase(Ease.Linear);
            cam.transform.DoLocalRotate(camPos.localEulerAngles, HandOverMove).SetEase(Ease.Linear);
        }
        yield return new WaitForSeconds(HandOverSettle);
        canAttack = true;
        if (isPlayer) Board?.Appear();
    }

    /// <summary>The knockout: the body goes limp and flies back from the blow (z 1 for the player, −1 for the opponent).</summary>
    public void OnLose(float z)
    {
        isKnockedOut = true;
        canAttack = false;
        Board?.Disappear();
        if (anim != null) anim.enabled = false;
        for (int i = 0; i < allRig.Count; i++)
        {
            var body = allRig[i];
            body.isKinematic = false;
            body.AddForce(new Vector3(0, 18, 9 * z), ForceMode.Impulse);
            body.AddTorque(new Vector3(-6 * z, 0, 0), ForceMode.Impulse);
        }
    }

    /// <summary>Slow motion over the fall, then the celebration or the defeat, then the popup.</summary>
    public IEnumerator CoWaitShowResult(int result)
    {
        Time.timeScale = SlowMotion;
        if (anim != null) anim.speed = 1;
        if (opponent?.anim != null) opponent.anim.speed = 1;
        yield return new WaitForSeconds(SlowMotionSeconds);
        Time.timeScale = 1;
        var flow = Flow;
        if (result == 1)
        {
            SoundManager.Instance?.PlaySoundWithClip(SoundManager.Instance.acFightWin);
            var winner = ClientFightingController.Instance;
            if (winner?.anim != null)
            {
                if (GameSave.CharCurent == 1) winner.anim.Play("Victory" + Rand.Range(1, 3));
                else winner.anim.Play("Celebrate");
            }
            if (flow?.mainCamera != null && flow.posVictory != null)
            {
                var cam = flow.mainCamera.transform;
                cam.DoKill();
                cam.DoMove(flow.posVictory.position, 0.5f).SetEase(Ease.Linear);
                cam.DoRotate(flow.posVictory.eulerAngles, 0.5f).SetEase(Ease.Linear);
            }
            yield return new WaitForSeconds(4);
            flow?.fx_confetti?.SetActive(true);
            flow?.ShowPopupWin();
        }
        else
        {
            SoundManager.Instance?.PlaySoundWithClip(SoundManager.Instance.acFightLose);
            yield return new WaitForSeconds(1);
            flow?.ShowPopupLose();
        }
    }

    // ---------------------------------------------------------------- effect hooks of some clips

    public void ShowAttackFX()
    {
        SoundManager.Instance?.PlaySoundWithClip(SoundManager.Instance.acPunch);
        var flow = Flow;
        if (flow == null || opponent?.posFX_Hit == null) return;
        flow.SpawnHitFX(isPlayer ? flow.listPrefabFXPlayer : flow.listPrefabFXOpponent, opponent.posFX_Hit.position);
    }

    public void ShowCatchFX()
    {
        var flow = Flow;
        if (flow == null || opponent?.headPos == null) return;
        var list = isPlayer ? flow.listPrefabFXPlayer : flow.listPrefabFXOpponent;
        if (list.Count > 1) flow.SpawnHitFX(list[1], opponent.headPos.position);
    }
}
