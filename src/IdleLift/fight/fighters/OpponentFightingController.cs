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

    public List<GameObject> listHairObject = new(), listBeardObject = new();
    public Color[] listHairTexture = [], listOutfitTexture = [], listSkinTexture = [];
    public FighterTint? skinTint, outfitTint;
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
        int outfits = Math.Max(1, listOutfitTexture.Length);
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

    public void LoadLooks(int skin, int hair, int outfit, int beard)
    {
        foreach (var b in listBeardObject) b.SetActive(false);
        if (beard >= 1 && beard - 1 < listBeardObject.Count) listBeardObject[beard - 1].SetActive(true);
        // The opponent is built for the same muscle level as the player's fighter.
        int m = GameSave.CurrentLevelMuscle;
        ClientFightingController.ShowOnly(listSkinnedMesh, m);
        if (skin >= 0 && skin < listSkinTexture.Length) skinTint?.Set(listSkinTexture[skin]);
        if (listHairObject.Count > 0)
        {
            int h = Math.Clamp(hair, 0, listHairObject.Count - 1);
            ClientFightingController.ShowOnly(listHairObject, h);
            // Fewer hair models than styles on the ladder: the colour still tells opponents apart.
            if (listHairTexture.Length > 0) ClientFightingController.Recolor(listHairObject[h], listHairTexture[Math.Max(0, hair) % listHairTexture.Length]);
        }
        ClientFightingController.ShowOnly(listOutfitObject, Math.Clamp(m, 0, 4));
        if (outfit >= 0 && outfit < listOutfitTexture.Length) outfitTint?.Set(listOutfitTexture[outfit]);
    }
}
