using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;

namespace IdleLift.Fight;

/// <summary>
/// The ladder's next opponent: stats from its ladder record, looks (skin, hair, beard, outfit) from its ids, and a
/// strike of its own the moment the turn comes to it. Its tiers differ only in the move: the damage is its power.
/// </summary>
public sealed class OpponentFightingController : PlayerFightingController
{
    public static OpponentFightingController? Instance { get => Slot<OpponentFightingController>.Value; private set => Slot<OpponentFightingController>.Value = value; }

    /// <summary>Its looks, from the ids of its ladder record.</summary>
    public readonly OpponentLooks looks = new();
    /// <summary>The opponent's name over its health bar.</summary>
    public Label? textName;

    protected internal override void Awake() => Instance = this;

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected internal override void Start()
    {
        isPlayer = false;
        var o = LoadStats();
        int outfits = Math.Max(1, looks.listOutfitTexture.Length);
        if (o != null) LoadLooks(o.skinID - 1, o.hairID, GameSave.CurrentOpponentID % outfits, o.beardID);
        MakeKinematic();
    }

    /// <summary>The numbers of the ladder's opponent at the saved index; the fallback without a ladder.</summary>
    public DataOpponent? LoadStats()
    {
        var o = FightingManager.Instance?.CurrentOpponent();
        bool found = o != null && RemoteFirebase.Instance != null;
        if (found && textName != null) textName.text = o!.oppName;
        TakeStats("opponent", found, o?.oppHealth ?? 0, o?.oppPower ?? 0, o?.oppCritRate ?? 0);
        return o;
    }

    protected internal override void Update()
    {
        base.Update();
        if (canAttack) AutoAttack();
    }

    /// <summary>The opponent's strike; its first moves the game state, and the crowd roars.</summary>
    public void AutoAttack()
    {
        canAttack = false;
        GameStateManager.WaitComplete(null);
        damage = GetDamage();
        int r = Rand.Range(1, 5);
        Debug.Log("AutoAttack " + r);
        switch (r)
        {
            case 1: AttackVeryStrong(); break;
            case 2: AttackStrong(); break;
            case 3: AttackWeak(); break;
            default: AttackNormal(); break;
        }
    }

    public float GetDamage()
    {
        critBool = ZOK_CommonScripts.ZOK_CritRate(critRate, "Opponent");
        return critBool ? powerPoint * 2 : powerPoint;
    }

    /// <summary>The opponent is built for the same muscle level as the player's fighter.</summary>
    public void LoadLooks(int skin, int hair, int outfit, int beard) =>
        looks.Load(skin, hair, outfit, beard, GameSave.CurrentLevelMuscle, listSkinnedMesh, listOutfitObject);
}
