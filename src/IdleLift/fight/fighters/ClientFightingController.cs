using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;

namespace IdleLift.Fight;

/// <summary>
/// The player's fighter: its health, power and crit come from the fight-stat row of the level it entered with; it
/// strikes when the player taps, as hard as the slap board's section says, and looks like the gym character with
/// its shop selections and equipped gear.
/// </summary>
public sealed class ClientFightingController : PlayerFightingController
{
    public static ClientFightingController? Instance { get => Slot<ClientFightingController>.Value; private set => Slot<ClientFightingController>.Value = value; }

    // Damage offsets by board section: a miss of the sweet spot costs power.
    public const float WeakOffset = 48, NormalOffset = 24, StrongOffset = 24;

    /// <summary>Its looks: the gym character's, with the shop's selections.</summary>
    public readonly ClientLooks looks = new();
    public List<GameObject> listAccessories = new();
    /// <summary>The second piece of an accessory that comes in two (an armband's right-arm band), by the same id.</summary>
    public List<GameObject> listAccessoryPairs = new();
    public GameObject? outfitDefault;

    protected internal override void Awake() => Instance = this;

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected internal override void Start()
    {
        isPlayer = true;
        LoadStats();
        LoadLooks();
        FlagEquipped((Gender)GameSave.CharCurent, listAccessories.Count);
        LoadAccessories();
        MakeKinematic();
    }

    /// <summary>The stat row of the level the player entered the fight with.</summary>
    public void LoadStats()
    {
        var table = RemoteFirebase.Instance?.dataCharMaleFight;
        var row = table != null && table.Count > 0 ? table[Math.Clamp(GameSave.CurrentCharLevel, 0, table.Count - 1)] : null;
        TakeStats("player", row != null, row?.charHealth ?? 0, row?.charPower ?? 0, row?.charCritRate ?? 0);
    }

    protected internal override void Update()
    {
        base.Update();
        // A tap on the screen strikes; one on a button (the board's speed) is the button's.
        if (canAttack && PointerInput.Pressed && !PointerInput.IsOverUi) Strike();
    }

    /// <summary>The player's tap: the board stops and its section picks the strike.</summary>
    public void Strike()
    {
        canAttack = false;
        FightingManager.Instance?.textTap?.SetActive(false);
        var section = Board?.getPlayerTapColorSection() ?? ColorSection.Green;
        damage = GetDamage(OffsetOf(section));
        switch (section)
        {
            case ColorSection.Red:
            case ColorSection.Orange: AttackWeak(); break;
            case ColorSection.Yellow: AttackNormal(); break;
            case ColorSection.LightGreen: AttackStrong(); break;
            default: AttackVeryStrong(); break;
        }
    }

    public static float OffsetOf(ColorSection section) => section switch
    {
        ColorSection.Red or ColorSection.Orange => WeakOffset,
        ColorSection.Yellow => NormalOffset,
        ColorSection.LightGreen => StrongOffset,
        _ => 0,
    };

    /// <summary>Power less the section's offset, doubled on a critical roll; no lower bound, so it can heal.</summary>
    public float GetDamage(float offset)
    {
        critBool = ZOK_CommonScripts.ZOK_CritRate(critRate, "player");
        float d = powerPoint - offset;
        return critBool ? d * 2 : d;
    }

    /// <summary>The muscle level that picks the body mesh and skin; nothing in the game writes it, so it is 0.</summary>
    static int MuscleLevel => GameSave.CurrentLevelMuscle;

    public void LoadLooks() => looks.Load(MuscleLevel, listSkinnedMesh, listOutfitObject);

    /// <summary>Shows exactly the pieces (and their second pieces) flagged as worn for <paramref name="gender"/>.</summary>
    public static void WearFlagged(Gender gender, List<GameObject> pieces, List<GameObject> pairs)
    {
        foreach (var acc in pieces) acc.SetActive(false);
        foreach (var acc in pairs) acc.SetActive(false);
        for (int i = 0; i < pieces.Count; i++)
        {
            if (!GameSave.GetEquipItemAcc(gender, i)) continue;
            pieces[i].SetActive(true);
            if (i < pairs.Count) pairs[i].SetActive(true);
        }
    }

    /// <summary>Flags as worn in the fight exactly the accessories the shop (or the daily reward's headphones) has
    /// equipped: the headband, the armbands and the headphones, under their article ids.</summary>
    public static void FlagEquipped(Gender gender, int count)
    {
        int headband = PlayerPrefsController.headbandSelect, armband = PlayerPrefsController.armbandsSelect,
            headphone = PlayerPrefsController.headphoneSelect;
        for (int id = 0; id < count; id++)
        {
            bool worn = id == headband || id == armband || id == headphone;
            if (worn != GameSave.GetEquipItemAcc(gender, id)) GameSave.SetEquipItemAcc(gender, id, worn);
        }
    }

    /// <summary>The accessories flagged as worn for the current character; a worn top or pair of shorts replaces the default outfit.</summary>
    public void LoadAccessories()
    {
        var gender = (Gender)GameSave.CharCurent;
        WearFlagged(gender, listAccessories, listAccessoryPairs);
        var outfits = FightingManager.Instance?.listOutfitID;
        if (outfits == null) return;
        foreach (int id in outfits)
            if (GameSave.GetEquipItemAcc(gender, id)) { outfitDefault?.SetActive(false); break; }
    }
}
