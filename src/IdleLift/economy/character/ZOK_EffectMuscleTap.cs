using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>Which muscle highlights a tap lights up: the open station's, on the model that trains it.</summary>
public enum ZOK_EffectMuscleEnum { ArmOldChar = 0, LegOldChar = 1, BodyOldChar = 2, ArmNewChar = 3, LegNewChar = 4, BodyNewChar = 5, length = 6 }

/// <summary>The muscle highlight effects shown while a tap speeds the exercise up.</summary>
public sealed class ZOK_EffectMuscleTap : SlotComponent
{
    public static ZOK_EffectMuscleTap? Instance { get => Slot<ZOK_EffectMuscleTap>.Value; set => Slot<ZOK_EffectMuscleTap>.Value = value; }

    public List<GameObject> listEffectMuscleArmOldChar = new(), listEffectMuscleLegOldChar = new(), listEffectMuscleBodyOldChar = new(),
        listEffectMuscleArmNewChar = new(), listEffectMuscleLegNewChar = new(), listEffectMuscleBodyNewChar = new();

    protected internal override void Awake() => TakeSlot(this);
    protected internal override void Start() => HideAll();

    /// <summary>Hides every highlight and returns the list of <paramref name="e"/> (Arm on the old model for anything else).</summary>
    public static List<GameObject> ZOK_GetEffectMuscle(ZOK_EffectMuscleEnum e)
    {
        var self = Instance;
        if (self == null) return new List<GameObject>();
        self.HideAll();
        return e switch
        {
            ZOK_EffectMuscleEnum.LegOldChar => self.listEffectMuscleLegOldChar,
            ZOK_EffectMuscleEnum.BodyOldChar => self.listEffectMuscleBodyOldChar,
            ZOK_EffectMuscleEnum.ArmNewChar => self.listEffectMuscleArmNewChar,
            ZOK_EffectMuscleEnum.LegNewChar => self.listEffectMuscleLegNewChar,
            ZOK_EffectMuscleEnum.BodyNewChar => self.listEffectMuscleBodyNewChar,
            _ => self.listEffectMuscleArmOldChar,
        };
    }

    void HideAll()
    {
        foreach (var list in new[] { listEffectMuscleArmOldChar, listEffectMuscleLegOldChar, listEffectMuscleBodyOldChar,
                     listEffectMuscleArmNewChar, listEffectMuscleLegNewChar, listEffectMuscleBodyNewChar })
            foreach (var o in list) o.SetActive(false);
    }
}
