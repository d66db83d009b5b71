using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// The trained character as the player controller sees it: both models, their animators and muscle shapes,
/// the props of every exercise and the tap highlights. Every prop and highlight starts hidden; the old
/// character shows and the new one is hidden.
/// </summary>
public sealed class CharacterRig
{
    /// <summary>Number of station highlight lists, indexed ArmOld, LegOld, BodyOld, ArmNew, LegNew, BodyNew.</summary>
    public const int EffectLists = 6;

    /// <summary>The player object: turn it to set the facing (at rest the character faces the camera). It carries
    /// the collider tagged "Player". The models' own rotation belongs to their clips.</summary>
    public required GameObject root;
    public required Collider collider;

    /// <summary>The model of the Arm, Leg and Body stations and the one of the three Plus stations.</summary>
    public required GameObject oldChar, newChar;
    public required GameObject hairOldChar, hairNewChar;

    /// <summary>Muscle shapes 0 chest, 1 shoulder, 2 calf, 3 thigh, 4 back, 5 biceps.</summary>
    public required BlendShapes skin, skinNewChar;

    /// <summary>Old character: states "Idle", "Arm1", "Arm2", "Leg1", "Body1", "Body2", played by name.</summary>
    public required Animator anim;
    /// <summary>New character: states entered by trigger (see <see cref="CharacterModel.PlusTriggers"/>).</summary>
    public required Animator newanim;

    /// <summary>Props of the old character's stages: Arm1 wrist wraps, Arm2 bench; Leg1 squat bar; Body1 mat, Body2 push-up grips.</summary>
    public required List<GameObject> listObjectArm, listObjectLeg, listObjectBody;
    /// <summary>Dumbbells in the left and right hand, light to heavy.</summary>
    public required List<GameObject> listDumbbells, listDumbbellsRight;
    /// <summary>Plate pairs on the squat bar, heaviest first, shown cumulatively.</summary>
    public required List<GameObject> listDumbbellLeg;

    /// <summary>New character's equipment: 0 calf-raise seat, 1 bench, 2 deadlift barbell, 3 curl bar, 4 dumbbell stand, 5 step block.</summary>
    public required GameObject[] ModelRig;
    /// <summary>New character's hand-held and small props: 0 curl dumbbells, 3 fly handles, 4 press dumbbells,
    /// 7 bench-press bar, 10 dip bars; the rest small floor props.</summary>
    public required GameObject[] ModelAttached;

    /// <summary>Glowing highlights over the muscles each station trains, one list per station index.</summary>
    public required List<GameObject>[] listEffectMuscle;
}
